/*
 * Checks that the power-up and booster managers find the right records in the shipped game data
 * and that a view can be made from a record. The host field is initialized before the constructor
 * body runs, so the engine stands when the constructor loads the data manager. Each test then
 * calls Init on the manager it reads before querying it. xUnit builds and disposes an instance per
 * case, so host and data load are repeated for each.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor.Korv;

namespace Tests.gameplay.shooter.powerups;

/// <summary>The power-up and booster managers over the shipped game database.</summary>
public sealed class PowerUpManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public PowerUpManagerTests() => Vantor.Singleton<DataManagerImpl>.instance!.Init(true);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("TileExplosivePowerUp", PowerUpType.DestroyRange, "ExplosivePowerUp")]
    [InlineData("TileDestroyLinePowerUp", PowerUpType.DestroyLine, "DestroyLinePowerUp")]
    [InlineData("TileDestroyVerticalLinePowerUp", PowerUpType.DestroyVertical, "DestroyVerticalPowerUp")]
    public void ARecordIsFoundByItsShotTileAndByItsKind(string tileId, PowerUpType type, string id)
    {
        var manager = PowerUpManager.instance!;
        manager.Init(true);
        Assert.Equal(id, manager.GetPowerUpDataByTile(tileId)?.id);
        Assert.Equal(id, manager.GetPowerUpDataByType(type)?.id);
        Assert.Equal(id, manager.GetPowerUpData(id)?.id);
        // The service gets new, empty contexts, so the record it finds cannot come from an entity.
        Assert.Equal(id, new EnginePowerUpService(new Contexts()).GetPowerUpData(id)?.id);
        // An ordinary tile has no power-up record, and both it and a null id must give null
        // instead of throwing.
        Assert.Null(manager.GetPowerUpDataByTile("TileRed"));
        Assert.Null(manager.GetPowerUpDataByTile(null));
    }

    [Fact]
    public void TheFactoryMakesAViewFromTheRecordsTemplateAndWarnsWithoutOne()
    {
        var manager = PowerUpManager.instance!;
        manager.Init(true);
        Assert.NotNull(manager.powerUpFactory);
        using (var log = Log.Capture())
        {
            // The shipped records name no template.
            Assert.Null(manager.GetNewGamePowerUp("ExplosivePowerUp"));
            Assert.True(log.Contains("[PowerUpFactory] Unable to get board prefab.", LogLevel.Warning));
        }
        _host.Engine.Resources.RegisterTemplate("PowerUps/Test", () => new GameObject("PowerUpTemplate"));
        var data = manager.GetPowerUpData("ExplosivePowerUp")!;
        data.resourcePath = "PowerUps/Test";
        // The edited record itself is passed, not its id, so the new template path is the one
        // used.
        var first = manager.GetNewGamePowerUp(data);
        var second = manager.GetNewGamePowerUp(data);
        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.True(first!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheBoosterOfAKindIsTheLastRecordOfThatKind()
    {
        var manager = BoosterManager.instance!;
        manager.Init(true);
        var all = manager.GetAllBoosters()!;
        // Where several records share a kind, the later one in the list wins; Same also demands
        // that very object, not an equal copy.
        foreach (var type in new[] { BoosterType.Moves, BoosterType.Butterfly, BoosterType.Explosive })
            Assert.Same(all.Last(b => b!.type == type), manager.GetBoosterDataByType(type));
        Assert.Equal("BoosterAdd5Moves", manager.GetBoosterDataByType(BoosterType.Moves)!.id);
        Assert.Null(manager.GetBoosterData("NoSuchBooster"));
    }
}
