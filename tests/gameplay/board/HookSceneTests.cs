/*
 * Plays the hook fixture level headless and checks the hook from both sides, the rules on the
 * entities and the skins in the scene. A test first calls Open, which loads the level and runs it
 * until a move is awaited, then usually Shoot, which puts a tile straight into a cell without
 * aiming and waits for the board to settle. The results are read back through the shared contexts,
 * the board controller and the live scene objects.
 */
using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>
/// The hook fixture level in the level scene: a cluster of tiles that touches no ceiling tile hangs from a hook
/// layer at (3, 3); the hook's arms clasp the tiles of its neighbouring cells, and (2, 3) is left empty for a shot.
/// </summary>
public sealed class HookSceneTests : IDisposable
{
    private static readonly Vector2 HookAt = new(3, 3);
    private static readonly Vector2 EmptyAt = new(2, 3);
    /// <summary>
    /// The eight occupied cells of the hanging group, the hook's own cell (3, 3) included.
    /// </summary>
    private static readonly Vector2[] Cluster = { new(3, 2), new(4, 2), new(5, 2), new(3, 3), new(4, 3), new(2, 4), new(3, 4), new(4, 4) };

    /// <summary>
    /// Set by Open, which a test has to call before anything else; Dispose depends on it too.
    /// </summary>
    private HeadlessHost _host = null!;

    public void Dispose() => _host.Dispose();

    private static GameContext Game => Contexts.sharedInstance.game;
    private static GameStateContext State => Contexts.sharedInstance.gameState;
    private static IBoardController Board => Game.level.activeBoardEntity.board.instance;
    private static GameEntity CellAt(Vector2 at) => Board.GetGameEntityFromPosition(at)!;
    /// <summary>
    /// Null when the cell holds nothing, which is how the tests see that a tile has fallen or been
    /// matched.
    /// </summary>
    private static GameEntity? TileAt(Vector2 at) => CellAt(at) is { hasAttached: true } cell ? cell.attached.entity : null;

    private void Open(bool hook = true)
    {
        // The level without a hook is the same text with the layer entry cut out. The search
        // string must match the fixture letter for letter, or the hook stays; the isHook check in
        // the first test would show that.
        _host = LevelSceneRun.OpenFixture("HookLevel.json", text => hook ? text : text.Replace(",\"lc\":\"HookLayer\"", ""));
        Assert.True(_host.StepUntil(() => PhaseFlow.CurrentPhaseId(State) == "WaitForMove", 600));
        _host.StepFrames(40);
    }

    /// <summary>Lands a tile of that colour in the cell and waits until the move has settled.</summary>
    private GameEntity Shoot(Vector2 at, string tileId)
    {
        var cell = CellAt(at);
        var shot = Game.boardService.instance.CreateTileEntity(tileId, default, "", null, false, false)!;
        shot.isShooterTile = true;
        shot.isActive = true;
        shot.ReplacePosition(cell.position.value);
        Game.CreateTileAttachCommand(shot, cell);
        // Entities still settling, matched or in a tile match; the move is over once this group is
        // empty.
        var busy = Game.GetGroup(Matcher<GameEntity>.AnyOf(GameMatcher.NotReady, GameMatcher.Matched, GameMatcher.TileMatch));
        // These frames let the attach command take effect. Without them the wait below could
        // succeed at once, since the phase may still be WaitForMove and nothing is busy yet.
        _host.StepFrames(5);
        Assert.True(_host.StepUntil(() => busy.count == 0 && PhaseFlow.CurrentPhaseId(State) == "WaitForMove", 600));
        _host.StepFrames(30);
        return shot;
    }

    private static List<HookLayeredSkin> Skins() =>
        GameObject.FindObjectsOfType<HookLayeredSkin>().Where(s => s.GameObject.ActiveInHierarchy && s.Tile != null).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cluster_hung_on_a_hook_does_not_fall_while_the_hook_holds(bool hook)
    {
        Open(hook);
        Assert.Equal(hook, CellAt(HookAt).isHook);
        Shoot(EmptyAt, "TileBlue");
        // Blue makes no match, so whatever leaves the board falls for want of support. In the run
        // without a hook the tiles do fall and the count is still 0, so drops are not counted
        // here.
        Assert.Equal(0f, State.stats.totalBubblesSimple);
        foreach (var at in Cluster.Append(EmptyAt))
            Assert.True(hook == (TileAt(at) != null), $"{at}: {(hook ? "fell though the hook holds" : "stayed without a hook")}");
    }

    [Fact]
    public void The_hooks_arms_clasp_the_neighbouring_tiles_and_each_tile_that_arrives_later()
    {
        Open();
        var skins = Skins();
        // Five of the six cells around (3, 3); the sixth is EmptyAt. A tile that had fallen would
        // put null in this set, which Skins never yields, so the comparison would fail.
        var neighbours = new[] { new Vector2(4, 3), new Vector2(3, 2), new Vector2(4, 2), new Vector2(3, 4), new Vector2(2, 4) };
        Assert.Equal(neighbours.Select(TileAt).ToHashSet(), skins.Select(s => s.Tile).ToHashSet());
        foreach (var skin in skins)
        {
            var visual = ((GameTile)skin.Tile!.view.instance).mainView!;
            Assert.Same(visual, skin.Transform.Parent);
            Assert.Equal(Vector3.Zero, skin.Transform.LocalPosition);
            Assert.True((skin.Transform.Position - visual.Position).Length() < 1e-4f, "the skin sits on its tile, not at the world origin");
            // Tiles present from the start get the init trigger, while the tile shot in below gets
            // the in trigger.
            Assert.Equal(HookLayeredSkin.HOOK_INIT_ANIM_TRIGGER, ((PopAnimator)skin.animator!).LastTrigger);
        }

        var shot = Shoot(EmptyAt, "TileBlue");
        var late = Assert.Single(Skins(), s => s.Tile == shot);
        Assert.Equal(HookLayeredSkin.HOOK_IN_ANIM_TRIGGER, ((PopAnimator)late.animator!).LastTrigger);
    }

    [Fact]
    public void A_match_that_takes_the_hooks_tile_ends_the_hook_its_skins_and_drops_the_cluster()
    {
        Open();
        // Gathered before the shot, because Skins would no longer find them once they are
        // inactive.
        var skins = Skins();
        var hookLayer = Assert.Single(Game.GetGroup(GameMatcher.HookLayer).GetEntities());
        Shoot(EmptyAt, "TileRed");
        // Eight cluster cells end up empty but only 3 tiles count, so the dropped ones are left
        // out of this figure.
        Assert.Equal(3f, State.stats.totalBubblesSimple);
        // Either sign counts as ended: the entity is no longer enabled, or it is still there but
        // marked destroyed.
        Assert.False(hookLayer.isEnabled && !hookLayer.isLayerDestroyed, "the hook layer ended");
        Assert.False(CellAt(HookAt).isHook);
        Assert.All(skins, s => Assert.True(s.IsDestroyed || s.destroyed));
        Assert.All(Cluster, at => Assert.Null(TileAt(at)));
    }
}
