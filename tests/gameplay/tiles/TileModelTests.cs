/*
 * Pins down the tile records themselves, without contexts or systems: their default values, what
 * Clone carries over, when a cast to a kind gives a result, and how two orderings sort. Cloning
 * differs by class, so the tests cover plain records, the kind records as a group, and the
 * explosive, mimetic and line records in detail. A maintainer who changes a Clone method should
 * see here which values are kept, reset or shared.
 */
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>Tile records: defaults, what each copy keeps, the kind casts and the orderings.</summary>
public class TileModelTests
{
    /// <summary>
    /// Other tests build records with new TileData() and rely on these defaults, for instance on a
    /// tile being detachable and matched by colour unless told otherwise.
    /// </summary>
    [Fact]
    public void ADefaultTileIsARedNormalTileThatFallsAndScoresNothing()
    {
        var tile = new TileData();
        Assert.Equal((TileType.Normal, TileColor.Red, 1f), (tile.type, tile.color, tile.health));
        Assert.True(tile.matchConfig.isMatchedBySource && tile.matchConfig.isMatchedByColor);
        Assert.False(tile.matchConfig.isMatchedByAny || tile.matchConfig.isMatchFinderBlocker);
        Assert.False(tile.damageConfig.isDamagedByMatch || tile.damageConfig.isDamagedByIsolatedMatch
            || tile.damageConfig.isDamagedByPowerUps || tile.damageConfig.isDamagedBySpecials);
        Assert.True(tile.isDetachable && tile.isDetachableByIsland);
        Assert.Equal(0f, tile.score);
        Assert.Null(tile.scoreConfig);
    }

    /// <summary>
    /// The property builds new records whenever it is read, so changes made to a record by one test
    /// do not reach a later reading.
    /// </summary>
    public static TheoryData<TileData> KindRecords => new()
    {
        new ExplosiveTileData(), new DestroyLineTileData(), new DestroyVerticalLineTileData(), new ButterflyTileData(),
        new DestroyDirectionalLineTileData(), new MimeticTileData(), new DestroyColorTileData(), new MoreLessTileData(),
        new AddMovesTileData(), new ChangeTileData(),
    };

    /// <summary>
    /// Each value is set away from its default first, so the assertions show a reset: the island
    /// flag returns to true, the score to 0 and the score config to null, while class and id
    /// survive.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindRecords))]
    public void AKindCopyKeepsItsClassButDropsTheIslandFlagAndThePoints(TileData record)
    {
        record.id = "Probe";
        record.isDetachableByIsland = false;
        record.score = 7;
        record.scoreConfig = new TileScoreConfigData { scoreBase = 3 };

        TileData copy = record.Clone();

        Assert.IsType(record.GetType(), copy);
        Assert.Equal("Probe", copy.id);
        Assert.True(copy.isDetachableByIsland);
        Assert.Equal(0f, copy.score);
        Assert.Null(copy.scoreConfig);
    }

    /// <summary>
    /// Unlike the kind records, a plain record keeps these values. Its configs are cloned too, so
    /// the copy can be changed without touching the source.
    /// </summary>
    [Fact]
    public void APlainCopyKeepsTheIslandFlagAndThePointsAndOwnsItsConfigs()
    {
        var record = new TileData { id = "Plain", isDetachableByIsland = false, score = 7, scoreConfig = new TileScoreConfigData { scoreBase = 3 } };

        var copy = record.Clone();

        Assert.False(copy.isDetachableByIsland);
        Assert.Equal(7f, copy.score);
        Assert.Equal(3f, copy.scoreConfig!.scoreBase);
        Assert.NotSame(record.scoreConfig, copy.scoreConfig);
        Assert.NotSame(record.matchConfig, copy.matchConfig);
        Assert.NotSame(record.effectConfig, copy.effectConfig);
    }

    [Fact]
    public void ExplosiveAndMimeticCopiesShareTheMatchConfigAndALineCopyStartsFresh()
    {
        var explosive = new ExplosiveTileData();
        var mimetic = new MimeticTileData();
        // Sharing means that a change to the match config through a copy also shows on the record
        // it came from.
        Assert.Same(explosive.matchConfig, explosive.Clone().matchConfig);
        Assert.Same(mimetic.matchConfig, mimetic.Clone().matchConfig);

        // The line copy keeps its range but not its settings: effect, sound, damage and the
        // detachable flag are back at their defaults. Its match config is an instance of its own,
        // in contrast to the explosive and mimetic copies.
        var line = new DestroyLineTileData { isDetachable = false, range = 4 };
        line.effectConfig.destroyEffectId = "Boom";
        line.soundConfig.destroyTrigger = "Bang";
        line.damageConfig.isDamagedBySpecials = true;
        var copy = (DestroyLineTileData)line.Clone();
        Assert.Equal(4f, copy.range);
        Assert.Equal("", copy.effectConfig.destroyEffectId);
        Assert.Equal("", copy.soundConfig.destroyTrigger);
        Assert.False(copy.damageConfig.isDamagedBySpecials);
        Assert.True(copy.isDetachable);
        Assert.NotSame(line.matchConfig, copy.matchConfig);
    }

    /// <summary>
    /// The copy is shallow: adding or removing entries affects one map only, but the entries are
    /// the same objects, so changing the damage inside one changes it for both.
    /// </summary>
    [Fact]
    public void ADamageConfigCopyHasItsOwnMapOfTheSameEntries()
    {
        var config = new TileDamageConfigData();
        config.damageBySource["Butterfly"] = new TileDamageConfigData.DamageBySourceConfigData { damage = 3 };

        var copy = config.Clone();
        copy.damageBySource.Remove("Butterfly");

        Assert.Single(config.damageBySource);
        Assert.Same(config.damageBySource["Butterfly"], config.Clone().damageBySource["Butterfly"]);
    }

    /// <summary>
    /// The casts go by the record's class, whatever its type field says, and a null record gives
    /// null instead of throwing. The last assertion shows the opposite case, where the class
    /// matches although the variable is typed as TileData.
    /// </summary>
    [Theory]
    [InlineData(TileType.Normal)]
    [InlineData(TileType.ChangeColor)]
    [InlineData(TileType.Boss)]
    public void KindCastsAnswerNothingForAPlainRecord(TileType type)
    {
        var plain = new TileData { type = type };
        Assert.Null(plain.ToExplosiveTileData());
        Assert.Null(plain.ToButterflyTileData());
        Assert.Null(plain.ToAddMovesTileData());
        Assert.Null(((TileData?)null).ToChangeTileData());
        Assert.NotNull(((TileData)new ChangeTileData()).ToChangeTileData());
    }

    /// <summary>
    /// Colour priorities ascend and praise descends by minimum matches, so a search from the front
    /// of the praise list meets the most demanding entry first.
    /// </summary>
    [Fact]
    public void ColourPrioritiesSortSmallestFirstAndPraiseSortsLargestFirst()
    {
        var priorities = new List<TileColorPriorityData> { new() { priority = 3 }, new() { priority = 1 }, new() { priority = 2 } };
        priorities.Sort((a, b) => a.CompareTo(b));
        Assert.Equal(new[] { 1, 2, 3 }, priorities.Select(p => p.priority));
        // Null and objects of another type compare as smaller than a colour priority, so the
        // answer is 1.
        Assert.Equal(1, new TileColorPriorityData().CompareTo(null));
        Assert.Equal(1, new TileColorPriorityData().CompareTo("other"));

        var praise = new List<MatchEffectData> { new() { minimunMatches = 3 }, new() { minimunMatches = 10 }, new() { minimunMatches = 6 } };
        praise.Sort((a, b) => a.CompareTo(b));
        Assert.Equal(new[] { 10, 6, 3 }, praise.Select(p => p.minimunMatches));
        // The reversed order applies to null as well: a praise entry sorts before it.
        Assert.Equal(-1, new MatchEffectData().CompareTo(null));
    }
}
