using System.Globalization;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The menu's Friends tab: the friends' leaderboard with the player's own row, the social screens (the cloud
/// leaderboard, the friends list to send requests to, the requests received) and, while nobody is logged in, an
/// invitation to connect. Without a login the social lists stay empty, so the player's row is the board.
/// </summary>
public class FriendsTabUIController : MenuTabScreenController
{
    public const string YouKey = "LABELTEXT_YOU";

    public LeaderboardUIController? leaderboardUIController;
    public UIFBLeaderboardScreenController? leaderboardScreen;
    public UIFBFriendListController? friendList;
    public UIFBRequestListController? requestList;
    public UILoginButtonController? loginButton;

    public override void Show()
    {
        base.Show();
        leaderboardScreen?.Show();
        friendList?.Init(false);
        requestList?.Init(false);
        loginButton?.Init(true);
        Refresh();
    }

    /// <summary>The popup that sends lives to the friends chosen from its list.</summary>
    public void OpenSendRequests() => SendRequestsPopUpLayout.Row.Show(forceInit: true);

    /// <summary>The popup of the requests received, to accept.</summary>
    public void OpenRequests() => ConsumeRequestsPopUpLayout.Row.Show(forceInit: true);

    /// <summary>The board anew: the player's own row with the stars won.</summary>
    public override void Refresh()
    {
        if (leaderboardUIController is null)
            return;
        leaderboardUIController.Clean();
        var players = PlayerManager.instance;
        if (players?.GetCurrentPlayerData() is not { } player || leaderboardUIController.AddRow() is not { } row)
            return;
        if (row.nameText != null)
            row.nameText.Value = HudScreen.TextOr(YouKey, "You");
        if (row.scoreText != null)
            row.scoreText.Value = players.GetPlayerStarsCount(player).ToString(CultureInfo.InvariantCulture);
    }
}
