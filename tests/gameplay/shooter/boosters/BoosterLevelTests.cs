/*
 * Starts the first level headlessly with chosen pre-level boosters and inspects the board once it
 * waits for a move. StartLevel sets the choices in the shared blackboard, loads the level scene
 * and steps until play can begin; the test runs it without boosters for a baseline, then with all
 * three. The contexts and singletons are static, so the class joins a shared collection, which
 * keeps xUnit from running it in parallel with other classes there.
 */
using HexKitchen.Boot;
using Platform.Diagnostics;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.shooter.boosters;

/// <summary>The pre-level boosters chosen before the shipped first level, applied during its start.</summary>
[Collection(SharedContextsCollection.Name)]
public class BoosterLevelTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. Fresh contexts and the booster
    /// choices have to be in place before the scene loads, because the boosters are applied while
    /// the level starts.
    /// </summary>
    private static (HeadlessHost host, Contexts contexts) StartLevel(bool moves, bool butterfly, bool explosive)
    {
        var host = new HeadlessHost();
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        Contexts.sharedInstance = new Contexts();
        var chosen = Singleton<Vantor.Taliq.BlackboardImpl>.instance!.transientData.meta;
        chosen.useBoosterMoves = moves;
        chosen.useBoosterButterfly = butterfly;
        chosen.useBoosterExplosive = explosive;
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        var state = Contexts.sharedInstance.gameState;
        // The wait is bounded, so a level that never reaches WaitForMove fails here and does not
        // hang the test.
        Assert.True(host.StepUntil(() => state.hasCurrentPhase && state.currentPhase.id == "WaitForMove", 1200));
        host.StepFrames(5);
        return (host, Contexts.sharedInstance);
    }

    /// <summary>
    /// Counts living booster tiles only; destroyed or disabled entities are left out before the
    /// caller's filter is applied.
    /// </summary>
    private static int Count(GameContext game, Func<GameEntity, bool> which) =>
        game.GetEntities().Count(e => e.hasTile && e.isBoosterTile && !e.isDestroyed && e.isEnabled && which(e));

    [Fact]
    public void EachChosenBoosterActsOnceAtTheStartAndTheChoiceIsUsedUp()
    {
        // The run without boosters supplies the level's normal move count and shows that no tile
        // is marked as a booster tile by itself.
        var (plainHost, plain) = StartLevel(false, false, false);
        int movesWithout;
        using (plainHost)
        {
            movesWithout = plain.gameState.moves.count;
            Assert.Equal(0, Count(plain.game, _ => true));
        }

        // Capturing begins before the second start, so errors logged while the boosters are
        // applied are included.
        using var log = Log.Capture();
        var (host, contexts) = StartLevel(true, true, true);
        using (host)
        {
            var game = contexts.game;
            Assert.Equal(movesWithout + 5, contexts.gameState.moves.count);
            Assert.Equal(5, Count(game, t => t.tile.type == TileType.Butterfly));
            Assert.Equal(5, Count(game, t => t.tile.type == TileType.Explosive));
            // The marks on the chosen cells are temporary and must be gone once the tiles have
            // been placed.
            Assert.DoesNotContain(game.GetEntities(), e => e.isBoosterButterflyCell || e.isBoosterExplosiveCell);
            var chosen = Singleton<Vantor.Taliq.BlackboardImpl>.instance!.transientData.meta;
            Assert.False(chosen.useBoosterMoves || chosen.useBoosterButterfly || chosen.useBoosterExplosive);
            Assert.False(log.Contains("", LogLevel.Error));

            // A booster asking for more tiles than the board can give acts on every eligible one, each once.
            var eligible = game.GetEntities().Where(t => t.hasTile && t.isEnabled && !t.isDestroyed && t.tile.type == TileType.Normal
                && t.hasAttached && t.attached.entity is { isWinConditionCell: false } && t.hasBoardPosition).Select(t => t.attached.entity).ToList();
            // A request for 1000 is capped at the eligible cells, and the Distinct count shows
            // that no cell is picked twice.
            var chosenCells = BoosterCells.Choose(game, 1000);
            Assert.Equal(eligible.Count, chosenCells.Count);
            Assert.Equal(chosenCells.Count, chosenCells.Distinct().Count());
            Assert.Equal(3, BoosterCells.Choose(game, 3).Count);
            Assert.Empty(BoosterCells.Choose(game, 0));
        }
    }
}
