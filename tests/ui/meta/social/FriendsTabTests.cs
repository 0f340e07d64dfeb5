/*
 * Exercises the Friends tab and its request popups in the real menu, for a player who is not
 * logged in. Each test opens the menu on a headless host, waits until it rests, presses the
 * SocialTab button and works from the controller the button bar then holds. Popups are recognised
 * by their popUpType among those showing, not by their class. Presses are followed by stepped
 * frames or a bounded wait, because the screens change over several frames.
 */
using Platform.Core;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;
using Tests.meta.world;

namespace Tests.ui.meta.social;

/// <summary>The menu's Friends tab without a login: the ranking holds the player's own row with the stars won, the
/// social lists stay empty and the invitation to connect opens the login popup.</summary>
public sealed class FriendsTabTests
{
    [Fact]
    public void TheFriendsTabRanksThePlayerAndInvitesToConnect()
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var players = PlayerManager.instance!;
        // Three stars here and two on the next level make the score of 5 expected in the player's
        // row.
        players.AddLevelCompletedToCurrentPlayer("Level_0001", 1000, 3, false);
        players.AddLevelCompletedToCurrentPlayer("Level_0002", 1000, 2, true);
        var bar = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!;

        host.Press(bar.GameObject, "SocialTab");
        host.StepFrames(30);

        var tab = Assert.IsType<FriendsTabUIController>(bar.socialController);
        Assert.True(tab.GameObject.ActiveInHierarchy);
        // Without friends the board must hold exactly one row, the player's own.
        var row = Assert.Single(tab.leaderboardUIController!.friendsControllerList);
        Assert.True(row.GameObject.ActiveInHierarchy);
        Assert.Equal("You", row.nameText!.Value);
        Assert.Equal("5", row.scoreText!.Value);
        // Without a login these lists are null, not empty, so callers of the two getters have to
        // allow for null.
        Assert.Null(tab.friendList!.GetAllFriendControllers());
        Assert.Null(tab.requestList!.GetAllRequestControllers());
        Assert.True(tab.leaderboardScreen!.notLoggedInContainer!.ActiveInHierarchy);

        host.Press(tab.GameObject, "Connect");
        Assert.True(host.StepUntil(() => GameObject.FindObjectsOfType<UIPopUpController>().Any(p => p.IsShowed && p.popUpType == PopUpType.Login), 120));

        // The login popup is closed, and given frames to go, before the tab buttons below are
        // pressed.
        GameObject.FindObjectsOfType<UIPopUpController>().First(p => p.IsShowed && p.popUpType == PopUpType.Login).Close(false);
        host.StepFrames(60);

        // Shown again, the board is rebuilt, not added to.
        host.Press(bar.GameObject, "HomeTab");
        host.StepFrames(30);
        host.Press(bar.GameObject, "SocialTab");
        host.StepFrames(30);
        Assert.Single(tab.leaderboardUIController.friendsControllerList);
    }

    /// <summary>
    /// Each case gives the tab's button, the kind of popup it must open and the name of that
    /// popup's confirming button, so both popups go through the same steps.
    /// </summary>
    [Theory]
    [InlineData("SendLives", PopUpType.SendRequests, "Send")]
    [InlineData("Requests", PopUpType.ConsumeRequests, "Accept")]
    public void TheTabsRequestButtonsOpenTheirPopupWhoseEmptyListAsksToConnect(string button, PopUpType kind, string send)
    {
        using var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        var bar = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!;
        host.Press(bar.GameObject, "SocialTab");
        host.StepFrames(30);

        host.Press(bar.socialController!.GameObject, button);
        // Looks the popup up anew at each call, so it can serve as the wait's condition and then
        // fetch the result.
        UIPopUpController? Shown() => GameObject.FindObjectsOfType<UIPopUpController>().FirstOrDefault(p => p.IsShowed && p.popUpType == kind);
        Assert.True(host.StepUntil(() => Shown() is not null, 120));
        var popUp = Shown()!;
        host.StepFrames(30);
        // Rows are counted only while active in the hierarchy, so a hidden row object does not
        // make the list look filled.
        var rows = popUp.GameObject.GetComponentsInChildren<Vantor.Taliq.UI.UIFBFriendController>().Where(r => r.GameObject.ActiveInHierarchy);
        Assert.Empty(rows);
        Assert.Contains(popUp.GameObject.GetComponentsInChildren<global::Platform.UI.Text>(), t => t.Value.StartsWith("Connect to see your friends", StringComparison.Ordinal));

        // Nothing chosen, nothing sent: the popup stays; its close button closes it.
        host.Press(popUp.GameObject, "SelectAll");
        host.Press(popUp.GameObject, send);
        host.StepFrames(10);
        // Ten frames after the press the popup must still be open; a confirm that closed it with
        // no one selected would fail here.
        Assert.True(popUp.IsShowed);
        host.Press(popUp.GameObject, "Close");
        Assert.True(host.StepUntil(() => !popUp.IsShowed, 120));
    }
}
