/*
 * Logs the player out and closes the popup, by whichever comes first: the logout event or the end
 * of the wait. Only the event restarts the menu.
 */
using System.Collections;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>Logs out once per press; closes on the logout event, or after two seconds at the latest.</summary>
public class UILogoutPopUpController : MessageUIPopUpController
{
    public float logoutTimeOutInSeconds = 2f;
    private bool _logginOut;
    private Coroutine? _task;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => AuthenticationManagerImpl.OnLogoutSuccess += h, h => AuthenticationManagerImpl.OnLogoutSuccess -= h, handleLogoutSuccess);
    }

    public void Logout()
    {
        // Ignores further presses while a logout is running.
        if (_logginOut)
            return;
        _logginOut = true;
        StopTask();
        _task = StartCoroutine(LogoutTask());
    }

    private IEnumerator LogoutTask()
    {
        // Waits a frame so that _task is stored before Logout runs; an event raised during that
        // call can then stop the coroutine.
        yield return null;
        Singleton<AuthenticationManagerImpl>.instance?.Logout();
        yield return new WaitForSeconds(2f);
        _logginOut = false;
        Close(false);
    }

    private void StopTask()
    {
        if (_task is not null)
            StopCoroutine(_task);
        _task = null;
    }

    private void handleLogoutSuccess()
    {
        _logginOut = false;
        StopTask();
        Close(false);
        PlayerManager.instance?.World.RestartMenu();
    }
}
