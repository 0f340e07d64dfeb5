using Platform.Core;
using Platform.Ecs;
using Platform.Resources;
using Tests.ecs;
using Tests.gamedb.data;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.shooter.powerups;

/// <summary>
/// What a power-up costs: one from the player's stock when its tile reaches a cell, nothing while it is only
/// in the shooter or in flight (a shot that never attaches is free), and never one the level gives.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public class PowerUpStockTests
{
    internal const string PowerUpId = "ExplosivePowerUp";

    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 3)]
    public void StockIsTakenOnAttachOnlyAndNeverForALevelsOwnPowerUp(bool attaches, bool levelGivesIt, int left)
    {
        using var host = new HeadlessHost();
        Contexts.sharedInstance = new Contexts();
        Singleton<DataManagerImpl>.instance!.Init(true);
        var meta = new GameObject("meta").AddComponent<Vantor.Taliq.DataManagerImpl>();
        meta.GameDBJson = new TextAsset("GameDB", ShippedTexts.Game);
        meta.LogicDBJson = new TextAsset("LogicDB", ShippedTexts.Logic);
        meta.Init(false);
        var player = Vantor.Taliq.PlayerManager.instance!;
        player.Init(true);
        player.AddPowerUpToCurrentPlayer(PowerUpId, 3 - Stock(player), false);
        Assert.Equal(3, Stock(player));

        using var log = global::Platform.Diagnostics.Log.Capture();
        ShootPowerUp(attaches, levelGivesIt);

        Assert.Equal(left, Stock(player));
        Assert.Equal(attaches ? 1 : 0, Contexts.sharedInstance.game.GetEntities().Count(e => e.hasTileMatch));
        // The use is reported exactly when it costs the player one.
        Assert.Equal(left < 3, log.Contains("[Analytics] Power-up used " + PowerUpId + "."));
    }

    /// <summary>An explosive power-up tile shot in a level that gives the power-up or not; it reaches a cell or not.</summary>
    internal static void ShootPowerUp(bool attaches, bool levelGivesIt)
    {
        var game = Contexts.sharedInstance.game;
        var level = game.CreateEntity();
        level.AddLevelConfig("", "", "", "", 10, default, default, new(), new(), levelGivesIt ? new List<string> { PowerUpId } : new(), new());
        level.AddLevel("L", new List<string>(), null!, null!);
        var systems = new Systems();
        systems.Add(new PowerUpAttachedSystem(Contexts.sharedInstance));
        var tile = game.CreateEntity();
        tile.AddTile("TileExplosivePowerUp", TileType.ExplosivePU, TileColor.Any, 1f, null!, null!);
        tile.isPowerUpTile = true;
        systems.Execute();
        if (attaches)
            tile.AddAttached(game.CreateEntity());
        systems.Execute();
    }

    private static int Stock(Vantor.Taliq.PlayerManagerImpl player) =>
        player.GetCurrentPlayerPowerUps()?.LastOrDefault(p => p.powerUpId == PowerUpId)?.amount ?? 0;
}
