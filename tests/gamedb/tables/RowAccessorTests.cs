/*
 * Exercises the typed properties of generated game rows, from plain numbers to lists of
 * references. A property converts the stored value when it is read, so range errors and dangling
 * references appear there and not during import. References come in pairs: the key property
 * returns what is stored, and the other looks the key up in the row's own database. The tests also
 * fix that lists are fresh copies, so changing one leaves the row as it was.
 */
using System.Numerics;
using GameDBKorv;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.gamedb.tables;

public class RowAccessorTests
{
    /// <summary>
    /// The test framework makes a new instance for each test and the fixture returns a new
    /// database, so a test may remove a table without disturbing the others.
    /// </summary>
    private readonly GameDBKorv.GameDB _db = TableFixtures.Game();

    /// <summary>
    /// The decimal point matters. With it the text is read as a double, so 1.5e3 gives 1500;
    /// without it, 1e3 and 4294967296 both come out as 0. Halves go to the even neighbour.
    /// </summary>
    [Theory]
    [InlineData("7", 7)]
    [InlineData("2.0", 2)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-2.5", -2)]
    [InlineData("1.5e3", 1500)]
    [InlineData("1e3", 0)]
    [InlineData("4294967296", 0)]
    public void AnIntegerFieldRoundsStoredDoublesHalfToEven(string written, int expected)
    {
        var db = TableFixtures.GameWithRow("TileExplosive", "T", "{\"damage\": " + written + "}");
        Assert.Equal(expected, db.TileExplosiveTable.GetByKey("T").damageVal);
    }

    /// <summary>
    /// With a decimal point, values out of range raise an error instead of giving 0. The last case
    /// is one below the smallest int, -2147483648.
    /// </summary>
    [Theory]
    [InlineData("3.0e10")]
    [InlineData("4294967296.0")]
    [InlineData("-2147483649.0")]
    public void AnIntegerFieldOutsideTheRangeRaisesOverflow(string written)
    {
        var db = TableFixtures.GameWithRow("TileExplosive", "T", "{\"damage\": " + written + "}");
        // The row is fetched outside the assertion, which shows that the import accepted the value
        // and that reading the property is what throws.
        var row = db.TileExplosiveTable.GetByKey("T");
        Assert.Throws<OverflowException>(() => row.damageVal);
    }

    [Fact]
    public void LikeNamedFieldsKeepTheirOwnTypes()
    {
        // Both tables have a field called damage, but it is an int in one and a float in the
        // other, so 2.5 keeps its fraction there.
        Assert.Equal(2, _db.TileExplosiveTable.GetByKey("TileExplosiveDefault").damageVal);
        Assert.Equal(2.5f, _db.TileDestroyLineTable.GetByKey("TileDestroyLine").damageVal);
        Assert.Equal(1f, _db.TileExplosiveTable.GetByKey("TileExplosiveDefault").rangeVal);
    }

    [Fact]
    public void ScalarsReadTheirTypes()
    {
        var tile = _db.TileTable.GetByKey(TileSchema.KeyTileRed);
        Assert.Equal(TileColor.Red, tile.colorVal);
        Assert.Equal(TileType.Normal, tile.typeVal);
        Assert.Equal(3f, tile.healthVal);
        Assert.Equal(1.25f, tile.velocityModifierVal);
        Assert.True(tile.isDetachableVal);
        Assert.Equal("Tiles/Red", tile.resourcePathVal);
        Assert.Equal(TileCollectorType.Coal, _db.LevelTable.GetByKey(LevelSchema.KeyLevel_0001).tileCollectorTypeVal);
        Assert.Equal(-5, _db.PlayerPendingUnlockTable.GetByKey("PlayerLocal_ItemDefault_Tier02").timeStampVal);
        Assert.Equal(30f, _db.PlayerPendingUnlockTable.GetByKey("PlayerLocal_ItemDefault_Tier02").timeToUnlockVal);
    }

    [Fact]
    public void AReferenceResolvesThroughItsOwnDatabaseOnEachRead()
    {
        var tile = _db.TileTable.GetByKey(TileSchema.KeyTileRed);
        Assert.Equal("DamagedByMatch", tile.damageConfigKeyVal);
        Assert.Same(_db.TileDamageConfigTable.GetByKey("DamagedByMatch"), tile.damageConfigVal);
        Assert.True(tile.damageConfigVal!.byMatchVal);

        var other = TableFixtures.Game();
        // A second database with the same contents has rows of its own, so a reference must not
        // lead from one database into the other.
        Assert.NotSame(other.TileDamageConfigTable.GetByKey("DamagedByMatch"), tile.damageConfigVal);
    }

    [Fact]
    public void ReferencesCrossBetweenGameplayAndMetaGameTables()
    {
        var thumbnail = _db.TileTable.GetByKey(TileSchema.KeyTileRed).thumbnailVal!;
        // Follows two references in a row, from the tile to its thumbnail and from there to the
        // atlas.
        Assert.Equal("Atlases/Tiles", thumbnail.atlasVal!.pathVal);
        Assert.Equal("Backgrounds/Usa", _db.PlaceTable.GetByKey(PlaceSchema.KeyPlaceUsa).backgroundIdVal!.resourcePathVal);
        Assert.Equal("flour, tomato", _db.LevelTable.GetByKey(LevelSchema.KeyLevel_0001).recipesListVal[0]!.ingredientsVal);
    }

    [Fact]
    public void ANoneReferenceGivesNoRowWithoutALookup()
    {
        // The stored key is null, which means no reference at all and therefore no error.
        var orphan = _db.ThumbnailTable.GetByKey("orphan");
        Assert.Null(orphan.atlasKeyVal);
        Assert.Null(orphan.atlasVal);
        // Even a database whose target table is gone answers none for a none key.
        _db.Tables.Remove(ShapeSchema.TableName);
        Assert.Null(_db.TileTable.GetByKey(TileSchema.KeyTileRed).shapeIdVal);
    }

    [Fact]
    public void ADanglingOrEmptyReferenceRaisesKeyNotFoundButKeepsItsKey()
    {
        var lost = _db.ThumbnailTable.GetByKey("lost");
        // The key remains readable for diagnosis even though no atlas row has that name.
        Assert.Equal("atlas_missing", lost.atlasKeyVal);
        Assert.Throws<KeyNotFoundException>(() => lost.atlasVal);

        var error = _db.TileTable.GetByKey(TileSchema.KeyTileError);
        // An empty string is a key like any other and not the same as null, so it is looked up and
        // not found.
        Assert.Equal("", error.damageConfigKeyVal);
        Assert.Throws<KeyNotFoundException>(() => error.damageConfigVal);
        Assert.Throws<KeyNotFoundException>(() => error.shapeIdVal);
    }

    [Fact]
    public void AReferenceListMapsEachKeyInOrderWithNoneKept()
    {
        var boss = _db.BossTable.GetByKey(BossSchema.KeyKitchenBellBoss);
        // The null in the middle stays in both lists, which keeps keys and resolved rows aligned
        // by index.
        Assert.Equal(["central", null, "left"], boss.damageZonesKeyVal);
        var zones = boss.damageZonesVal;
        Assert.Equal(3, zones.Count);
        Assert.Same(_db.BossOffsetsTable.GetByKey(BossOffsetsSchema.Keycentral), zones[0]);
        Assert.Null(zones[1]);
        Assert.Same(_db.BossOffsetsTable.GetByKey(BossOffsetsSchema.Keyleft), zones[2]);
        // An empty stored list gives an empty list, not null.
        Assert.Empty(zones[2]!.offsetsVal);
        Assert.Throws<KeyNotFoundException>(() => boss.effectConfigVal);
    }

    [Fact]
    public void AReferenceListWithADanglingKeyRaisesWhileItsKeysStillRead()
    {
        var level = _db.LevelTable.GetByKey(LevelSchema.KeyLevel_0003);
        // One dangling key makes the whole resolved list fail, while the key list still returns
        // both names.
        Assert.Equal(["Pizza", "NoSuchRecipe"], level.recipesListKeyVal);
        Assert.Throws<KeyNotFoundException>(() => level.recipesListVal);
        Assert.Empty(_db.LevelTable.GetByKey(LevelSchema.KeyLevel_0002).recipesListVal);
    }

    [Fact]
    public void VectorsAndVectorListsBecomeEngineVectors()
    {
        // Stored text such as a pair of numbers arrives as the engine's Vector2, both in lists and
        // as a single value.
        Assert.Equal([new Vector2(1, 0), new Vector2(0, -1)], _db.ShapeTable.GetByKey(ShapeSchema.KeyTileShapeTriangleDown).offsetsVal);
        Assert.Equal([Vector2.Zero, new Vector2(1.5f, -2)], _db.BossOffsetsTable.GetByKey("central").offsetsVal);
        Assert.Equal(new Vector2(1, 0), _db.DirectionTable.GetByKey(DirectionSchema.KeyEast).directionVal);
    }

    [Fact]
    public void EnumerationListsHoldTheStoredMembersInOrder()
    {
        var collector = _db.TileCollectorTable.GetByKey(TileCollectorSchema.KeyTileCollectorRed);
        Assert.Equal([TileColor.Red, TileColor.Blue], collector.defaultTileColorsVal);
        // The property name follows the spelling of the stored field and has to stay as it is.
        Assert.Equal([TileType.Normal], collector.defualtTileTypesVal);
        Assert.Empty(collector.doublePointTileColorVal);
        // Any is returned as an ordinary member; the accessor does not expand it into the other
        // tile types.
        Assert.Equal([TileType.Any, TileType.Rescue], collector.doublePointTileTypesVal);
        Assert.Equal([TileType.Rescue], _db.WinConditionDestroyTilesTable.GetByKey("match_Rescue_magret").tileTypesVal);
    }

    [Fact]
    public void ListAccessorsReturnANewListOnEveryCall()
    {
        var collector = _db.TileCollectorTable.GetByKey(TileCollectorSchema.KeyTileCollectorRed);
        var first = collector.defaultTileColorsVal;
        // Clearing the returned list must not reach the row, so the next read still gives two
        // colours.
        first.Clear();
        Assert.NotSame(first, collector.defaultTileColorsVal);
        Assert.Equal(2, collector.defaultTileColorsVal.Count);

        var boss = _db.BossTable.GetByKey(BossSchema.KeyKitchenBellBoss);
        // The addition goes to a temporary list that is then discarded, so the count stays at 3.
        // To change a row's data, a caller cannot go through these lists.
        boss.damageZonesKeyVal.Add("right");
        Assert.Equal(3, boss.damageZonesKeyVal.Count);

        // The text rows are keyed by level name, which is why a key from LevelSchema fits here.
        var texts = _db.TarnelTextsTable.GetByKey(LevelSchema.KeyLevel_0001);
        texts.TextsVal.Add("more");
        Assert.Equal(["Hello", "again"], texts.TextsVal);
    }
}
