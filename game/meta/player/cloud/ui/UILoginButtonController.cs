/*
 * Switches between login and logout content by asking AuthenticationManagerImpl for its state.
 * Refresh runs at initialization and again on the login and logout success events. The buttons
 * only open pop-ups, so the content changes when one of those events arrives, not on the press.
 */
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>Shows the login content while nobody is logged in, the logout content otherwise.</summary>
public class UILoginButtonController : UIController
{
    public GameObject? loginContent;
    public GameObject? logoutContent;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => AuthenticationManagerImpl.OnLoginSuccess += h, h => AuthenticationManagerImpl.OnLoginSuccess -= h, Refresh);
        Listen(h => AuthenticationManagerImpl.OnLogoutSuccess += h, h => AuthenticationManagerImpl.OnLogoutSuccess -= h, Refresh);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        // Comparing with true makes a missing manager count as logged out.
        bool loggedIn = Singleton<AuthenticationManagerImpl>.instance?.IsLoggedIn() == true;
        loginContent?.SetActive(!loggedIn);
        logoutContent?.SetActive(loggedIn);
    }

    public void Login() => LoginPopUpLayout.Row.Show(forceInit: true);

    public void Logout() => LogoutPopUpLayout.Row.Show(forceInit: true);
}
