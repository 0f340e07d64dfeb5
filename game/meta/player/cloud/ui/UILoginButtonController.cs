using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq.UI;

/// <summary>Shows the login content while nobody is logged in, the logout content otherwise.</summary>
public class UILoginButtonController : UIController
{
    public GameObject? loginContent;
    public GameObject? logoutContent;
    private readonly OwnEngine _own = new();

    protected override void BindEvents()
    {
        base.BindEvents();
        AuthenticationManagerImpl.OnLoginSuccess += Refresh;
        AuthenticationManagerImpl.OnLogoutSuccess += Refresh;
    }

    protected override void UnBindEvents()
    {
        AuthenticationManagerImpl.OnLoginSuccess -= Refresh;
        AuthenticationManagerImpl.OnLogoutSuccess -= Refresh;
        base.UnBindEvents();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        if (!_own.IsCurrent)
            return;
        bool loggedIn = Singleton<AuthenticationManagerImpl>.instance?.IsLoggedIn() == true;
        loginContent?.SetActive(!loggedIn);
        logoutContent?.SetActive(loggedIn);
    }

    public void Login() => Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.Login, null, false, false, true);

    public void Logout() => Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.Logout, null, false, false, true);
}
