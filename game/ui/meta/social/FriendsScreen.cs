using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>Builds the menu's Friends tab with the interface kit: a window with the friends' ranking (the player's
/// own row first), the social lists under it and, while nobody is logged in, the invitation to connect.</summary>
public static class FriendsScreen
{
    public const float RowHeight = 130;

    public static FriendsTabUIController Build()
    {
        var (root, screen) = Screen("SocialPanel", 5);
        screen = SafeAreaAdjust.Inset(screen);
        var tab = root.AddComponent<FriendsTabUIController>();
        var window = Place("Window", screen, new Vector2(0.5f, 0.56f), Vector2.Zero, new Vector2(940, 1180));
        Sprite(Stretch("Frame", window), "popup_panel");
        var ribbon = Place("Ribbon", window, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(700, 130));
        Sprite(ribbon, "ribbon_button_red");
        Label(ribbon, "Title", HudScreen.TextOr("TITTLETEXT_POPUP_RANKING_FRIENDS", "Friends"), 62, Color.White, bold: true, shadow: true);
        Label(Place("Heading", window, new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(760, 70)), "Text",
            HudScreen.TextOr("TITTLETEXT_POPUP_RANKING", "Ranking"), 48, Orange, bold: true);

        // The ranking: one row per player, the player's own first.
        var board = Place("Ranking", window, new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(820, 440), new Vector2(0.5f, 1));
        Paint(board, new Color(1, 1, 1, 0.55f), 30);
        var rows = Stretch("Rows", board, 10);
        var layout = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildForceExpandHeight = false;
        var leaderboard = board.GameObject.AddComponent<LeaderboardUIController>();
        leaderboard.content = rows.Transform;
        leaderboard.friendPrefab = BuildRow(board);
        tab.leaderboardUIController = leaderboard;

        // The social lists: the friends to send requests to and the requests received, empty until a login.
        // Each list keeps its rows in a container of its own (a refresh clears its container).
        var friendRows = Place("Friends", window, new Vector2(0.5f, 1), new Vector2(0, -700), new Vector2(820, 0), new Vector2(0.5f, 1));
        var friends = friendRows.GameObject.AddComponent<UIFBFriendListController>();
        friends.listContent = friendRows.Transform;
        tab.friendList = friends;
        var requestRows = Place("Requests", window, new Vector2(0.5f, 1), new Vector2(0, -700), new Vector2(820, 0), new Vector2(0.5f, 1));
        var requests = requestRows.GameObject.AddComponent<UIFBRequestListController>();
        requests.listContent = requestRows.Transform;
        tab.requestList = requests;

        // The cloud leaderboard's screen, whose own parts stand until its lists are fetched: the invitation.
        var screenController = window.GameObject.AddComponent<UIFBLeaderboardScreenController>();
        var invitation = Place("NotLoggedIn", window, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(820, 420), new Vector2(0.5f, 0));
        Paint(invitation, new Color(1, 1, 1, 0.55f), 30);
        Label(Place("Text", invitation, new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(740, 180), new Vector2(0.5f, 1)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_RANKING_CONNECTTEXT", "Connect to see how you rank against your friends."), 44, Ink);
        var login = invitation.GameObject.AddComponent<UILoginButtonController>();
        var connect = Button(invitation, "Connect", HudScreen.TextOr("LABELTEXT_CONNECT", "Connect"), "blue", new Vector2(0.5f, 0), new Vector2(0, 110),
            new Vector2(440, 150));
        connect.Bind(login, static t => t.Login());
        login.loginContent = connect.GameObject;
        screenController.notLoggedInContainer = invitation.GameObject;
        screenController.loginButtonController = login;
        tab.leaderboardScreen = screenController;
        tab.loginButton = login;

        // The request popups: lives sent to friends and the requests received (empty lists until a login).
        Button(screen, "SendLives", HudScreen.TextOr("BUTTONTEXT_SENDLIVES", "Send lives"), "green", new Vector2(0.5f, 0), new Vector2(-220, 360),
            new Vector2(400, 130)).Bind(tab, static t => t.OpenSendRequests());
        Button(screen, "Requests", HudScreen.TextOr("BUTTONTEXT_REQUESTS", "Requests"), "blue", new Vector2(0.5f, 0), new Vector2(220, 360),
            new Vector2(400, 130)).Bind(tab, static t => t.OpenRequests());

        root.SetActive(false);
        return tab;
    }

    /// <summary>The template of a ranking row: the cook's picture, the name and the stars.</summary>
    private static FriendUIController BuildRow(RectTransform parent)
    {
        var rect = Row(parent, "FriendRow", RowHeight);
        rect.SizeDelta = new Vector2(800, RowHeight);
        var row = rect.GameObject.AddComponent<FriendUIController>();
        UiKit.Panel("Face", rect, Cream, 30, 6);
        row.friendImage = Sprite(Place("Picture", rect, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(100, 100)), Art("icons", "heart_red"));
        row.nameText = Write(Place("Name", rect, new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(420, 90), new Vector2(0, 0.5f)), "", 46, Ink, bold: true);
        Sprite(Place("Star", rect, new Vector2(1, 0.5f), new Vector2(-200, 0), new Vector2(80, 80)), "star_yellow");
        row.scoreText = Write(Place("Stars", rect, new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(130, 90)), "", 46, Ink, bold: true);
        rect.GameObject.SetActive(false);
        return row;
    }
}
