/*
 * Feeds collected tiles one by one to CollectPowerUpSystem and checks the charge, the selected
 * flag and the activation command it leaves. The power-up entity carries the state between tiles,
 * so the order of the letters decides the outcome.
 */
using Platform.Ecs;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.shooter.powerups;

/// <summary>A self-charging power-up filled by collected tiles of its rule; full, it fires once on the next collected tile.</summary>
[Collection(SharedContextsCollection.Name)]
public class RechargeablePowerUpTests
{
    /// <summary>
    /// The power-up is full at 3. At 1.5 a red, R B R meets the blue at 1.5 and ends full but
    /// unfired, while R R B meets it at 3 and fires. At 2 a red the charge ends at 4, as it is not
    /// cut to 3.
    /// </summary>
    [Theory]
    [InlineData(1.5f, new[] { "R", "R" }, 3f, false)]
    [InlineData(1.5f, new[] { "R", "B", "R" }, 3f, false)]
    [InlineData(1.5f, new[] { "R", "R", "B" }, 3f, true)]
    [InlineData(2f, new[] { "R", "R" }, 4f, false)]
    [InlineData(2f, new[] { "R", "R", "B" }, 4f, true)]
    [InlineData(1f, new[] { "B", "B", "B", "B" }, 0f, false)]
    public void ItChargesByItsRuleAndFiresOnTheTileAfterItIsFull(float chargeAmount, string[] collected, float charge, bool fired)
    {
        using var host = new HeadlessHost();
        var contexts = new Contexts();
        var game = contexts.game;
        var powerUp = game.CreateRechargablePowerUp("ExplosivePowerUp", PowerUpType.DestroyRange, 3f, chargeAmount, new List<string> { "TileRed" });
        var systems = new Systems().Add(new CollectPowerUpSystem(contexts));
        foreach (var letter in collected)
            Collect(game, systems, letter == "R" ? "TileRed" : "TileBlue");

        Assert.Equal(charge, powerUp.chargeAmount.value, 3);
        Assert.Equal(fired, powerUp.isSelected);
        var commands = game.GetEntities().Where(e => e.hasPowerUpActivate).ToList();
        Assert.Equal(fired ? 1 : 0, commands.Count);
        if (fired)
        {
            Assert.Equal("ExplosivePowerUp", commands[0].powerUpActivate.powerUpId);
            // Spent for the rest of the level: more tiles neither charge nor fire it again.
            Collect(game, systems, "TileRed");
            Collect(game, systems, "TileBlue");
            Assert.Equal(charge, powerUp.chargeAmount.value, 3);
            Assert.Single(game.GetEntities(), e => e.hasPowerUpActivate);
        }
    }

    private static void Collect(GameContext game, Systems systems, string tileId)
    {
        var tile = game.CreateEntity();
        // Both ids get the colour Red, so only the tile id can decide whether a tile charges.
        tile.AddTile(tileId, TileType.Normal, TileColor.Red, 1f, null!, null!);
        tile.isCollected = true;
        // Running the systems after each tile makes every tile its own batch, so a later tile
        // meets the charge left by the earlier ones.
        systems.Execute();
    }
}
