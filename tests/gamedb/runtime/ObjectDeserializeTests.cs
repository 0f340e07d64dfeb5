/*
 * Checks DeserializeData on a single table, which is fed an already parsed object and not the
 * whole database text. Read produces that object with JsonValueReader, and the results are
 * compared with what a full import gives for the same rows and the same faults.
 */
using System.Text;
using System.Text.Json;
using GameDBLibrary;

namespace Tests.gamedb.runtime;

public class ObjectDeserializeTests
{
    private static object? Read(string json)
    {
        // The reader starts before the first token, so it is advanced once before being handed on
        // by reference.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json));
        reader.Read();
        return JsonValueReader.Read(ref reader);
    }

    private static string Items(string rows) => "{" + rows + "}";

    [Fact]
    public void ATableObjectReadsAsTheWholeTextImportReadsIt()
    {
        var imported = new TestDB();
        Assert.Null(imported.Import(TestTexts.Good, false));
        var db = new TestDB();

        db.ItemTable.DeserializeData(Read(Items($"\"apple\": {TestTexts.Apple}, \"pear\": {TestTexts.Pear}")), null);

        Assert.Equal(imported.ItemTable.Data.Keys, db.ItemTable.Data.Keys);
        foreach (var (key, row) in imported.ItemTable.Data)
            Assert.Equal(row.Data.Select(p => (p.Key, p.Value?.ToString())), db.ItemTable.Data[key].Data.Select(p => (p.Key, p.Value?.ToString())));
    }

    /// <summary>
    /// In the last case a valid row comes before the bad one. The table must still hold the very
    /// same data object afterwards, so new rows may replace the old ones only once all have been
    /// read.
    /// </summary>
    [Theory]
    [InlineData("[]", "top level table object not a dictionary")]
    [InlineData("{\"p\": 3}", "row level object not a dictionary")]
    [InlineData("{\"p\": {\"alive\": true}}", "row missing field: count")]
    [InlineData("{\"ok\": " + TestTexts.Pear + ", \"p\": {\"alive\": 1}}", "alive field not of expected type bool")]
    public void FaultsKeepThePreviousRows(string table, string message)
    {
        var db = new TestDB();
        Assert.Null(db.Import(TestTexts.Good, false));
        var before = db.ItemTable.Data;

        var error = Assert.Throws<FormatException>(() => db.ItemTable.DeserializeData(Read(table), null));

        Assert.Equal(message, error.Message);
        Assert.Same(before, db.ItemTable.Data);
    }

    [Fact]
    public void AColumnListLimitsTheFieldsRead()
    {
        var db = new TestDB();
        // The row holds nothing but a name. Without the column list the absent fields would be
        // faults.
        db.ItemTable.DeserializeData(Read("{\"p\": {\"name\": \"x\"}}"), ["name"]);
        Assert.Equal(["name"], db.ItemTable.Data["p"].Data.Keys);
    }
}
