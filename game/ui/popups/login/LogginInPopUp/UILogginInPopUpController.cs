/*
 * Drives one login attempt from the moment the popup shows. Show starts a coroutine that calls
 * Login after a second and then acts as the time-out, while events from AuthenticationManagerImpl
 * report the outcome. A successful login only stops that coroutine; the sync result then closes
 * the popup and opens the success or failure popup.
 */
using System.Collections;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>
/// Runs the login a second after it shows, with a time-out, and ends with the success or the failure popup;
/// the first successful social login of a record grants the "pr_facebookLogin" product once.
/// </summary>
public class UILogginInPopUpController : UIPopUpController
{
    public const string FACEBOOK_LOGIN_PRODUCT = "pr_facebookLogin";

    /// <summary>
    /// Counted from the Login call, not from showing: with 15 the failure comes about 16 seconds
    /// after Show.
    /// </summary>
    public float loginTimeout = 15f;
    private Coroutine? _task;

    public override void setData(object? data) { }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => AuthenticationManagerImpl.OnLoginSuccess += h, h => AuthenticationManagerImpl.OnLoginSuccess -= h, handleOnLoginSuccess);
        Listen(h => AuthenticationManagerImpl.OnSyncSuccess += h, h => AuthenticationManagerImpl.OnSyncSuccess -= h, handleOnLoginSyncSuccess);
        Listen(h => AuthenticationManagerImpl.OnSyncFailed += h, h => AuthenticationManagerImpl.OnSyncFailed -= h, handleOnSyncFailed);
        Listen(h => AuthenticationManagerImpl.OnLoginFailed += h, h => AuthenticationManagerImpl.OnLoginFailed -= h, handleOnLoginFailed);
    }

    public override void Show(object? data, bool forceInit)
    {
        base.Show(data, forceInit);
        PlayShowSoundFx(false);
        // Showing again must drop an earlier attempt, or its time-out would end the new one.
        StopTask();
        _task = StartCoroutine(LoginTask());
    }

    private IEnumerator LoginTask()
    {
        yield return new WaitForSeconds(1f);
        Singleton<AuthenticationManagerImpl>.instance?.Login(false);
        yield return new WaitForSeconds(loginTimeout);
        // Reached only if no handler has stopped the coroutine during the wait.
        handleOnLoginFailed();
    }

    private void StopTask()
    {
        if (_task is not null)
            StopCoroutine(_task);
        _task = null;
    }

    /// <summary>
    /// Keeps the popup open, because the record still has to be synced; only the time-out ends
    /// here.
    /// </summary>
    protected virtual void handleOnLoginSuccess()
    {
        StopTask();
    }

    protected virtual void handleOnLoginSyncSuccess()
    {
        StopTask();
        var players = PlayerManager.instance;
        players?.World.TrackSocialConnect("FACEBOOK");
        // Grants the product only if the record is not yet rewarded and the product exists.
        // Without the product the reward call is skipped too, so a later login can still grant it.
        if (players?.GetCurrentPlayerData() is { rewards.facebookRewarded: false }
            && Singleton<DataManagerImpl>.instance?.GetProductData(FACEBOOK_LOGIN_PRODUCT) is { } product)
        {
            players.SetFacebookRewardToCurrentPlayer(false);
            players.World.ApplyProduct(product, true);
        }
        Close(false);
        LoginSuccessPopUpLayout.Row.Show();
    }

    protected virtual void handleOnLoginFailed()
    {
        // The time-out and the failure events share this handler; one that comes after the popup
        // has closed must not open the failure popup again.
        if (!IsShowed)
            return;
        StopTask();
        Close(false);
        LoginFailedPopUpLayout.Row.Show();
    }

    protected virtual void handleOnSyncFailed() => handleOnLoginFailed();

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }
}
