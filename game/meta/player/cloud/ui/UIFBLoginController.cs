/*
 * Passes login and logout straight to FacebookManager and writes the outcomes to the log. Results
 * reach it two ways: through the callbacks given to Login, and through the static login and logout
 * events bound in BindEvents.
 */
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>A developer widget that talks to the social provider directly; no sync follows its login.</summary>
public class UIFBLoginController : UIController
{
    public GameObject? loginContent;
    public GameObject? logoutContent;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => FacebookManager.OnUserLoggedIn += h, h => FacebookManager.OnUserLoggedIn -= h, LoggedIn);
        Listen(h => FacebookManager.OnUserLogout += h, h => FacebookManager.OnUserLogout -= h, LoggedOut);
    }

    private static void LoggedIn() => Debug.Log("ON USER LOGGED IN");

    private static void LoggedOut() => Debug.Log("ON USER LOGGED OUT");

    public override void Refresh()
    {
        loginContent?.SetActive(false);
        logoutContent?.SetActive(true);
    }

    /// <summary>
    /// The callbacks only log; without a manager instance the press does nothing.
    /// </summary>
    public void Login() => Singleton<FacebookManager>.instance?.Login(() => Debug.Log("Login Success"), () => Debug.Log("Login Failed"));

    public void Logout() => Singleton<FacebookManager>.instance?.Logout();
}
