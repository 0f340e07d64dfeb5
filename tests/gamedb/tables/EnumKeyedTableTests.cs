/*
 * Covers tables whose rows are addressed by enumeration members although they are stored under the
 * members' names. A lookup turns the member into its name and searches for that, while GetRows
 * goes the other way and turns stored names back into members. The two directions therefore fail
 * differently on a bad key, which one of the tests shows.
 */
using GameDBKorv;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.gamedb.tables;

public class EnumKeyedTableTests
{
    private readonly GameDBKorv.GameDB _db = TableFixtures.Game();

    [Fact]
    public void LookupsTakeTheMemberAndFindTheRowUnderItsName()
    {
        var red = _db.TileColorPriorityTable.GetByKey(TileColor.Red);
        Assert.Equal("Red", red.Name);
        Assert.Equal(7, red.priorityVal);
        Assert.True(_db.TileColorPriorityTable.TryGetByKey(TileColorPrioritySchema.KeyBlue, out var blue));
        Assert.Equal(1, blue.changeColorOrderVal);

        // TileColor.Any is a real member without a row: the Try form answers false and null, and
        // GetByKey throws. The value 99 has no member name and is simply not found either.
        Assert.False(_db.TileColorPriorityTable.TryGetByKey(TileColor.Any, out var none));
        Assert.Null(none);
        Assert.Throws<KeyNotFoundException>(() => _db.TileColorPriorityTable.GetByKey(TileColor.Any));
        Assert.False(_db.TileColorPriorityTable.TryGetByKey((TileColor)99, out _));
    }

    [Fact]
    public void GetRowsGivesMembersInRowOrder()
    {
        Assert.Equal([TileColor.Red, TileColor.Blue], _db.TileColorPriorityTable.GetRows().Keys);
        Assert.Equal([Vantor.Taliq.MetaRewardSystem.Star, Vantor.Taliq.MetaRewardSystem.Saga], _db.MetaRewardSystemTable.GetRows().Keys);
        // The dictionary is built anew on each call, so a caller that needs it repeatedly should
        // keep the result.
        Assert.NotSame(_db.TileColorPriorityTable.GetRows(), _db.TileColorPriorityTable.GetRows());
    }

    [Fact]
    public void AStoredKeyThatNamesNoMemberBreaksOnlyGetRows()
    {
        var db = TableFixtures.Game("""
            {"TileColorPriority": {"Red": {"changeColorOrder": 1, "priority": 1}, "blue": {"changeColorOrder": 2, "priority": 2}}}
            """);
        // Letter case counts: "blue" is not the member Blue, so GetRows fails for the whole table.
        // Looking up Red still works because it does not convert the other keys.
        Assert.Throws<FormatException>(() => db.TileColorPriorityTable.GetRows());
        Assert.Equal(1, db.TileColorPriorityTable.GetByKey(TileColor.Red).priorityVal);
        Assert.False(db.TileColorPriorityTable.TryGetByKey(TileColor.Blue, out _));
    }

    [Fact]
    public void TheMetaRewardSystemRowAndEnumerationKeepTheirOwnNamespaces()
    {
        // The row class and the enumeration share a name, so both are written with their
        // namespaces to keep the compiler from confusing them.
        GameDBKorv.MetaRewardSystem row = _db.MetaRewardSystemTable.GetByKey(MetaRewardSystemSchema.KeyStar);
        Assert.Equal(MetaRewardCategoryType.Experience, row.categoryTypeVal);
        Assert.Equal(2, row.categoryFactorVal);
        Assert.Equal(4, _db.MetaRewardSystemTable.GetByKey(Vantor.Taliq.MetaRewardSystem.Saga).categoryFactorVal);
    }
}
