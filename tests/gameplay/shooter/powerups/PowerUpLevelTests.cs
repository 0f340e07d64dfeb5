/*
 * Loads power-ups into the shooter of a shipped level and follows them through refusal, cancelling
 * and a shot. StartLevel brings the level to its first shot; the tests then create command and
 * input entities and step the host so that the game's systems process them. State is read from the
 * shared static contexts, which StartLevel replaces, so the collection keeps these tests from
 * running in parallel with others in it.
 */
using System.Numerics;
using HexKitchen.Boot;
using Platform.Diagnostics;
using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.shooter.powerups;

/// <summary>Power-ups put into the shooter of the shipped first level, cancelled, shot and paid for.</summary>
[Collection(SharedContextsCollection.Name)]
public class PowerUpLevelTests
{
    private static HeadlessHost StartLevel()
    {
        var host = new HeadlessHost();
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        Contexts.sharedInstance = new Contexts();
        Singleton<LevelManagerImpl>.instance!.RequestLevel("Level_0001");
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        Assert.True(host.StepUntil(() => GameController.Current is { isStarted: true }));
        Assert.True(host.StepUntil(() => WaitingForShot(Contexts.sharedInstance), 1200));
        host.StepFrames(3);
        return host;
    }

    /// <summary>
    /// The phase alone is not enough: the shooter must exist and hold at least two tiles. Checking
    /// hasShooter first keeps the inventory from being read without a shooter.
    /// </summary>
    private static bool WaitingForShot(Contexts contexts) =>
        contexts.gameState is { hasCurrentPhase: true } state && state.currentPhase.id == "WaitForMove"
        && contexts.game.hasShooter && contexts.game.shooterEntity.shooterInventory.inventory.Count >= 2;

    /// <summary>
    /// Creates a request and nothing more; the power-up is loaded when the host steps, so callers
    /// step before they look at the inventory.
    /// </summary>
    private static void Activate(GameContext game, string id) => game.CreateEntity().AddPowerUpActivate(id);

    [Fact]
    public void AnActivatedPowerUpLeadsTheShooterUntilCancelledAndASecondIsRefused()
    {
        using var host = StartLevel();
        using var log = Log.Capture();
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        var inventory = game.shooterEntity.shooterInventory.inventory;
        // A copy is needed because the inventory is a live list that changes when the power-up
        // enters it.
        var before = inventory.ToList();

        Activate(game, "ExplosivePowerUp");
        host.StepFrames(2);
        var power = inventory[0];
        Assert.True(power.isPowerUpTile);
        Assert.Equal(TileType.ExplosivePU, power.tile.type);
        Assert.Same(power, ShooterQueries.Selected(game));
        Assert.True(contexts.gameState.stats.powerUpUsed);

        // Both requests go in while the explosive is loaded: one names a second power-up, the
        // other an unknown id, and each logs its own error.
        Activate(game, "DestroyLinePowerUp");
        Activate(game, "NoSuchPowerUp");
        host.StepFrames(2);
        Assert.True(log.Contains("There is a power up activated. You can´t activate 2 power ups", LogLevel.Error));
        Assert.True(log.Contains("PowerUpDaTa with id NoSuchPowerUp not found", LogLevel.Error));
        Assert.Single(inventory, t => t.isPowerUpTile);
        // Refused requests are used up as well, so they cannot take effect once the loaded
        // power-up is gone.
        Assert.DoesNotContain(game.GetEntities(), e => e.hasPowerUpActivate);

        game.CreateEntity().AddPowerUpDisable(null!);
        host.StepFrames(2);
        // Compares tile by tile, so cancelling must restore the order as well as the contents.
        Assert.Equal(before, inventory);
        Assert.Same(before[0], ShooterQueries.Selected(game));
        Assert.False(contexts.gameState.stats.powerUpUsed);
    }

    [Theory]
    [InlineData("ExplosivePowerUp")]
    [InlineData("DestroyLinePowerUp")]
    [InlineData("DestroyVerticalPowerUp")]
    public void EachPowerUpShotAtTheBoardActs(string id)
    {
        using var host = StartLevel();
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;

        Activate(game, id);
        host.StepFrames(2);
        var power = game.shooterEntity.shooterInventory.inventory[0];
        Assert.True(power.isPowerUpTile);

        var shooter = game.shooterEntity.position.value;
        // A point far above the shooter and slightly to the right, so the shot flies almost
        // straight up into the board.
        var target = shooter + new Vector3(0.2f, 8f, 0f);
        contexts.input.CreateEntity().AddAimInput(target, 0);
        host.StepFrames(2);
        contexts.input.CreateEntity().AddShootInput(target, 0);
        Assert.True(host.StepUntil(() => power.hasAttached, 600), "The power-up never reached the board.");
        // It matches itself on the cell it reached, so its kind's action runs from there.
        Assert.True(host.StepUntil(() => power.hasMatched || power.isDestroyed, 120), "The power-up did not match itself.");
        // The power-up's action has to finish and the shooter has to be filled again before the
        // next shot.
        Assert.True(host.StepUntil(() => WaitingForShot(contexts), 1200));
    }
}
