/*
 * Loads the first level through the engine and checks the shooter, its aim and its two balls at
 * the moment a shot is awaited. The test waits first for the game controller to start, then for
 * the phase and the full inventory, and only then reads entities. It replaces the static
 * Contexts.sharedInstance and uses the level manager singleton, so the class belongs to the
 * shared-contexts collection, whose tests don't run in parallel with each other.
 */
using HexKitchen.Boot;
using Platform.Diagnostics;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.shooter;

/// <summary>The shipped first level in the level scene with its real pipelines and turns.</summary>
[Collection(SharedContextsCollection.Name)]
public class LevelShooterTests
{
    [Fact]
    public void TheFirstLevelsShooterStandsReadyWithItsAimAndTwoBallsWhenTheShotIsAwaited()
    {
        using var host = new HeadlessHost();
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        // Capturing starts before the scene loads, so the final check for errors covers loading
        // too.
        using var log = Log.Capture();
        // Must precede the scene load, so that the level fills these contexts and not those of an
        // earlier test.
        Contexts.sharedInstance = new Contexts();
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        var game = Contexts.sharedInstance.game;
        var state = Contexts.sharedInstance.gameState;
        // The has-checks come first because the phase and the shooter may not exist yet in the
        // early frames.
        Assert.True(host.StepUntil(() => state.hasCurrentPhase && state.currentPhase.id == "WaitForMove" && game.hasShooter
            && game.shooterEntity.shooterInventory.inventory.Count == 2, 600));
        host.StepFrames(3);

        var shooter = game.shooterEntity;
        var level = game.levelEntity.levelConfig;
        Assert.Equal(level.shooterPosition + new System.Numerics.Vector3(0.03f, 0f, 0f), shooter.position.value);
        var view = Assert.IsType<GameShooter>(shooter.view.instance);
        Assert.True(view.Active, "The show-shooter phase shows it.");
        Assert.Equal(10f, shooter.shooter.minAimAngle);
        Assert.Equal("ShooterShot", shooter.shooter.soundConfig.shootTrigger);
        Assert.NotEmpty(shooter.shooter.tilesProbability);
        // Both balls were drawn by weight: every weight stays in (0, 1], and the drawn kinds lost some.
        Assert.All(shooter.shooter.tilesProbability, p => Assert.InRange(p.tileWeight, 0.001f, 1f));
        Assert.Contains(shooter.shooter.tilesProbability, p => p.tileWeight < 1f);

        var aim = ShooterQueries.Aim(shooter)!;
        Assert.True(aim.isAim);
        // An aim line with n collisions has n + 1 pieces: 2 collisions need 3 sections.
        int sections = Contexts.sharedInstance.gameState.gameConfig.data.shooterMaxAimCollisions + 1;
        Assert.Equal(sections, aim.aimSections.sections.Count);
        Assert.All(aim.aimSections.sections, s =>
        {
            Assert.False(s.isVisible);
            var segment = Assert.IsType<GameAimSegment>(s.view.instance);
            Assert.False(segment.Active);
        });

        var inventory = shooter.shooterInventory.inventory;
        // The first ball in the inventory is the selected one, and it hangs on the main tile
        // transform below.
        Assert.Same(inventory[0], ShooterQueries.Selected(game));
        Assert.All(inventory, t => Assert.True(t.isShooterTile && t.tile.type == TileType.Normal));
        Assert.Same(view.MainTileTransform, (inventory[0].view.instance as global::Platform.Core.Component)!.Transform.Parent);
        Assert.Same(view.SecondaryTileTransforms![0], (inventory[1].view.instance as global::Platform.Core.Component)!.Transform.Parent);
        Assert.False(log.Contains("Unable", LogLevel.Error));
    }
}
