/*
 * Checks how layers, stages, stage elements, bosses, effects and boosters are assembled from the
 * rows of several game tables. A test passes its table edits to Load, which starts a manager on
 * the edited text, and then reads records by id and compares their class, values and nested
 * records. Rows are tied together either by having the same key in two tables or by a field that
 * holds another row's key, so one record often needs edits in two or three tables. The clone tests
 * go one step further and compare a record with its copy.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Vantor.Korv;

namespace Tests.gamedb.data;

public class BoardAndBoosterRecordTests
{
    /// <summary>
    /// Edits have to come in through the callback, because the text is handed to the manager before
    /// Init(false) runs; without a callback the shipped text is used as it is. The caller owns the
    /// returned fixture and must dispose it to shut down the headless host.
    /// </summary>
    private static DataManagerFixture<DataManagerImpl> Load(Action<JsonObject>? game = null)
    {
        var fixture = new DataManagerFixture<DataManagerImpl>(
            game is null ? ShippedTexts.Game : ShippedTexts.Edit(ShippedTexts.Game, game), ShippedTexts.Logic);
        fixture.Manager.Init(false);
        return fixture;
    }

    /// <summary>
    /// Assert.IsType demands the exact class, so the LayerData case would fail if PlainLayer came
    /// back as one of the derived kinds.
    /// </summary>
    [Theory]
    [InlineData("BlockerLayer", typeof(LayerTileData))]
    [InlineData("GolemClosedLayer", typeof(LayerGolemData))]
    [InlineData("MovesCountDownLayer", typeof(LayerMovesCountDownData))]
    [InlineData("HookLayer", typeof(LayerCellData))]
    [InlineData("PlainLayer", typeof(LayerData))]
    public void LayerKindFollowsTheExtensionTables(string id, Type expected)
    {
        // PlainLayer gets a row in the Layer table only. With no row of that key in an extension
        // table, it has to stay a plain LayerData.
        using var fixture = Load(t => t["Layer"]!["PlainLayer"] = ShippedTexts.RowLike(t, "Layer"));

        Assert.IsType(expected, fixture.Manager.GetLayerData(id));
    }

    [Fact]
    public void LayerTakesItsKindFieldsAndOnlyTheSubRecordsItsRowNames()
    {
        using var fixture = Load(t =>
        {
            // Only the extension row is replaced here. The common fields, such as the effectConfig
            // checked below, still come from the shipped Layer row of the same key.
            t["LayerMovesCountDown"]!["MovesCountDownLayer"] = new JsonObject { ["amount"] = 4 };
            t["LayerGolem"]!["GolemOpenLayer"] = new JsonObject { ["isOpen"] = true };
            // Takes whichever key comes first so that the reference resolves without naming a
            // shipped id; an empty TileMatchConfig table would make First throw.
            var match = t["TileMatchConfig"]!.AsObject().First().Key;
            // GolemOpenLayer needs this row for its common fields and the LayerGolem row above for
            // isOpen. One configuration is named and two are null, so the record must have
            // matchConfig set and the effect and damage configurations null.
            t["Layer"]!["GolemOpenLayer"] = ShippedTexts.RowLike(t, "Layer", ("matchConfig", match), ("health", 3), ("type", "Golem"), ("effectConfig", null), ("damageConfig", null));
        });

        var countDown = Assert.IsType<LayerMovesCountDownData>(fixture.Manager.GetLayerData("MovesCountDownLayer"));
        Assert.Equal(4, countDown.amount);
        Assert.NotNull(countDown.effectConfig);
        var golem = Assert.IsType<LayerGolemData>(fixture.Manager.GetLayerData("GolemOpenLayer"));
        Assert.True(golem.isOpen);
        Assert.Equal((3, LayerType.Golem), (golem.health, golem.type));
        Assert.NotNull(golem.matchConfig);
        Assert.Null(golem.effectConfig);
        Assert.Null(golem.damageConfig);
    }

    [Theory]
    [InlineData("damageConfig")]
    [InlineData("effectConfig")]
    [InlineData("matchConfig")]
    [InlineData("soundConfig")]
    [InlineData("animationConfig")]
    public void ALayerWhoseConfigurationNamesNoRowIsReportedAndLeftOut(string field)
    {
        // The field names a row that does not exist, which is different from null: null leaves the
        // sub-record unset, while a name that cannot be found costs the whole layer.
        using var fixture = Load(t => t["Layer"]!["BlockerLayer"]![field] = "NoSuchConfig");
        // Capture is opened after Init and before the first layer request, which is when the
        // skipped row is expected to be reported.
        using var log = global::Platform.Diagnostics.Log.Capture();

        // The bad row must cost only itself: it is null by id and missing from the list, while the
        // neighbouring HookLayer still loads.
        Assert.Null(fixture.Manager.GetLayerData("BlockerLayer"));
        Assert.DoesNotContain(fixture.Manager.GetLayersData()!, l => l?.id == "BlockerLayer");
        Assert.NotNull(fixture.Manager.GetLayerData("HookLayer"));
        Assert.Contains(log.Messages(global::Platform.Diagnostics.LogLevel.Error), m => m.StartsWith("[LayerDataController] Row BlockerLayer is skipped: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The expected class is that of the copy, not of the loaded record. BlockerLayer loads as
    /// LayerTileData and HookLayer as LayerCellData, yet both clone to plain LayerData; the golem
    /// and countdown kinds keep their class because isOpen and amount would be lost otherwise.
    /// </summary>
    [Theory]
    [InlineData("BlockerLayer", typeof(LayerData))]
    [InlineData("HookLayer", typeof(LayerData))]
    [InlineData("GolemOpenLayer", typeof(LayerGolemData))]
    [InlineData("MovesCountDownLayer", typeof(LayerMovesCountDownData))]
    public void LayerCloneIsDeepAndKeepsOnlyTheKindsWithFieldsOfTheirOwn(string id, Type expected)
    {
        using var fixture = Load(t =>
        {
            t["LayerMovesCountDown"]!["MovesCountDownLayer"] = new JsonObject { ["amount"] = 4 };
            t["LayerGolem"]!["GolemOpenLayer"] = new JsonObject { ["isOpen"] = true };
        });
        var record = fixture.Manager.GetLayerData(id)!;

        var copy = record.Clone();

        Assert.IsType(expected, copy);
        Assert.Equal((record.id, record.resourcePath, record.type, record.health, record.delayToDestroy, record.isMultiple),
            (copy.id, copy.resourcePath, copy.type, copy.health, copy.delayToDestroy, copy.isMultiple));
        (object? Original, object? Copy)[] subRecords =
        {
            (record.effectConfig, copy.effectConfig), (record.matchConfig, copy.matchConfig), (record.damageConfig, copy.damageConfig),
            (record.soundConfig, copy.soundConfig), (record.animationConfig, copy.animationConfig),
        };
        foreach (var (original, copied) in subRecords)
        {
            // Both sides must be null or both set. Where they are set they must be different
            // instances, or a change to the copy would reach the loaded record.
            Assert.Equal(original is null, copied is null);
            if (original is not null)
                Assert.NotSame(original, copied);
        }
        // New instances alone could be blank, so one field of the effect and match configurations
        // is compared as well. If a configuration is absent, both sides are null and the check
        // still holds.
        Assert.Equal(record.effectConfig?.destroyEffectId, copy.effectConfig?.destroyEffectId);
        Assert.Equal(record.matchConfig?.isMatchedByColor, copy.matchConfig?.isMatchedByColor);
        // For layers of another kind both casts give null and the comparison passes, so this line
        // tests something only for the golem, as the next does only for the countdown.
        Assert.Equal((record as LayerGolemData)?.isOpen, (copy as LayerGolemData)?.isOpen);
        Assert.Equal((record as LayerMovesCountDownData)?.amount, (copy as LayerMovesCountDownData)?.amount);
    }

    [Fact]
    public void StagePathsComeFromTheNamedRowsAndAreNullOtherwise()
    {
        using var fixture = Load(t =>
        {
            // The path stands in the StageBase row; the Stage row only names that row. An unset
            // stageElementsSet has to give a null path.
            t["StageBase"]!["StageTableBlue"] = new JsonObject { ["resourcePath"] = "Stages/TableBlue" };
            t["Stage"]!["StageDefault"] = new JsonObject { ["stageBase"] = "StageTableBlue", ["stageElementsSet"] = null };
        });

        var stage = fixture.Manager.GetStageData("StageDefault")!;
        // The cast gives the null a type, without which the tuple's type could not be inferred.
        Assert.Equal(("StageDefault", "Stages/TableBlue", (string?)null), (stage.id, stage.baseResourcePath, stage.elementsSetResourcePath));
        // The expected count comes from the unedited text, so it relies on StageDefault already
        // being a row there, which the edit replaces and does not add.
        Assert.Equal(JsonNode.Parse(ShippedTexts.Game)!["tables"]!["Stage"]!.AsObject().Count, fixture.Manager.GetStages()!.Count);
    }

    [Fact]
    public void StageElementKindFollowsItsCollectorOrObstacleRow()
    {
        // The class of an element follows the table that holds its key: TileCollector gives
        // TileCollectorData and StageObstacle gives StageObstacleData.
        using var fixture = Load(t =>
        {
            t["TileCollector"]!["TileCollectorBlue"] = ShippedTexts.RowLike(t, "TileCollector",
                ("points", 5), ("doublePointTileColor", new JsonArray("Blue")), ("animationConfig", "TileCollectorDefaultAC"));
            t["TileCollector"]!["TileCollectorRed"]!["animationConfig"] = null;
            // The sound row is found through the soundConfig field; that it has the same key as
            // the obstacle is only this test's choice.
            t["StageObstacle"]!["ObstacleCarrot"] = new JsonObject { ["soundConfig"] = "ObstacleCarrot" };
            t["StageObstacleSoundConfig"]!["ObstacleCarrot"] = new JsonObject { ["appearTrigger"] = "in", ["hitTrigger"] = "hit" };
        });
        var manager = fixture.Manager;

        var collector = Assert.IsType<TileCollectorData>(manager.GetStageElementData("TileCollectorBlue"));
        Assert.Equal(5, collector.points);
        // The colour name "Blue" in the row's array must arrive as the matching TileColor value.
        Assert.Equal([TileColor.Blue], collector.doublePointTileColors);
        Assert.NotNull(collector.animationData);
        // A collector without an animation row has null animationData, while an obstacle's
        // soundConfig is read below without a null check, so the two cases differ for callers.
        Assert.Null(Assert.IsType<TileCollectorData>(manager.GetStageElementData("TileCollectorRed")).animationData);
        var obstacle = Assert.IsType<StageObstacleData>(manager.GetStageElementData("ObstacleCarrot"));
        Assert.Equal(("ObstacleCarrot", "in", "hit"), (obstacle.soundConfig.id, obstacle.soundConfig.appearTrigger, obstacle.soundConfig.hitTrigger));
        Assert.Equal("", Assert.IsType<StageObstacleData>(manager.GetStageElementData("ObstacleFlan")).soundConfig.id);
        Assert.NotNull(manager.GetTileCollectorZoneData("StageTileCollectorZoneColorPots"));
        Assert.Null(manager.GetStageElementData("NoSuchElement"));
    }

    [Fact]
    public void CellLayerConfigurationListsItsLayersInStackOrder()
    {
        // BlockerLayer is both the key of this configuration and its second entry. The array order
        // must survive loading, so HiddenLayer stays first.
        using var fixture = Load(t => t["CellLayerConfig"]!["BlockerLayer"] = new JsonObject { ["layers"] = new JsonArray("HiddenLayer", "BlockerLayer") });

        Assert.Equal(["HiddenLayer", "BlockerLayer"], fixture.Manager.GetCellLayerConfigData("BlockerLayer")!.layersIds);
        Assert.Equal(JsonNode.Parse(ShippedTexts.Game)!["tables"]!["CellLayerConfig"]!.AsObject().Count, fixture.Manager.GetCellLayerDataConfigs()!.Count);
    }

    [Fact]
    public void BoosterCopiesItsRowAndLeavesUnnamedPicturesAndEffectsUnset()
    {
        // The delay column is delayToApplyShowActions in the table but delayToShowActions on the
        // record, so a rename on one side must keep the mapping between them.
        using var fixture = Load(t => t["Booster"]!["BoosterAdd5Moves"] = ShippedTexts.RowLike(t, "Booster",
            ("amount", 5), ("type", "Moves"), ("delayToApplyShowActions", 0.5), ("gameName", "Moves")));

        var booster = fixture.Manager.GetBoosterData("BoosterAdd5Moves")!;
        Assert.Equal((5, BoosterType.Moves, 0.5f, "Moves"), (booster.amount, booster.type, booster.delayToShowActions, booster.gameName));
        Assert.Null(booster.thumbnail);
        Assert.NotNull(booster.showEffect);
        // The literal 3 is tied to the shipped Booster table; adding a booster there means
        // changing it here.
        Assert.Equal(3, fixture.Manager.GetBoosters()!.Count);
    }

    [Fact]
    public void ABoosterCopyHasItsOwnPicturesAndShowEffect()
    {
        using var fixture = Load(t => t["Booster"]!["BoosterAdd5Moves"] = ShippedTexts.RowLike(t, "Booster",
            ("amount", 5), ("type", "Moves"), ("showLifetime", 2.5), ("delayToShowEffect", 0.25), ("gameName", "Moves")));
        var booster = fixture.Manager.GetBoosterData("BoosterAdd5Moves")!;
        // Both sub-records are set by hand so that the clone surely has something to copy,
        // whatever the tables hold.
        booster.thumbnail = new ThumbnailData { id = "pic" };
        booster.showEffect = new EffectData { id = "fly" };

        var copy = booster.Clone();

        Assert.Equal((booster.id, booster.gameName, booster.amount, booster.type, booster.showLifetime, booster.delayToShowEffect, booster.description),
            (copy.id, copy.gameName, copy.amount, copy.type, copy.showLifetime, copy.delayToShowEffect, copy.description));
        // A different instance with the same id shows that the copy owns its picture and that the
        // picture was filled; the effect is checked the same way.
        Assert.NotSame(booster.thumbnail, copy.thumbnail);
        Assert.Equal("pic", copy.thumbnail!.id);
        Assert.NotSame(booster.showEffect, copy.showEffect);
        Assert.Equal("fly", copy.showEffect!.id);
    }

    [Fact]
    public void BossKeepsItsConfigurationsAndOnlyZonesWithOffsets()
    {
        using var fixture = Load(t =>
        {
            // The three zone entries cover three cases: central has a row with no offsets, left
            // has one offset, and the last entry is null. Only left may become a zone, so "-1,0"
            // ends up as one zone holding the single vector (-1, 0).
            t["BossOffsets"]!["central"] = new JsonObject { ["offsets"] = new JsonArray() };
            t["BossOffsets"]!["left"] = new JsonObject { ["offsets"] = new JsonArray("-1,0") };
            t["BossEffectConfig"]!["kitchenBellEC"] = ShippedTexts.RowLike(t, "BossEffectConfig", ("attackEffect", null), ("damagedEffect", "EffectDefault"));
            t["BossAnimationConfig"]!["kitchenBellAC"] = ShippedTexts.RowLike(t, "BossAnimationConfig", ("winTrigger", "Win"));
            t["Boss"]!["KitchenBellBoss"] = ShippedTexts.RowLike(t, "Boss",
                ("effectConfig", "kitchenBellEC"), ("animationConfig", "kitchenBellAC"), ("damageZones", new JsonArray("central", "left", null)));
        });

        var boss = fixture.Manager.GetBossData("KitchenBellBoss")!;
        Assert.Equal("Win", boss.animationConfig!.winTrigger);
        Assert.Equal(("", "EffectDefault"), (boss.effectConfig!.attackEffectId, boss.effectConfig.damagedEffectId));
        Assert.Equal([[new Vector2(-1, 0)]], boss.damageZones);
    }

    [Fact]
    public void AnEffectIsUnparentedUnlessItsRowSaysOtherwise()
    {
        // A record built without any row must already be unparented. The two rows added below then
        // show that the column can say either thing.
        Assert.True(new EffectData().unParented);
        using var fixture = Load(t =>
        {
            t["Effect"]!["Parented"] = ShippedTexts.RowLike(t, "Effect", ("unparented", false));
            t["Effect"]!["Unparented"] = ShippedTexts.RowLike(t, "Effect", ("unparented", true));
        });

        Assert.False(fixture.Manager.GetEffectData("Parented")!.unParented);
        Assert.True(fixture.Manager.GetEffectData("Unparented")!.unParented);
        Assert.Equal("", new ShooterConfig().aimId);
        // The rule list of a new ShooterConfig is empty and not null, so it can be looped over at
        // once.
        Assert.Empty(new ShooterConfig().rules);
    }
}
