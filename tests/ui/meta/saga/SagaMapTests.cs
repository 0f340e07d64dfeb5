/*
 * Drives the saga map through the real menu on a headless host and checks what it draws and what
 * its buttons do. OpenSaga brings the menu to rest, lets the test arrange the player's levels, and
 * only then opens the tab and its map, because the map's place, states and scroll position come
 * from that record. Completed fills in won levels, InView judges the scrolling, and Shown finds an
 * open popup. The tests index map.bases by position, so bases[0] is the first level of the place,
 * not Level_0001.
 */
using System.Globalization;
using Platform.Core;
using Tests.meta.world;
using Vantor;
using Vantor.Common.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.ui.meta.saga;

/// <summary>The saga tab of the menu: the map of the player's current place with each level's state and stars,
/// scrolled to the current level; a level's button opens that level's info popup, a locked one nothing.</summary>
public sealed class SagaMapTests
{
    /// <summary>
    /// Pads to four digits, so 7 gives "Level_0007" and 13 gives "Level_0013".
    /// </summary>
    private static string Id(int n) => "Level_" + n.ToString("D4", CultureInfo.InvariantCulture);

    /// <summary>
    /// Searches afresh at each call and returns null when no popup of the type is showing; one that
    /// exists but is hidden does not count.
    /// </summary>
    private static T? Shown<T>() where T : UIPopUpController => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.IsShowed);

    private static PlayerManagerImpl Players => PlayerManager.instance!;

    /// <summary>The menu at rest with the player's record arranged, then its saga tab opened.</summary>
    private static (HeadlessHost Host, MapController Map) OpenSaga(Action<PlayerManagerImpl> arrange)
    {
        var host = MenuRun.Open(MenuScene.BuildIndex);
        Assert.True(host.StepUntil(MenuRun.MenuRests, 600));
        arrange(Players);
        var bar = Singleton<MetaGameManagerImpl>.instance!.CurrentMetaGameGameMode!.mainMenuButtonsUiController!;
        host.Press(bar.GameObject, "SagaTab");
        var saga = Assert.IsType<SagaUIScreenController>(bar.sagaController);
        Assert.True(saga.GameObject.ActiveInHierarchy);
        // The tab opens on the list of places; its Map button shows the map of the player's place.
        host.Press(saga.GameObject, "MapButton");
        host.StepFrames(30);
        return (host, saga.mapController!);
    }

    /// <summary>
    /// Wins levels 1 to last in order, with the stars the callback gives for each. The final
    /// argument is true for the last level alone: with last = 13, levels 1 to 12 pass false and 13
    /// passes true.
    /// </summary>
    private static void Completed(PlayerManagerImpl players, int last, Func<int, int> stars)
    {
        for (int n = 1; n <= last; n++)
            players.AddLevelCompletedToCurrentPlayer(Id(n), 1000, stars(n), n == last);
    }

    /// <summary>
    /// Tests the centre of the button against the viewport's bounds, so a button that is partly
    /// visible with its centre outside counts as out of view.
    /// </summary>
    private static bool InView(MapController map, MapBaseController button)
    {
        var view = global::Platform.UI.RectTransformUtility.ScreenBounds(map.mapScrollRect!.Viewport!, null);
        var at = global::Platform.UI.RectTransformUtility.ScreenBounds(button.GameObject.GetComponent<global::Platform.UI.RectTransform>()!, null).Center;
        return view.Contains(at);
    }

    [Fact]
    public void TheMapShowsTheCurrentPlacesLevelsDoneWithTheirStarsCurrentAndLockedAndScrollsToTheCurrentOne()
    {
        var (host, map) = OpenSaga(players =>
        {
            // Gives the three visible done levels different stars: 11 gets 11 % 3 + 1 = 3, 12 gets
            // 1 and 13 gets 2, so each star look is met once.
            Completed(players, 13, n => n % 3 + 1);
            // Played and lost, after the current level: ready to play again. A record never played stays locked.
            players.GetCurrentPlayerData()!.levels!.Add(new PlayerLevelData { levelId = Id(16), timesPlayed = 1 });
            players.GetCurrentPlayerData()!.levels!.Add(new PlayerLevelData { levelId = Id(17), timesPlayed = 0 });
        });
        using var _ = host;

        Assert.Equal("PlaceParis", map.placeId);
        Assert.Equal(Enumerable.Range(11, 10).Select(Id), map.bases.Select(b => b.levelId));
        Assert.Equal(Enumerable.Range(11, 10).Select(n => n.ToString(CultureInfo.InvariantCulture)), map.bases.Select(b => b.levelText!.Value));
        // Levels 11 to 13 are won, 14 is the current one and 16 was lost once, so both are ready;
        // 15 and 17 to 20 stay locked.
        var expected = Enumerable.Range(11, 10).Select(n => n <= 13 ? MapBaseState.Completed : n is 14 or 16 ? MapBaseState.Ready : MapBaseState.Locked);
        Assert.Equal(expected, map.bases.Select(b => b.state));
        foreach (var button in map.bases)
        {
            int stars = button.state == MapBaseState.Completed ? button.playerLevel!.stars : 0;
            // The three objects are alternatives, not single stars that add up: a level with two
            // stars shows star02 alone, and a level not completed shows none.
            var looks = new[] { button.stars!.star01!, button.stars.star02!, button.stars.star03! };
            Assert.Equal([stars == 1, stars == 2, stars == 3], looks.Select(l => l.ActiveInHierarchy));
            Assert.Equal(button.state == MapBaseState.Locked, button.lockedStateTransform!.ActiveInHierarchy);
            Assert.Equal(button.state == MapBaseState.Ready, button.readyStateTransform!.ActiveInHierarchy);
            Assert.Equal(button.state != MapBaseState.Locked, button.levelText!.GameObject.ActiveInHierarchy);
        }
        Assert.Equal(3, map.bases[0].playerLevel!.stars);
        // Index 3 is level 14. Level 16 is ready too, but must not be taken for the current one.
        Assert.Same(map.bases[3], map.CurrentBase());
        Assert.True(InView(map, map.bases[3]));
        // Level 20 at the far end must be out of view; otherwise the check before it would also
        // pass on a map that never scrolled.
        Assert.False(InView(map, map.bases[9]));
    }

    /// <summary>The stars under a done level stand clear of the button of the level before it, wherever the path turns.</summary>
    [Fact]
    public void TheStarsUnderALevelKeepClearOfTheButtonBelowIt()
    {
        // Three stars everywhere turn on the widest case, the star03 row. With levels 11 to 20 on
        // the map, 12 to 19 are compared with the level before them and 20, not yet won, is
        // skipped.
        var (host, map) = OpenSaga(players => Completed(players, 19, _ => 3));
        using var _ = host;

        static global::Platform.Core.RectF Bounds(GameObject of) =>
            global::Platform.UI.RectTransformUtility.ScreenBounds(of.GetComponent<global::Platform.UI.RectTransform>()!, null);
        // Counts the comparisons made, so that the test cannot pass merely because the star rows
        // were hidden.
        int checkedLevels = 0;
        for (int i = 1; i < map.bases.Count; i++)
        {
            // Measures the button's Face child, not the root object of the level.
            var below = Bounds(map.bases[i - 1].GameObject.Transform.Find("Face")!.GameObject);
            var row = map.bases[i].stars!.star03!;
            if (!row.ActiveInHierarchy)
                continue;
            checkedLevels++;
            foreach (var star in row.Transform.Children)
                Assert.False(Bounds(star.GameObject).Overlaps(below), $"a star of {map.bases[i].levelId} touches {map.bases[i - 1].levelId}");
        }
        Assert.True(checkedLevels >= 5);
    }

    [Fact]
    public void AWidgetsWorldPointIsItsOwnOriginAndAPointBesideItIsOffsetByTheSame()
    {
        var (host, map) = OpenSaga(_ => { });
        using var _ = host;
        var rect = map.bases[0].GameObject.GetComponent<global::Platform.UI.RectTransform>()!;
        var world = map.GetWidgetWorldPoint(rect);

        Assert.Equal(System.Numerics.Vector2.Zero, map.GetWorldPointInWidget(rect, world));
        // The offset is given in the widget's own units and multiplied by its world scale. At a
        // scale of 0.5, (30, -20) becomes (15, -10) in the world and must come back as (30, -20).
        var beside = map.GetWorldPointInWidget(rect, world + new System.Numerics.Vector3(30, -20, 0) * rect.Transform.LossyScale);
        // Compared to two decimals, because scaling there and back can leave a rounding error; the
        // origin above must be exactly zero.
        Assert.Equal(30, beside.X, 2);
        Assert.Equal(-20, beside.Y, 2);
    }

    [Fact]
    public void ANewPlayersMapStartsOnTheFirstLevel()
    {
        var (host, map) = OpenSaga(_ => { });
        using var _ = host;

        Assert.Equal("PlaceSpain", map.placeId);
        // With no level won, the first level is ready without any record arranged for it.
        Assert.Equal(MapBaseState.Ready, map.bases[0].state);
        Assert.All(map.bases.Skip(1), b => Assert.Equal(MapBaseState.Locked, b.state));
        Assert.True(InView(map, map.bases[0]));
    }

    [Fact]
    public void ALevelsButtonOpensThatLevelsInfoWhosePlayLeavesForItALockedOneDoesNothing()
    {
        // With twelve levels won, 11 and 12 are done, 13 is current and 14 is the first locked
        // one.
        var (host, map) = OpenSaga(players => Completed(players, 12, _ => 2));
        using var _ = host;

        // A locked level: no popup.
        var locked = map.bases.First(b => b.state == MapBaseState.Locked);
        // Scrolled into view first, so that the missing popup is due to the lock and not to a
        // press on a button outside the viewport.
        map.ScrollTo(locked);
        host.StepFrames(30);
        host.Press(locked.GameObject, "Face");
        host.StepFrames(30);
        Assert.Null(Shown<LevelInfoUIPopUpController>());

        // A completed level, pressed where it is drawn, opens its own info popup, not the current level's.
        var done = map.getBase(Id(11))!;
        // Level 11 is not the current level, so a popup that took its level from the player's
        // progress would show 13 and fail below.
        map.ScrollTo(done);
        host.StepFrames(30);
        host.Press(done.GameObject, "Face");
        Assert.True(host.StepUntil(() => Shown<LevelInfoUIPopUpController>() is not null, 120));
        var info = Shown<LevelInfoUIPopUpController>()!;
        Assert.Equal(Id(11), info.levelId);

        host.StepFrames(30);
        host.Press(info.GameObject, "Play");
        // Waits for the game to have started as well as for the scene, since the level read next
        // belongs to the running game.
        Assert.True(host.StepUntil(() => host.ActiveScene() == LevelScene.BuildIndex && GameController.Current is { isStarted: true }, 900));
        Assert.Equal(Id(11), Singleton<LevelManagerImpl>.instance!.GetCurrentLevelJson()!.id);
    }
}
