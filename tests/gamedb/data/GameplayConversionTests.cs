/*
 * Checks how rows of the two database texts become typed gameplay records. A test hands edits of
 * the shipped game or logic text to Load, which builds a manager and initialises it, then reads
 * records back through the manager's getters and compares fields, classes and log lines. Number
 * conversion and colour name lookup are also called directly, without a manager. Tests that count
 * log messages start capturing only after the load, so messages from loading stay out of the
 * count.
 */
using System.Text.Json.Nodes;
using Platform.Diagnostics;
using Vantor.Korv;

namespace Tests.gamedb.data;

public class GameplayConversionTests
{
    /// <summary>
    /// A null edit means the shipped text goes in as it is. The manager is already initialised on
    /// return, so edits must be made inside the callbacks, and the caller disposes the fixture.
    /// </summary>
    private static DataManagerFixture<DataManagerImpl> Load(Action<JsonObject>? game = null, Action<JsonObject>? logic = null)
    {
        var fixture = new DataManagerFixture<DataManagerImpl>(
            game is null ? ShippedTexts.Game : ShippedTexts.Edit(ShippedTexts.Game, game),
            logic is null ? ShippedTexts.Logic : ShippedTexts.Edit(ShippedTexts.Logic, logic));
        fixture.Manager.Init(false);
        return fixture;
    }

    [Fact]
    public void AStarMissionCarriesAllThirteenRewardWeightsOfItsRow()
    {
        // The order here has to match the order of the properties read back below, because the two
        // sequences are compared position by position.
        string[] weights = ["wood", "silver", "gold", "platinum", "diamond", "s1", "s2", "s3", "s4", "s5", "s6", "s7", "s8"];
        using var fixture = Load(t =>
        {
            // Weight i gets i + 1.5, so wood is 1.5, silver 2.5 and s8 13.5. As the values all
            // differ, two swapped columns would fail the comparison.
            t["RewardPropability"]!["Probe"] = ShippedTexts.RowLike(t, "RewardPropability",
                weights.Select((w, i) => (w + "Probability", (JsonNode?)JsonValue.Create(i + 1.5f))).ToArray());
            // The star row holds only the id "Probe"; the getter has to resolve it to the weight
            // row added above.
            t["MissionStar"]!["ProbeStar"] = ShippedTexts.RowLike(t, "MissionStar", ("rewardProbability", "Probe"));
        });

        var probability = fixture.Manager.GetStarMissionData("ProbeStar")!.rewardProbability!;

        Assert.Equal("Probe", probability.id);
        Assert.Equal(weights.Select((_, i) => i + 1.5f), new[]
        {
            probability.woodProbability, probability.silverProbability, probability.goldProbability, probability.platinumProbability,
            probability.diamondProbability, probability.s1Probability, probability.s2Probability, probability.s3Probability,
            probability.s4Probability, probability.s5Probability, probability.s6Probability, probability.s7Probability, probability.s8Probability,
        });
    }

    /// <summary>
    /// The column holds a float while the record's padding is an integer. Truncation goes towards
    /// zero, so -2.9 gives -2 where rounding down would give -3, and 3e10, which exceeds the 32-bit
    /// range, is clamped to int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(2.9, 2)]
    [InlineData(-2.9, -2)]
    [InlineData(3e10, int.MaxValue)]
    [InlineData(-3e10, int.MinValue)]
    public void FloatToIntegerTruncatesAndSaturates(double stored, int expected)
    {
        using var fixture = Load(t => t["CameraConfig"]!["Probe"] = ShippedTexts.RowLike(t, "CameraConfig", ("padding", Written(stored))));

        Assert.Equal(expected, fixture.Manager.GetCameraConfigData("Probe")!.padding);
    }

    /// <summary>The number as a float field's data writes it: with a decimal point, which a whole number without
    /// one past the 32-bit range would lose (it reads as 0).</summary>
    private static JsonNode Written(double value) =>
        JsonNode.Parse(value.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture))!;

    /// <summary>
    /// JSON has no number literal for NaN or the infinities, so these go straight to the converter
    /// rather than through a row. NaN becomes 0, while each infinity clamps to the limit on its
    /// side.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    [InlineData(float.NegativeInfinity, int.MinValue)]
    public void NonFiniteFloatsSaturate(float value, int expected) => Assert.Equal(expected, Conversions.ToInt(value));

    /// <summary>
    /// The last two kinds have no class of their own here and yield the base TileData, even
    /// ChangeColor, whose name is close to Change.
    /// </summary>
    [Theory]
    [InlineData("ExplosivePU", typeof(ExplosiveTileData))]
    [InlineData("DestroyLine", typeof(DestroyLineTileData))]
    [InlineData("Butterfly", typeof(ButterflyTileData))]
    [InlineData("MimeticV2", typeof(MimeticTileData))]
    [InlineData("DestroySameColor", typeof(DestroyColorTileData))]
    [InlineData("Change", typeof(ChangeTileData))]
    [InlineData("ChangeColor", typeof(TileData))]
    [InlineData("Normal", typeof(TileData))]
    public void TileRecordClassFollowsTheKind(string type, Type expected)
    {
        using var fixture = Load(t => t["Tile"]!["Probe"] = ShippedTexts.RowLike(t, "Tile", ("type", type)));

        // Comparing GetType() demands the exact class. A check that accepts subclasses would let a
        // special tile pass in the two rows that expect plain TileData.
        Assert.Equal(expected, fixture.Manager.GetTileData("Probe")!.GetType());
    }

    [Fact]
    public void SpecialTileReadsItsKindRowOrKeepsItsDefaultsWithAWarning()
    {
        // "Line" has a row under the same key in both Tile and TileDestroyLine, while "Wings" gets
        // only its Tile row, so the butterfly lookup finds nothing.
        using var fixture = Load(t =>
        {
            t["Tile"]!["Line"] = ShippedTexts.RowLike(t, "Tile", ("type", "DestroyLine"));
            t["TileDestroyLine"]!["Line"] = ShippedTexts.RowLike(t, "TileDestroyLine", ("damage", 2.7), ("range", 3.5));
            t["Tile"]!["Wings"] = ShippedTexts.RowLike(t, "Tile", ("type", "Butterfly"));
        });
        using var log = Log.Capture();

        var line = (DestroyLineTileData)fixture.Manager.GetTileData("Line")!;
        var wings = (ButterflyTileData)fixture.Manager.GetTileData("Wings")!;

        // The stored damage 2.7 ends in an integer field and is cut to 2; range stays a float and
        // keeps 3.5.
        Assert.Equal((2, 3.5f), (line.damage, line.range));
        // These are the values a butterfly record has when no kind row fills it: range 1, delay 0,
        // damage 1.
        Assert.Equal((1f, 0f, 1), (wings.range, wings.delay, wings.damage));
        // The whole warning list is compared, so the tile that has its kind row must add no
        // message.
        Assert.Equal(["[TileDataController] Unable to get information for Butterfly tile Wings"], log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TileConfigurationsAndPerSourceDamage()
    {
        using var fixture = Load(t =>
        {
            t["TileDamageConfig"]!["Hard"] = ShippedTexts.RowLike(t, "TileDamageConfig", ("byMatch", true));
            // The nulls act differently by column: without a match config the tile still gets a
            // matchConfig object with defaults, whereas thumbnail and scoreConfig stay null.
            t["Tile"]!["Probe"] = ShippedTexts.RowLike(t, "Tile", ("damageConfig", "Hard"), ("tileMatchConfig", null), ("thumbnail", null), ("scoreConfig", null));
            t["TileDamageBySource"]!["a"] = ShippedTexts.RowLike(t, "TileDamageBySource", ("tileId", "Probe"), ("sourceId", "TileRed"), ("damage", 1));
            // This row repeats the tile and source of the one before it. The record keeps one
            // entry per source and the later row wins, so the damage is 3, neither 1 nor the sum
            // 4.
            t["TileDamageBySource"]!["b"] = ShippedTexts.RowLike(t, "TileDamageBySource", ("tileId", "Probe"), ("sourceId", "TileRed"), ("damage", 3));
        });

        var tile = fixture.Manager.GetTileData("Probe")!;

        Assert.True(tile.damageConfig.isDamagedByMatch);
        Assert.Equal(3, Assert.Single(tile.damageConfig.damageBySource).Value.damage);
        Assert.True(tile.matchConfig.isMatchedBySource && tile.matchConfig.isMatchedByColor && !tile.matchConfig.isMatchedByAny);
        Assert.Null(tile.thumbnail);
        Assert.Null(tile.scoreConfig);
    }

    [Fact]
    public void DanglingReferenceIsLoggedAndTheRowTreatedAsAbsent()
    {
        using var fixture = Load(t =>
        {
            // The shipped effects are removed so that the list below can be compared as a whole
            // with the one good row.
            t["Effect"]!.AsObject().Clear();
            t["Effect"]!["Good"] = EffectRow();
            t["Effect"]!["Broken"] = EffectRow("NoSuchSound");
        });
        using var log = Log.Capture();

        var effects = fixture.Manager.GetEffectsData()!;

        // The broken row is left out of the list, not kept as a null entry, which would throw when
        // its id is read.
        Assert.Equal(["Good"], effects.Select(e => e!.id));
        Assert.Null(fixture.Manager.GetEffectData("Broken"));
        // The broken row is read twice, by the list and by its id, so the message is searched for
        // and not counted.
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("[EffectDataController] Row Broken is skipped: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds a complete row, since the table has been cleared. A null sound is a valid "no sound";
    /// a name that no sound row has makes the reference dangle.
    /// </summary>
    private static JsonObject EffectRow(string? sound = null) => new()
    {
        ["cameraShakeConfig"] = null, ["delay"] = 0.5, ["isWinConditionEffect"] = false, ["loop"] = false,
        ["resourcePath"] = "Effects/Probe", ["soundConfig"] = sound, ["time"] = 1.0, ["unparented"] = true,
    };

    /// <summary>
    /// Only the WinCondition row is added, so the lookup of extra data by type has nothing to find.
    /// ClearTopColumn takes another path: it yields the column class but warns that the type is to
    /// be implemented.
    /// </summary>
    [Theory]
    [InlineData("CollectTiles", typeof(CollectTilesWinConditionData), "[WinConditionDataController] Unable to get collect tiles information for win condition Probe")]
    [InlineData("ClearTopColumn", typeof(ClearColumnWinConditionData), "[WinConditionDataController] Implement this type of WC.")]
    [InlineData("ListenTrigger", typeof(ListenTriggerWinConditionData), "[WinConditionDataController] Unable to get listen trigger information for win condition Probe")]
    public void WinConditionClassFollowsTheTypeAndMissingPerTypeRowsWarn(string type, Type expected, string warning)
    {
        using var fixture = Load(t => t["WinCondition"]!["Probe"] = ShippedTexts.RowLike(t, "WinCondition", ("type", type)));
        using var log = Log.Capture();

        var condition = fixture.Manager.GetWinConditionData("Probe")!;

        Assert.IsType(expected, condition);
        Assert.Equal([warning], log.Messages(LogLevel.Warning));
        Assert.Equal("", condition.boardId);
    }

    [Fact]
    public void GameConfigKeepsItsOwnGoalsAndSpecialOfferValuesAndReadsItsScore()
    {
        using var fixture = Load(logic: t =>
        {
            t["GameConfig"]!["default"]!["showGoalsPopUp"] = false;
            t["GameConfig"]!["default"]!["goalsPopUpTime"] = 5.0;
            t["GameConfig"]!["default"]!["tileDestroyTime"] = 1.5;
            t["ScoreConfig"]!["ScoreDefault"]!["tileMatched"] = 10.0;
        });

        var config = fixture.Manager.GetGameConfigData("default")!;

        // Only the third value follows the edited row: tileDestroyTime 1.5 arrives as
        // tileLifeTime. The stored false and 5.0 for the goals pop-up are not taken over, and the
        // record keeps true and 2.
        Assert.Equal((true, 2f, 1.5f), (config.showGoalsPopUp, config.goalsPopUpTime, config.tileLifeTime));
        Assert.Equal(("ScoreDefault", 10f), (config.scoreConfig.id, config.scoreConfig.tileMatchedScore));
    }

    [Theory]
    [InlineData("GameplayDefault", typeof(GameplayGameModeData))]
    [InlineData("MetaGameDefault", typeof(Vantor.Taliq.MetagameGameModeData))]
    public void GameModeClassFollowsItsModeTable(string id, Type expected)
    {
        using var fixture = Load();

        var mode = fixture.Manager.GetGameModeData(id)!;

        // IsType needs the exact class, so exactly one of the two branches below runs for each id
        // and checks the turn ids that only that class has.
        Assert.IsType(expected, mode);
        if (mode is GameplayGameModeData gameplay)
            Assert.Equal(("TurnBoss", "TurnWin"), (gameplay.bossTurnId, gameplay.winTurnId));
        if (mode is Vantor.Taliq.MetagameGameModeData menu)
            Assert.Equal("TurnMetaGameInit", menu.initTurn);
    }

    [Fact]
    public void TurnKeepsItsPhaseKeysInOrder()
    {
        using var fixture = Load();

        // Sequence equality covers order as well as content, so moving a phase in the shipped turn
        // fails here just as removing one does.
        Assert.Equal(["InputEnable", "WaitForMove", "InputDisable", "Move", "FindIsolatedIsland", "BoardMove", "BoardElementSync", "SpecialTileActions",
            "CheckShooter", "MissionCount", "WinCheck", "LoseCheck", "BossCheck"], fixture.Manager.GetTurnData("TurnDefault")!.phasesIds!);
    }

    /// <summary>
    /// The match is case-sensitive, so "red" falls back to Any. "Count" is a real enum member but
    /// is refused as a colour name, and null gives Any without throwing.
    /// </summary>
    [Theory]
    [InlineData("Red", TileColor.Red)]
    [InlineData("red", TileColor.Any)]
    [InlineData("Count", TileColor.Any)]
    [InlineData("", TileColor.Any)]
    [InlineData(null, TileColor.Any)]
    public void ColourNamesAreExactMemberNamesUpToMulticolor(string? text, TileColor expected) =>
        Assert.Equal(expected, TileColorPriorityDataController.getTileColorFromString(text));

    [Fact]
    public void ColourKeyedRowsAreFoundByColour()
    {
        using var fixture = Load(t => t["TileColorPriority"]!["Blue"]!["priority"] = 3);

        var blue = fixture.Manager.GetTileColorPriorityData(TileColor.Blue)!;

        Assert.Equal((TileColor.Blue, 3), (blue.color, blue.priority));
        // Count is a member of the enum with no row of its own, so the lookup answers null.
        Assert.Null(fixture.Manager.GetTileColorPriorityData(TileColor.Count));
    }
}
