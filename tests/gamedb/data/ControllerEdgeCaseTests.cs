/*
 * Checks records that are put together from several game tables, with the linked row present,
 * unset or missing. Most tests pass table edits to Load, which starts a manager on the edited
 * text, and read the finished records by id. The outcome of a missing link differs by record: a
 * blank object, a null or a default condition. The last two tests do without Load: one clones a
 * record built by hand, the other looks up the shared manager in a bare headless scene.
 */
using System.Text.Json.Nodes;
using Platform.Core;
using Vantor.Korv;

namespace Tests.gamedb.data;

public class ControllerEdgeCaseTests
{
    /// <summary>
    /// The Vantor.Taliq manager derives from the Vantor.Korv one, as the fixture's type constraint
    /// requires, so a single manager serves effects and shooters as well as missions and offers.
    /// The caller must dispose the fixture.
    /// </summary>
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
            // The effect finds this row through its soundConfig field, not through a shared key,
            // so "Boom" may differ from the effect's own id.
            t["EffectSoundConfig"]!["Boom"] = ShippedTexts.RowLike(t, "EffectSoundConfig", ("startTrigger", "boom_start"));
            t["Effect"]!["WithSound"] = ShippedTexts.RowLike(t, "Effect", ("soundConfig", "Boom"));
            t["Effect"]!["Silent"] = ShippedTexts.RowLike(t, "Effect", ("soundConfig", null));
        });

        var loud = fixture.Manager.GetEffectData("WithSound")!.soundConfig;
        // An effect with no sound row still has a soundConfig object, so its fields can be read
        // without a null check.
        var silent = fixture.Manager.GetEffectData("Silent")!.soundConfig;

        Assert.Equal(("Boom", "boom_start"), (loud.id, loud.startTrigger));
        Assert.Equal(("", ""), (silent.id, silent.startTrigger));
    }

    [Fact]
    public void AStarMissionCarriesEveryRewardWeightOfItsRow()
    {
        using var fixture = Load(t =>
        {
            // Each weight has its own value from 1 to 13, so two columns read into each other's
            // fields show up as numbers in the wrong place. With equal values such a mix-up would
            // pass.
            t["RewardPropability"]!["Weights"] = ShippedTexts.RowLike(t, "RewardPropability",
                ("woodProbability", 1.0), ("silverProbability", 2.0), ("goldProbability", 3.0), ("platinumProbability", 4.0),
                ("diamondProbability", 5.0), ("s1Probability", 6.0), ("s2Probability", 7.0), ("s3Probability", 8.0),
                ("s4Probability", 9.0), ("s5Probability", 10.0), ("s6Probability", 11.0), ("s7Probability", 12.0),
                ("s8Probability", 13.0));
            t["MissionStar"]!["Weighted"] = ShippedTexts.RowLike(t, "MissionStar", ("rewardProbability", "Weights"));
        });

        var w = fixture.Manager.GetStarMissionData("Weighted")!.rewardProbability!;

        Assert.Equal("Weights", w.id);
        // The fields below must be listed in the order in which the row above assigns the numbers;
        // a new weight has to be added in both places.
        Assert.Equal(new float[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 },
            new[] { w.woodProbability, w.silverProbability, w.goldProbability, w.platinumProbability, w.diamondProbability,
                w.s1Probability, w.s2Probability, w.s3Probability, w.s4Probability, w.s5Probability, w.s6Probability,
                w.s7Probability, w.s8Probability });
    }

    [Fact]
    public void AnOfferWhoseRequirementNamesNoRowKeepsTheDefaultConditionAndTheOtherOffersLoad()
    {
        // The offer points at a condition row that does not exist. Unlike a layer with a missing
        // configuration, it is not dropped but served with the default requirement.
        using var fixture = Load(t =>
            t["SpecialOffer"]!["so_lost_condition"] = ShippedTexts.RowLike(t, "SpecialOffer", ("requeriment", "no_such_condition")));

        var lost = fixture.Manager.GetSpecialOffer("so_lost_condition")!;

        Assert.Equal("so_lost_condition", lost.id);
        Assert.Equal(Vantor.Taliq.RequerimentType.Default, lost.requeriment.type);
        // More than one offer shows that the broken reference did not stop the rest of the table
        // from loading.
        Assert.True(fixture.Manager.GetSpecialOffers()!.Count > 1);
    }

    [Fact]
    public void RechargeablePowerUpTakesViewAndThumbnailsFromThePowerUpOfItsKey()
    {
        using var fixture = Load(t =>
        {
            // Any existing thumbnail will do, so the first key is taken; the table must not be
            // empty.
            var thumbnail = t["Thumbnail"]!.AsObject().First().Key;
            // The path and pictures stand only in this PowerUp row. The PowerUpRechargable row
            // finds it by having the same key, "Charge", and adds its own capacity and colours.
            t["PowerUp"]!["Charge"] = ShippedTexts.RowLike(t, "PowerUp", ("resourcePath", "PowerUps/Charge"), ("thumbnail", thumbnail), ("lockedThumbnail", null));
            t["PowerUpRechargable"]!["Charge"] = ShippedTexts.RowLike(t, "PowerUpRechargable", ("capacity", 4.0), ("ColorRule", new JsonArray("Red", "Blue")));
            // Orphan has no PowerUp row of its key. It must still be served with its own capacity
            // of 2.
            t["PowerUpRechargable"]!["Orphan"] = ShippedTexts.RowLike(t, "PowerUpRechargable", ("capacity", 2.0));
        });

        var charge = fixture.Manager.GetRechargablePowerUpData("Charge")!;
        var orphan = fixture.Manager.GetRechargablePowerUpData("Orphan")!;

        Assert.Equal(("PowerUps/Charge", 4f), (charge.resourcePath, charge.capacity));
        // The names in ColorRule become TileColor values in the order in which the row lists them.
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
            // Chef has a row in Character and another of the same key in CharacterAnimation; Mute
            // has only the first, so its animation data must be null and the character still load.
            t["Character"]!["Chef"] = ShippedTexts.RowLike(t, "Character");
            t["CharacterAnimation"]!["Chef"] = ShippedTexts.RowLike(t, "CharacterAnimation", ("move", "chef_move"));
            t["Character"]!["Mute"] = ShippedTexts.RowLike(t, "Character");
            t["Shooter"]!["Cannon"] = ShippedTexts.RowLike(t, "Shooter", ("soundConfig", null));
        });

        Assert.Equal("chef_move", fixture.Manager.GetCharacterData("Chef")!.characterAnimationData!.triggerMove);
        Assert.Null(fixture.Manager.GetCharacterData("Mute")!.characterAnimationData);
        var cannon = fixture.Manager.GetShooterData("Cannon")!;
        // Cannon is given only a Shooter row, so config stays null. Its soundConfig is an object
        // even though the column is null, so callers have to check the one but not the other.
        Assert.Null(cannon.config);
        Assert.NotNull(cannon.soundConfig);
    }

    [Fact]
    public void StarMissionClonesOwnTheirRewardWeights()
    {
        var source = new MissionStarData { id = "", rewardProbability = new RewardProbabilityData { goldProbability = 3 } };

        var copy = source.Clone();
        // Writing 9 into the copy while the source keeps 3 shows that the weights are not shared;
        // a shallow clone would change both.
        copy.rewardProbability!.goldProbability = 9;

        Assert.Null(copy.id);
        Assert.Equal(3, source.rewardProbability.goldProbability);
        Assert.Equal("", new MissionLevelData().Clone().id);
    }

    [Fact]
    public void GameplayAccessorSharesAMetaGameManagerFoundInTheScene()
    {
        using var host = new HeadlessHost();
        // The component has to be in the scene before instance is first read, because the accessor
        // is expected to find it there.
        var meta = new GameObject("data").AddComponent<Vantor.Taliq.DataManagerImpl>();

        // The accessor is typed for the Vantor.Korv manager, which the unqualified name means
        // here, yet it must return the derived Vantor.Taliq component. A second manager would
        // leave gameplay and meta code with separate data.
        Assert.Same(meta, Vantor.Singleton<DataManagerImpl>.instance);
    }
}
