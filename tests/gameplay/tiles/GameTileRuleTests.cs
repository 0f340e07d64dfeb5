/*
 * Builds a small fixture board, runs GameEventSystems over it and checks what it leaves on the
 * entities and in the board's statistics. The constructor gives each tile entity a GameTile view
 * first, so a test only has to set components or flags, call _events.Execute() and read the
 * result. xUnit makes a new instance for each test, so changes to one board don't reach the next
 * test.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>The rules a tile's view carries, played without a window: rebound, destroyed-tile tally, layers lost on landing.</summary>
public sealed class GameTileRuleTests : IDisposable
{
    private readonly TileBoardFixture _board = new(
        " R B R B",
        ". R G B .",
        " G R B Y");
    private readonly GameEventSystems _events;

    public GameTileRuleTests()
    {
        _events = new GameEventSystems(_board.Contexts);
        foreach (var tile in _board.Game.GetGroup(GameMatcher.Tile).GetEntities())
        {
            var view = new GameObject("Tile").AddComponent<GameTile>();
            tile.AddView(view);
            view.InitializeView(_board.Contexts, tile);
        }
    }

    public void Dispose() => _board.Dispose();

    [Fact]
    public void ALandingShotShakesTheVisibleTilesAroundItWeakerWithDistance()
    {
        _board.BoardEntity.ReplaceCurrentVisibleRow(0);
        var shot = _board.TileAt(0, 1)!;
        // The asserted strengths fit 1 - distance / 2: the tile one cell along the row gets 0.5
        // and the tile two cells along gets 0. The direction points from the shot to the shaken
        // tile. The row 0 tiles touching the shot get no rebound.
        shot.AddRebound(1f, Vector3.UnitY, 2, 0.4f, true);

        _events.Execute();

        Assert.False(shot.hasRebound);
        var near = _board.TileAt(1, 1)!.rebound;
        Assert.Equal(0.5f, near.amplitude, 4);
        Assert.Equal(Vector3.UnitX, near.direction);
        Assert.False(near.source);
        Assert.Equal(0f, _board.TileAt(2, 1)!.rebound.amplitude, 4);
        Assert.False(_board.TileAt(0, 0)!.hasRebound);
        Assert.False(_board.TileAt(1, 0)!.hasRebound);
    }

    [Fact]
    public void DestroyedTilesAreTalliedByTypeAndColour()
    {
        _board.TileAt(0, 0)!.isDestroyed = true;
        _board.TileAt(2, 0)!.isDestroyed = true;
        _board.TileAt(1, 0)!.isDestroyed = true;

        _events.Execute();

        // Both sides are sorted because the order of the tally's entries is not part of the rule.
        Assert.Equal(new[] { (TileColor.Red, 2), (TileColor.Blue, 1) }.OrderBy(e => e.Item1),
            _board.Stats.tilesDestoyed.Select(e => (e.tileColor, e.amount)).OrderBy(e => e.tileColor));
        Assert.All(_board.Stats.tilesDestoyed, e => Assert.Equal(TileType.Normal, e.tileType));
    }

    [Fact]
    public void ATileThatHasLandedLosesItsLayersButNotItsBlocker()
    {
        var tile = _board.TileAt(0, 0)!;
        var plain = _board.Game.CreateEntity();
        var blocker = _board.Game.CreateEntity();
        blocker.isBlockerLayer = true;
        tile.AddTileLayerList(new() { plain, blocker }, new());
        tile.isLanded = true;
        _events.Execute();
        Assert.Empty(_board.Game.GetGroup(GameMatcher.DestroyLayer).GetEntities());

        // Taking the flag away is what gives up the layers; while it was still set, the run above
        // destroyed none.
        tile.isLanded = false;
        _events.Execute();

        Assert.Equal(new[] { plain }, _board.Game.GetGroup(GameMatcher.DestroyLayer).GetEntities().Select(c => c.destroyLayer.layerEntity));
    }
}
