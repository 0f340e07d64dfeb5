/*
 * Exercises row lookup on the generated tables against the sample database: GetByKey, which raises
 * when there is no row, TryGetByKey, which answers false, and GetRows, which returns a map of the
 * rows. The expected results come from the entries in TableFixtures.GameSample, so a change there
 * can break a test here.
 */
using GameDBKorv;
using Vantor.Korv;

namespace Tests.gamedb.tables;

public class TableLookupTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test, so every test has its own imported database.
    /// </summary>
    private readonly GameDBKorv.GameDB _db = TableFixtures.Game();

    /// <summary>
    /// KeyCellNonAttachable is a generated constant with no row in the sample, which shows that a
    /// key being known does not mean that data exists for it. The lower-case key fails because keys
    /// compare exactly.
    /// </summary>
    [Fact]
    public void GetByKeyAnswersTheTypedRowAndRaisesForAnAbsentOrNullKey()
    {
        Cell cell = _db.CellTable.GetByKey(CellSchema.KeyCellDefault);
        Assert.Equal("CellDefault", cell.Name);
        Assert.Equal(CellType.Default, cell.typeVal);
        Assert.Throws<KeyNotFoundException>(() => _db.CellTable.GetByKey(CellSchema.KeyCellNonAttachable));
        Assert.Throws<KeyNotFoundException>(() => _db.CellTable.GetByKey("celldefault"));
        Assert.Throws<ArgumentNullException>(() => _db.CellTable.GetByKey(null!));
    }

    [Theory]
    [InlineData("CellCeil", true)]
    [InlineData("CellNonAttachable", false)]
    [InlineData("cellceil", false)]
    [InlineData("", false)]
    public void TryGetByKeyAnswersFalseWithNoRowForAnyKeyItDoesNotHold(string key, bool found)
    {
        Assert.Equal(found, _db.CellTable.TryGetByKey(key, out var row));
        Assert.Equal(found ? key : null, row?.Name);
    }

    /// <summary>
    /// A null key is an error in the caller, not an absent row, so it raises even where the answer
    /// could only be false. The four cases cover a filled table, one without imported data, an
    /// extension table and a logic table.
    /// </summary>
    [Fact]
    public void TryGetByKeyRaisesForANullKeyOnEveryKindOfTable()
    {
        Assert.Throws<ArgumentNullException>(() => _db.CellTable.TryGetByKey(null!, out _));
        Assert.Throws<ArgumentNullException>(() => new GameDBKorv.GameDB("x").ItemTable.TryGetByKey(null!, out _));
        Assert.Throws<ArgumentNullException>(() => _db.TileExplosiveTable.TryGetByKey(null!, out _));
        Assert.Throws<ArgumentNullException>(() => new GameDBKorvLogic.GameDB("x").TurnTable.TryGetByKey(null!, out _));
    }

    /// <summary>
    /// The map is a new one on each call, but its rows are the table's own objects. Removing an
    /// entry therefore leaves the table at three rows, while a change to a row object would be seen
    /// by other holders.
    /// </summary>
    [Fact]
    public void GetRowsIsANewMapInDataOrderEachCall()
    {
        var rows = _db.LevelTable.GetRows();
        Assert.Equal(["Level_0002", "Level_0001", "Level_0003"], rows.Keys);
        Assert.Same(_db.LevelTable.GetByKey("Level_0001"), rows["Level_0001"]);

        rows.Remove("Level_0002");
        Assert.NotSame(rows, _db.LevelTable.GetRows());
        Assert.Equal(3, _db.LevelTable.GetRows().Count);
        Assert.True(_db.LevelTable.TryGetByKey("Level_0002", out _));
    }

    /// <summary>
    /// The key b is written first and third. It keeps its first position, giving the order b, a,
    /// but holds the description "second" from its last entry.
    /// </summary>
    [Fact]
    public void ARowKeyWrittenTwiceIsOneRowWithTheLaterValuesAtTheFirstPosition()
    {
        var db = TableFixtures.Game("""
            {"Item": {"b": {"description": "first"}, "a": {"description": "a"}, "b": {"description": "second"}}}
            """);
        Assert.Equal(["b", "a"], db.ItemTable.GetRows().Keys);
        Assert.Equal("second", db.ItemTable.GetByKey("b").descriptionVal);
    }

    /// <summary>
    /// The sample has no Stage entry, so the table was imported from the empty object that Complete
    /// adds.
    /// </summary>
    [Fact]
    public void AnEmptyTableHasNoRows()
    {
        Assert.Empty(_db.StageTable.GetRows());
        Assert.False(_db.StageTable.TryGetByKey(StageSchema.KeyStageDefault, out var row));
        Assert.Null(row);
        Assert.Throws<KeyNotFoundException>(() => _db.StageTable.GetByKey(StageSchema.KeyStageDefault));
    }

    /// <summary>
    /// An extension row is found under the same key text as its parent row, yet the two tables are
    /// looked up separately: TileRed has a Tile row and no TileExplosive row.
    /// </summary>
    [Fact]
    public void ExtensionTablesAnswerOnTheirOwnUnderTheParentsKeys()
    {
        Assert.True(_db.TileTable.TryGetByKey(TileSchema.KeyTileExplosiveDefault, out _));
        Assert.True(_db.TileExplosiveTable.TryGetByKey(TileSchema.KeyTileExplosiveDefault, out var explosive));
        Assert.Equal(TileExplosiveSchema.KeyTileExplosiveDefault, explosive.Name);
        Assert.False(_db.TileExplosiveTable.TryGetByKey(TileSchema.KeyTileRed, out _));
        // A row whose key the parent lacks is still a row: nothing checks extension keys.
        Assert.True(_db.WinConditionDestroyTilesTable.TryGetByKey(WinConditionDestroyTilesSchema.Keymatch_Rescue_magret, out _));
        Assert.False(_db.WinConditionTable.TryGetByKey(WinConditionDestroyTilesSchema.Keymatch_Rescue_magret, out _));
    }

    [Fact]
    public void AFieldlessRowIsItsKeyAlone()
    {
        var moves = _db.LoseConditionMovesTable.GetByKey(LoseConditionMovesSchema.Keymoves);
        Assert.Empty(moves.Data);
        // This row has a member named "ignored" in the sample. Data is still empty, so members the
        // table does not define are not kept.
        var key = _db.LocalizationKeyTable.GetByKey(LocalizationKeySchema.KeyBUTTONTEXT_3MOVES);
        Assert.Empty(key.Data);
    }

    [Fact]
    public void KeysSpelledTwoWaysDoNotJoin()
    {
        // The place row is "PlaceUsa", its places-screen entry "PlaceUSA": lookups compare exactly.
        Assert.True(_db.PlaceTable.TryGetByKey(PlaceSchema.KeyPlaceUsa, out _));
        Assert.False(_db.PlaceMetaTable.TryGetByKey(PlaceSchema.KeyPlaceUsa, out _));
        Assert.True(_db.PlaceMetaTable.TryGetByKey(PlaceMetaSchema.KeyPlaceUSA, out _));
    }
}
