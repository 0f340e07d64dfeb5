using System.Text.Json.Nodes;
using Platform.Core;
using Vantor.Korv;

namespace Tests.gamedb.data;

public class ControllerEdgeCaseTests
{
    private static DataManagerFixture<Vantor.Taliq.DataManagerImpl> Load(Action<JsonObject> game)
    {
        var fixture = new DataManagerFixture<Vantor.Taliq.DataManagerImpl>(ShippedTexts.Edit(ShippedTexts.Game, game), ShippedTexts.Logic);
        fixture.Manager.Init(false);
        return fixture;
    }

    [Fact]
    public void NestedSoundConfigurationIsFilledOnlyFromANamedRow()
    {
        using var fixture = Load(t =>
        {
            t["EffectSoundConfig"]!["Boom"] = ShippedTexts.RowLike(t, "EffectSoundConfig", ("startTrigger", "boom_start"));
            t["Effect"]!["WithSound"] = ShippedTexts.RowLike(t, "Effect", ("soundConfig", "Boom"));
            t["Effect"]!["Silent"] = ShippedTexts.RowLike(t, "Effect", ("soundConfig", null));
        });

        var loud = fixture.Manager.GetEffectData("WithSound")!.soundConfig;
        var silent = fixture.Manager.GetEffectData("Silent")!.soundConfig;

        Assert.Equal(("Boom", "boom_start"), (loud.id, loud.startTrigger));
        Assert.Equal(("", ""), (silent.id, silent.startTrigger));
    }

    [Fact]
    public void RechargeablePowerUpTakesViewAndThumbnailsFromThePowerUpOfItsKey()
    {
        using var fixture = Load(t =>
        {
            var thumbnail = t["Thumbnail"]!.AsObject().First().Key;
            t["PowerUp"]!["Charge"] = ShippedTexts.RowLike(t, "PowerUp", ("resourcePath", "PowerUps/Charge"), ("thumbnail", thumbnail), ("lockedThumbnail", null));
            t["PowerUpRechargable"]!["Charge"] = ShippedTexts.RowLike(t, "PowerUpRechargable", ("capacity", 4.0), ("ColorRule", new JsonArray("Red", "Blue")));
            t["PowerUpRechargable"]!["Orphan"] = ShippedTexts.RowLike(t, "PowerUpRechargable", ("capacity", 2.0));
        });

        var charge = fixture.Manager.GetRechargablePowerUpData("Charge")!;
        var orphan = fixture.Manager.GetRechargablePowerUpData("Orphan")!;

        Assert.Equal(("PowerUps/Charge", 4f), (charge.resourcePath, charge.capacity));
        Assert.Equal([TileColor.Red, TileColor.Blue], charge.colorRule);
        Assert.NotNull(charge.thumbnail);
        Assert.Null(charge.lockedThumbnail);
        Assert.Equal(("", 2f), (orphan.resourcePath, orphan.capacity));
    }

    [Fact]
    public void CharacterAndShooterAreCompletedFromRowsOfTheirKey()
    {
        using var fixture = Load(t =>
        {
            t["Character"]!["Chef"] = ShippedTexts.RowLike(t, "Character");
            t["CharacterAnimation"]!["Chef"] = ShippedTexts.RowLike(t, "CharacterAnimation", ("move", "chef_move"));
            t["Character"]!["Mute"] = ShippedTexts.RowLike(t, "Character");
            t["Shooter"]!["Cannon"] = ShippedTexts.RowLike(t, "Shooter", ("soundConfig", null));
        });

        Assert.Equal("chef_move", fixture.Manager.GetCharacterData("Chef")!.characterAnimationData!.triggerMove);
        Assert.Null(fixture.Manager.GetCharacterData("Mute")!.characterAnimationData);
        var cannon = fixture.Manager.GetShooterData("Cannon")!;
        Assert.Null(cannon.config);
        Assert.NotNull(cannon.soundConfig);
    }

    [Fact]
    public void StarMissionClonesOwnTheirRewardWeights()
    {
        var source = new MissionStarData { id = "", rewardProbability = new RewardProbabilityData { goldProbability = 3 } };

        var copy = source.Clone();
        copy.rewardProbability!.goldProbability = 9;

        Assert.Null(copy.id);
        Assert.Equal(3, source.rewardProbability.goldProbability);
        Assert.Equal("", new MissionLevelData().Clone().id);
    }

    [Fact]
    public void GameplayAccessorSharesAMetaGameManagerFoundInTheScene()
    {
        using var host = new HeadlessHost();
        var meta = new GameObject("data").AddComponent<Vantor.Taliq.DataManagerImpl>();

        Assert.Same(meta, Vantor.Singleton<DataManagerImpl>.instance);
    }
}
