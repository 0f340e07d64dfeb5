/*
 * Drives the login popups in full headless scenes by pressing buttons by name and stepping frames
 * until a popup is up or gone. Two tests begin at the finished splash scene and take its welcome
 * popup as the way in; the third waits for the menu to rest and opens popups through the manager.
 * Popups are looked up afresh at each check, because what counts as shown changes as frames run.
 * Every wait has a limit and is asserted, so a popup that fails to come fails the test instead of
 * hanging it.
 */
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.meta.player;

/// <summary>The social login's popups where the player reaches them: the welcome screen's Connect leads through the
/// logging-in popup to the failure a second later (every login fails here), the settings keep their login button
/// hidden, and the menu's login offer and record choice open from the popup manager.</summary>
public sealed class LoginPopUpSceneTests
{
    /// <summary>
    /// Compares the exact type, so a subclass of T does not count as T, and skips popups that exist
    /// but are not showing. Null means none is up.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed && p.GetType() == typeof(T));

    /// <summary>
    /// The class alone does not tell a login failure from another message, so popUpType decides.
    /// </summary>
    private static MessageUIPopUpController? ShownFailure() =>
        GameObject.FindObjectsOfType<MessageUIPopUpController>().FirstOrDefault(p => p.IsShowed && p.popUpType == PopUpType.LoginFailed);

    /// <summary>
    /// The caller owns the returned host and must dispose it. The welcome popup is read only after
    /// isFinished holds.
    /// </summary>
    private static HeadlessHost OpenSplash()
    {
        var host = MenuRun.Open(SplashScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameObject.FindObjectOfType<SplashController>() is { isFinished: true }, 900));
        return host;
    }

    [Fact]
    public void TheWelcomeScreensConnectShowsTheLoggingInPopupForASecondThenTheFailure()
    {
        using var host = OpenSplash();
        var welcome = GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!;
        Assert.True(welcome.facebookButton!.ActiveInHierarchy);

        host.Press(welcome.GameObject, "Connect");
        Assert.True(host.StepUntil(() => Shown<UILogginInPopUpController>() is not null, 60));
        // Thirty more frames end before the login gives up, so the popup must still stand alone.
        host.StepFrames(30);
        Assert.NotNull(Shown<UILogginInPopUpController>());
        Assert.Null(ShownFailure());

        Assert.True(host.StepUntil(() => ShownFailure() is not null, 120));
        // The two popups must not overlap: the logging-in one is gone once the failure shows.
        Assert.Null(Shown<UILogginInPopUpController>());
        // The failed login leaves the button for another try.
        Assert.True(welcome.facebookButton.ActiveInHierarchy);
        host.StepFrames(30);
        host.Press(ShownFailure()!.GameObject, "Ok");
        Assert.True(host.StepUntil(() => ShownFailure() is null, 60));
    }

    [Fact]
    public void TheSettingsHoldTheLoginButtonHidden()
    {
        using var host = OpenSplash();
        var welcome = GameObject.FindObjectOfType<SplashController>()!.welcomePopUp!;
        host.Press(welcome.GameObject, "Settings");
        Assert.True(host.StepUntil(() => Shown<SettingsUIPopUpController>() is not null, 60));
        var login = Shown<SettingsUIPopUpController>()!.loginButtonController!;
        // The whole button is checked with ActiveInHierarchy but its contents with ActiveSelf,
        // since a content's own flag can be on while a hidden parent keeps it off the screen.
        Assert.False(login.GameObject.ActiveInHierarchy);
        // Nobody is logged in: its login content is the one it would show.
        Assert.True(login.loginContent!.ActiveSelf);
        Assert.False(login.logoutContent!.ActiveSelf);
    }

    [Fact]
    public void TheMenusLoginOfferLeadsToTheLoggingInPopupAndTheRecordChoiceShowsBothRecords()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var popUps = Singleton<PopUpManagerImpl>.instance!;
        popUps.ShowPopUp(PopUpType.Login, null, false, false, true);
        Assert.True(host.StepUntil(() => Shown<UILoginPopUpController>() is not null, 60));
        host.StepFrames(30);
        host.Press(Shown<UILoginPopUpController>()!.GameObject, "Login");
        Assert.True(host.StepUntil(() => Shown<UILogginInPopUpController>() is not null, 60));
        // The offer has to close as the logging-in popup takes over.
        Assert.Null(Shown<UILoginPopUpController>());
        Assert.True(host.StepUntil(() => ShownFailure() is not null, 120));
        host.StepFrames(30);
        host.Press(ShownFailure()!.GameObject, "Ok");
        host.StepFrames(30);

        var players = PlayerManager.instance!;
        var local = players.GetCurrentPlayerData()!;
        // The cloud record is a clone whose soft coins alone are changed, so 4321 identifies the
        // remote side of the popup.
        var cloud = local.Clone();
        cloud.economy!.softCoins = 4321;
        popUps.ShowPopUp(PopUpType.Sync, new SyncPopUpData(local, cloud), false, false, true);
        Assert.True(host.StepUntil(() => Shown<UIPlayerDataSyncPopUpController>() is not null, 60));
        var sync = Shown<UIPlayerDataSyncPopUpController>()!;
        // The text is expected as plain invariant digits, with no group separator.
        Assert.Equal(local.economy!.softCoins.ToString(System.Globalization.CultureInfo.InvariantCulture), sync.localPlayerDataController!.playerSoftCoinsText!.Value);
        Assert.Equal("4321", sync.remotePlayerDataController!.playerSoftCoinsText!.Value);
        Assert.Equal("1", sync.localPlayerDataController.playerLevelText!.Value);
    }
}
