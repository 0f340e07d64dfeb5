/*
 * Compares a frame's component changes alone with the same changes followed by the event systems.
 * Setup registers three event systems in one feature, creates the listening screens and tiles, and
 * runs the feature once. Both benchmarks then call Change on the same tiles, and only
 * ChangesAndEventPass executes the feature. The frame counter and the damaged flags carry over
 * from call to call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// One gameplay frame's event pass on a board-sized world: 400 tile entities, each with a tile view listening
/// to five self events, three screens listening to any events, and every tile changing a few components.
/// <see cref="ChangesOnly"/> makes the same changes without the pass, so the difference is the pass itself.
/// </summary>
[MemoryDiagnoser]
public class EcsEventsBenchmark
{
    private const int Tiles = 400;

    private Contexts _contexts = null!;
    private Feature _events = null!;
    private GameEntity[] _tiles = null!;
    private int _frame;

    /// <summary>
    /// Each handler only counts, so the time measured is that of delivering the event and not of
    /// reacting to it.
    /// </summary>
    private sealed class TileView : IDamagedListener, IDamagedRemovedListener, IMatchedListener, ILandedListener, IReboundListener
    {
        public int Calls;
        public void OnDamaged(GameEntity entity) => Calls++;
        public void OnDamagedRemoved(GameEntity entity) => Calls++;
        public void OnMatched(GameEntity entity, string source, int damage) => Calls++;
        public void OnLanded(GameEntity entity) => Calls++;
        public void OnRebound(GameEntity entity, float amplitude, Vector3 direction, int range, float time, bool source) => Calls++;
    }

    private sealed class Screen : IMatchListener, ITileDestroyListener, IWinConditionUpdateListener
    {
        public int Calls;
        public void OnMatch(GameEntity entity, GameEntity source, List<GameEntity> matchedCells, bool triggerNearbyMatches,
            bool isSpecial, bool ignoreMatchesCount, bool removeDetachableFromAllTilesAffected) => Calls++;
        public void OnTileDestroy(GameEntity entity, GameEntity tileEntity, bool withEffect) => Calls++;
        public void OnWinConditionUpdate(GameEntity entity, GameEntity winConditionEntity, int amount) => Calls++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _contexts = new Contexts();
        _events = new Feature("EventsFeature");
        _events.Add(new InputEventSystems(_contexts));
        _events.Add(new GameStateEventSystems(_contexts));
        _events.Add(new GameEventSystems(_contexts));

        for (int i = 0; i < 3; i++)
        {
            // Every screen sits on an entity of its own, apart from the tiles whose events it
            // hears about.
            var screen = new Screen();
            var listening = _contexts.game.CreateEntity();
            listening.AddMatchListener(screen);
            listening.AddTileDestroyListener(screen);
            listening.AddWinConditionUpdateListener(screen);
        }

        _tiles = new GameEntity[Tiles];
        for (int i = 0; i < Tiles; i++)
        {
            var tile = _contexts.game.CreateEntity();
            tile.AddTile("tile", Vantor.Korv.TileType.Normal, Vantor.Korv.TileColor.Red, 1f, null, null);
            // Lays the tiles out 20 to a row: tile 45 lands at x = 5, y = 2.
            tile.AddPosition(new Vector3(i % 20, i / 20, 0));
            var view = new TileView();
            tile.AddDamagedListener(view);
            tile.AddDamagedRemovedListener(view);
            tile.AddMatchedListener(view);
            tile.AddLandedListener(view);
            tile.AddReboundListener(view);
            _tiles[i] = tile;
        }
        // Works off the events raised by creating the tiles, so they don't fall into the first
        // measured pass.
        _events.Execute();
    }

    [Benchmark(Baseline = true)]
    public void ChangesOnly() => Change();

    [Benchmark]
    public void ChangesAndEventPass()
    {
        Change();
        _events.Execute();
    }

    /// <summary>
    /// Every call touches all 400 tiles with a position, a damaged flag and a match, and gives 50
    /// of them a rebound (every 8th) and 20 a tile destroy (every 20th). One Match is set on the
    /// first tile.
    /// </summary>
    private void Change()
    {
        // Feeds the position's z and the matched damage below, so the values differ from those of
        // the previous call.
        _frame++;
        for (int i = 0; i < _tiles.Length; i++)
        {
            var tile = _tiles[i];
            tile.ReplacePosition(new Vector3(i % 20, i / 20, _frame));
            // Flipping the flag makes the tiles damaged on one call and undamaged on the next, so
            // the added and the removed listeners take turns.
            tile.isDamaged = !tile.isDamaged;
            tile.ReplaceMatched("source", _frame);
            if (i % 8 == 0)
                tile.ReplaceRebound(1f, Vector3.UnitY, 2, 0.3f, false);
            if (i % 20 == 0)
                tile.ReplaceTileDestroy(tile, true);
        }
        _tiles[0].ReplaceMatch(_tiles[0], null, false, false, false, false);
    }
}
