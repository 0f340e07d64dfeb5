/*
 * Exercises the leaderboard, its rows and the send-lives popup without loading any scene. The
 * tests build game objects by hand, wire the controllers' fields as a scene would, feed them data
 * directly and read the result from child objects or row properties. Templates are switched off
 * before use, and fields such as the prefab must be set before the lists are filled.
 */
using Platform.Core;
using Vantor.Taliq;
using Vantor.Taliq.UI;

namespace Tests.meta.player;

public class SocialScreenTests
{
    /// <summary>
    /// Sixty users with 1 to 60 stars and one null entry go in, in rising order. The board has to
    /// skip the null, sort by stars downwards and cut at fifty, which leaves u60 down to u11 (60 -
    /// 49 = 11).
    /// </summary>
    [Fact]
    public void TheLeaderboardShowsTheFiftyWithTheMostStars()
    {
        using var f = new PlayerFixture();
        var row = new GameObject("row").AddComponent<UIFBLeaderboardElementController>();
        row.GameObject.SetActive(false);
        var board = new GameObject("board").AddComponent<UIFBLeaderboardController>();
        board.elementPrefab = row;
        board.SetData(Enumerable.Range(1, 60).Select(i => (RemoteUserData?)new RemoteUserData { id = "u" + i, stars = i }).Append(null).ToList());
        board.Init(true);
        board.Refresh();

        var rows = Enumerable.Range(0, board.Transform.ChildCount).Select(i => board.Transform.GetChild(i).GameObject.GetComponent<UIFBLeaderboardElementController>()!).ToList();
        Assert.Equal(50, rows.Count);
        Assert.Equal(["u60", "u59"], rows.Take(2).Select(r => r.User!.id));
        Assert.Equal("u11", rows[^1].User!.id);
    }

    /// <summary>
    /// The rows fix the order of sources: the user's own star count first, then the saved game's
    /// leaderboard stars, then the sum over its levels, as in 2 + 3 = 5. When all of these give
    /// zero the text is empty, not "0".
    /// </summary>
    public static TheoryData<int, PlayerData?, string> Secondary => new()
    {
        { 4, null, "4" },
        { 0, null, "" },
        { 0, new PlayerData { progression = null, leaderboard = new PlayerLeaderboardData { stars = 0 } }, "" },
        { 0, new PlayerData { leaderboard = new PlayerLeaderboardData { stars = 7 } }, "7" },
        { 0, new PlayerData { levels = [new PlayerLevelData { stars = 2 }, new PlayerLevelData { stars = 3 }] }, "5" },
    };

    [Theory]
    [MemberData(nameof(Secondary))]
    public void ARowShowsTheBestStarFigureItHas(int stars, PlayerData? record, string expect)
    {
        using var f = new PlayerFixture();
        var row = new GameObject("row").AddComponent<UIFBLeaderboardElementController>();
        row.SetData(new RemoteUserData { id = "cloud1", stars = stars, userData = record is null ? "" : PlayerDataJson.ToRemoteJson(record) }, 0);
        Assert.Equal(expect, row.SecondaryValue);
        // The user was given no name, so the row falls back to the id.
        Assert.Equal(("cloud1", "cloud1"), (row.User!.id, row.User.name));
    }

    /// <summary>
    /// Opens the success handler to the test, so friends can be delivered without a provider or a
    /// network.
    /// </summary>
    private sealed class Friends : UIFBFriendListController
    {
        public void Answer(List<FBUser> friends) => HandleGetFriendsSuccess(friends);
    }

    [Fact]
    public void FriendRowsAreRebuiltAndSelectedTogether()
    {
        using var f = new PlayerFixture();
        var template = new GameObject("friend").AddComponent<UIFBFriendController>();
        template.GameObject.SetActive(false);
        var list = new GameObject("friends").AddComponent<Friends>();
        list.listContent = list.Transform;
        list.friendPrefab = template;
        var popup = new GameObject("send").AddComponent<SendRequestsUIPopUpController>();
        popup.friendsListController = list;
        popup.sendRequestsButtonController = new GameObject("button").AddComponent<UIFBSendLivesController>();
        popup.Show(null, true);
        list.Answer([new FBUser { id = "a" }, new FBUser { id = "b" }]);
        // The same answer comes twice: rows that were added without clearing the old ones would
        // make four children instead of two.
        list.Answer([new FBUser { id = "a" }, new FBUser { id = "b" }]);
        Assert.Equal(2, list.Transform.ChildCount);

        popup.SelectAll(true);
        Assert.All(list.GetAllFriendControllers()!, r => Assert.True(r.IsSelected));
        var failures = 0;
        void Failed() => failures++;
        // The failure event is static, so the handler is tied to a using declaration and does not
        // stay attached for later tests.
        using var listen32 = global::Platform.Core.Subscription.To(global::Platform.Core.Engine.Current,
            h => UIFBSendAppRequestController.OnSendAppRequestFailed += h, h => UIFBSendAppRequestController.OnSendAppRequestFailed -= h, Failed);
        // Nobody is logged in to the provider here, and the send ends in one failure that leaves
        // the popup open with its rows still selected.
        popup.Send();
        Assert.Equal(1, failures);
        Assert.True(popup.IsShowed);
        popup.SelectAll(false);
        // Clearing works through the same call with false, and the selected list is then empty,
        // not null.
        Assert.Empty(list.GetSelectedFriendControllers()!);
    }
}
