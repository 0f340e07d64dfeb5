/*
 * Checks how TestDB.Import turns database text into typed rows, and what it leaves behind when the
 * text is bad. Import returns null on success or the exception on failure, so the tests assert on
 * the returned value and then look at the tables, LastImportError, the listeners and the captured
 * log. Its last argument decides whether the OnDBLoaded listeners are called, and one overload
 * also takes a list of column names. Texts are built by TestTexts, mostly as one changed Pear row
 * under the key "p".
 */
using GameDBLibrary;
using Platform.Diagnostics;

namespace Tests.gamedb.runtime;

public class ImportTests
{
    /// <summary>
    /// Pairs of input text and the exact message expected for it. Empty, truncated and doubled
    /// texts get the same message as a text whose root is not an object. Tables are checked as
    /// Item, Second, Third whatever their order in the text, so a text holding a bad Second row but
    /// no Item is reported as missing Item. PearWith puts its second argument into the row as raw
    /// JSON, which is why string values carry their own quotes.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "", "top level object not a dictionary" },
        { "null", "top level object not a dictionary" },
        { "[1, 2]", "top level object not a dictionary" },
        { """{"tables": {"Item": {""", "top level object not a dictionary" },
        { TestTexts.Good + " {}", "top level object not a dictionary" },
        { """{"other": 1}""", "gamedb tables object not found" },
        { """{"tables": []}""", "gamedb tables object not a dictionary" },
        { """{"tables": {"Item": {}, "Second": {}}}""", "gamedb missing table: Third" },
        { """{"tables": {"Item": [], "Second": {}, "Third": {}}}""", "top level table object not a dictionary" },
        { TestTexts.Database("\"x\": 5"), "row level object not a dictionary" },
        { TestTexts.Database("\"p\": " + TestTexts.Pear.Replace(", \"weight\": 3", "")), "row missing field: weight" },
        { TestTexts.Database("\"p\": " + TestTexts.PearWith("alive", "1")), "alive field not of expected type bool" },
        { TestTexts.Database("\"p\": " + TestTexts.PearWith("name", "null")), "name field not of expected type string" },
        { TestTexts.Database("\"p\": " + TestTexts.PearWith("counts", "[1, \"x\"]")), "counts field not of expected type int" },
        { TestTexts.Database("\"p\": " + TestTexts.PearWith("fruits", "[\"Pear\", 3]")), "fruits field not of expected type enum" },
        { TestTexts.Database("\"p\": " + TestTexts.PearWith("fruit", "\"Banana\"")), "'Banana' is not a member of Fruit" },
        { TestTexts.Database("\"p\": " + TestTexts.PearWith("fruit", "\"apple\"")), "'apple' is not a member of Fruit" },
        { TestTexts.Database("\"p\": " + TestTexts.PearWith("tint", "\"#12\"")), "colour text '#12' has fewer than six hexadecimal digits" },
        { TestTexts.Database("\"p\": " + TestTexts.PearWith("points", "[\"1\"]")), "vector text '1' has fewer than 2 components" },
        // faults are reported in registration order, not text order
        { """{"tables": {"Third": {}, "Item": {"x": 5}}}""", "row level object not a dictionary" },
        { """{"tables": {"Item": {"x": 5}, "Third": {}}}""", "row level object not a dictionary" },
        { """{"tables": {"Second": {"s": 1}, "Third": {}}}""", "gamedb missing table: Item" },
    };

    /// <summary>
    /// A failed import must leave the earlier rows in place, so the database is filled with good
    /// text first and each table's data is compared before and after.
    /// </summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void FailedImportReturnsItsMessageAndChangesNothing(string text, string message)
    {
        var db = new TestDB();
        Assert.Null(db.Import(TestTexts.Good, false));
        var before = db.Tables.Values.Select(t => t.Data).ToArray();
        int told = 0;
        // The counter sees only the second import, because the first one passes false and tells no
        // listener. A failed import still tells the listeners once, so they have to read
        // LastImportError to know the outcome.
        db.OnDBLoaded.Add(() => told++);

        var error = db.Import(text, true);

        Assert.IsType<FormatException>(error);
        Assert.Equal(message, error.Message);
        Assert.Same(error, db.LastImportError);
        Assert.Equal(1, told);
        Assert.Equal(before, db.Tables.Values.Select(t => t.Data).ToArray());
    }

    /// <summary>
    /// Typed accessors such as weightVal convert what is stored, while GetValue returns the stored
    /// object itself, so several fields are read both ways.
    /// </summary>
    [Fact]
    public void ImportFillsEveryFieldType()
    {
        var db = new TestDB();
        Assert.Null(db.Import(TestTexts.Good, false));

        var apple = db.ItemTable.GetByKey("apple");
        Assert.True(apple.aliveVal);
        Assert.Equal(3, apple.countVal);
        Assert.Equal([1, 2], apple.countsVal);
        Assert.Equal(Fruit.Apple, apple.fruitVal);
        Assert.Equal([Fruit.Pear, Fruit.None], apple.fruitsVal);
        Assert.Equal("apple", apple.nameVal);
        Assert.Equal("pear", apple.nextKeyVal);
        // A reference field stores a key, and nextVal resolves it to the very row object held by
        // the table, not to a copy.
        Assert.Same(db.ItemTable.GetByKey("pear"), apple.nextVal);
        Assert.Equal([new(1, 2), new(3.5f, -4)], apple.pointsVal);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 2), apple.posVal);
        // A null inside a reference list keeps its position, both in the list of keys and in the
        // list of resolved rows.
        Assert.Equal(["pear", null, "apple"], apple.refsKeyVal);
        Assert.Equal([db.ItemTable.GetByKey("pear"), null, apple], apple.refsVal);
        Assert.Equal("#0A0B0C", ((Color)apple.GetValue("tint")!).Hex);
        Assert.Equal(1.5f, apple.weightVal);

        var pear = db.ItemTable.GetByKey("pear");
        Assert.Null(pear.nextVal);
        Assert.Empty(pear.countsVal);
        // The weight was written as 3 without a point, so it is stored as an int. Only the typed
        // accessor turns it into the float 3f.
        Assert.Equal(3, pear.GetValue("weight"));
        Assert.Equal(3f, pear.weightVal);
        Assert.Equal(2, pear.countVal);
        // The stored colour keeps its channels as whole numbers, and tintVal scales them by 255,
        // so an alpha of 13 becomes 13 / 255f.
        Assert.Equal(13, ((Color)pear.GetValue("tint")!).a);
        Assert.Equal(13 / 255f, pear.tintVal.A);
        Assert.Equal(10 / 255f, pear.tintVal.R);
        Assert.Equal(["apple", "pear"], db.ItemTable.GetRows().Keys);
        Assert.Equal("one", db.SecondTable.Data["s1"].GetValue("label"));
        Assert.Empty(db.ThirdTable.Data["t1"].Data);
    }

    /// <summary>
    /// The decimal point alone picks the type: "2.0" is stored as a double and "3" as an int.
    /// "1.5e3" has a point and gives 1500.0, while "1e3" has none and gives the int 0.
    /// "-2147483649.0" keeps its value because doubles are not held to the int range.
    /// </summary>
    [Theory]
    [InlineData("2.7", 2.7)]
    [InlineData("2.0", 2.0)]
    [InlineData("3", 3)]
    [InlineData("-7", -7)]
    [InlineData("-0", 0)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("1.5e3", 1500.0)]
    [InlineData("-2147483649.0", -2147483649.0)]
    // A whole number is a 32-bit integer or nothing: past the range, or with an exponent, it reads as 0.
    [InlineData("5000000000", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("-2147483649", 0)]
    [InlineData("99999999999999999999999", 0)]
    [InlineData("1e3", 0)]
    [InlineData("2E-1", 0)]
    public void NumbersAreIntegersWithoutAPointAndDoublesWithOne(string written, object stored)
    {
        var db = new TestDB();
        Assert.Null(db.Import(TestTexts.Database("\"p\": " + TestTexts.PearWith("count", written)), false));
        var value = db.ItemTable.GetByKey("p").GetValue("count");
        // The type is asserted on its own so that a 2.0 stored as the int 2 would fail here with a
        // clear message.
        Assert.Equal(stored.GetType(), value!.GetType());
        Assert.Equal(stored, value);
    }

    /// <summary>
    /// The same rule seen through the typed accessor: countVal returns 0 and neither the import nor
    /// the read throws.
    /// </summary>
    [Fact]
    public void AWholeNumberPastTheRangeReadsAsZeroNotAsAnOverflow()
    {
        var db = new TestDB();
        Assert.Null(db.Import(TestTexts.Database("\"p\": " + TestTexts.PearWith("count", "5000000000")), false));
        Assert.Equal(0, db.ItemTable.GetByKey("p").countVal);
    }

    [Fact]
    public void FailureLogsAnExcerptNotTheWholeText()
    {
        // Builds 500 members of about 50 characters each, over 26,000 in all, so a log line
        // holding the whole text would break the length check below.
        var padding = string.Join(",", Enumerable.Range(0, 500).Select(i => $"\"pad{i}\": \"{new string('x', 40)}\""));
        // The filler is an undeclared member and is ignored. The import fails because the tables
        // object is empty, and Item is the first table looked for.
        var text = """{"filler": {""" + padding + """}, "tables": {}}""";
        using var capture = Log.Capture();

        var error = new TestDB().Import(text, false);

        Assert.Equal("gamedb missing table: Item", error!.Message);
        Assert.True(capture.Contains("failed to import gameDB", LogLevel.Error));
        Assert.True(capture.Contains("gamedb missing table: Item", LogLevel.Error));
        // "pad499" is the last filler member, so finding it in a message would mean that the end
        // of the text had been logged.
        Assert.DoesNotContain(capture.Messages(), m => m.Contains("pad499"));
        Assert.All(capture.Messages(), m => Assert.True(m.Length < 1000));
    }

    [Fact]
    public void ListenersAreToldInOrderAndAFailingOneStopsNothing()
    {
        var db = new TestDB();
        var told = new List<string>();
        db.OnDBLoaded.Add(() => told.Add("first"));
        db.OnDBLoaded.Add(() => throw new InvalidOperationException("listener broke"));
        // LastImportError is read while the listener runs, which shows that it is already set, or
        // back to null after a success, when listeners are called.
        db.OnDBLoaded.Add(() => told.Add("third " + db.LastImportError?.Message));
        using var capture = Log.Capture();

        Assert.Null(db.Import(TestTexts.Good, true));
        Assert.NotNull(db.Import("{}", true));
        Assert.Null(db.Import(TestTexts.Good, false));

        // Two imports notify and the third passes false, so there are two pairs of entries. The
        // throwing listener sits between the others and does not keep the third from running.
        Assert.Equal(["first", "third ", "first", "third gamedb tables object not found"], told);
        Assert.True(capture.Contains("listener broke", LogLevel.Error));
    }

    /// <summary>
    /// One column list serves all tables: "name" is kept in Item and "label" in Second. Leaving a
    /// field out is not an import fault; it shows up as KeyNotFoundException when the typed
    /// accessor looks for the value.
    /// </summary>
    [Fact]
    public void ColumnListLimitsTheStoredFields()
    {
        var db = new TestDB();
        Assert.Null(db.Import(TestTexts.Good, ["name", "label"], false));
        var apple = db.ItemTable.GetByKey("apple");
        Assert.Equal(["name"], apple.Data.Keys);
        Assert.Equal("apple", apple.nameVal);
        Assert.Throws<KeyNotFoundException>(() => apple.countVal);
        Assert.Equal("one", db.SecondTable.Data["s1"].GetValue("label"));
    }

    [Fact]
    public void UndeclaredMembersAndTablesAreIgnored()
    {
        var db = new TestDB();
        // The extra member goes at the front of the row and the unknown table before the declared
        // ones. "Unknown": 5 would be a fault for a registered table, so passing shows that
        // unregistered tables are not even checked for shape.
        var text = TestTexts.Database("\"p\": " + TestTexts.Pear.Replace("{", """{"extra": [1, {"a": 2}], """))
            .Replace("""{"tables": {""", """{"version": 3, "tables": {"Unknown": 5, """);
        Assert.Null(db.Import(text, false));
        Assert.False(db.ItemTable.GetByKey("p").Data.ContainsKey("extra"));
    }

    /// <summary>
    /// Import does not check that a referenced key exists. The lookup happens when nextVal is read,
    /// so a bad key stays hidden until then, while nextKeyVal can still be read.
    /// </summary>
    [Fact]
    public void DanglingReferenceImportsButFailsWhenResolved()
    {
        var db = new TestDB();
        Assert.Null(db.Import(TestTexts.Database("\"p\": " + TestTexts.PearWith("next", "\"ghost\"")), false));
        var row = db.ItemTable.GetByKey("p");
        Assert.Equal("ghost", row.nextKeyVal);
        Assert.Throws<KeyNotFoundException>(() => row.nextVal);
    }

    [Fact]
    public void LookupsAndCopies()
    {
        var db = new TestDB();
        Assert.Null(db.Import(TestTexts.Good, true));
        // Keys are case-sensitive, so "Apple" does not find "apple".
        Assert.Throws<KeyNotFoundException>(() => db.ItemTable.GetByKey("Apple"));
        Assert.Throws<ArgumentNullException>(() => db.ItemTable.GetByKey(null!));
        Assert.False(db.ItemTable.TryGetByKey("Apple", out var none));
        Assert.Null(none);
        // GetRows hands out a separate dictionary: clearing it leaves the two rows in the table.
        db.ItemTable.GetRows().Clear();
        Assert.Equal(2, db.ItemTable.Data.Count);

        var copy = new TestDB();
        // A table can also be filled from another table. The new row is an Item again, but its
        // field values are the same objects, so a change to the counts list through one row would
        // show in the other.
        copy.ItemTable.Import(db.ItemTable);
        var apple = copy.ItemTable.GetByKey("apple");
        Assert.IsType<Item>(apple);
        Assert.Same(db.ItemTable.GetByKey("apple").GetValue("counts"), apple.GetValue("counts"));

        // The table declares a field that the source rows lack, so the import throws and must
        // leave the table empty.
        var narrow = new PlainTable("Narrow", key => new RowBase(key), new FieldBase("missing"));
        var error = Assert.Throws<FormatException>(() => narrow.Import(db.ItemTable));
        Assert.Equal("row missing field: missing", error.Message);
        Assert.Empty(narrow.Data);

        var load = Assert.Throws<NotImplementedException>(() => new GameDBInternal("x").Load("path"));
        Assert.Equal("Only Import is supported for runtime dbs", load.Message);
    }
}
