/*
 * Supplies the runtime tests with a database small enough to write out by hand. TestDB registers
 * three tables and passes itself to the item factory, so an Item can turn the keys it stores into
 * rows of the same database. The properties of Item name a stored field and leave the conversion
 * to a RowBase reader. TestTexts builds the matching JSON, so its member names have to agree with
 * the fields that ItemTable declares.
 */
using GameDBLibrary;

namespace Tests.gamedb.runtime;

public enum Fruit
{
    None,
    Apple,
    Pear,
}

/// <summary>A small database shaped like the generated ones: three tables, every field type on the first.</summary>
public sealed class TestDB : GameDBBase
{
    public TestDB() : base("testDB", "Test")
    {
        // The factory captures this, which gives an Item the database against which it resolves
        // next and refs.
        RegisterTable(new ItemTable(key => new Item(key, this)));
        RegisterTable(new PlainTable("Second", key => new RowBase(key), new FieldBase("label")));
        RegisterTable(new PlainTable("Third", key => new RowBase(key)));
    }

    /// <summary>
    /// The cast holds because the constructor registers an ItemTable, which names itself "Item"
    /// through its base constructor.
    /// </summary>
    public ItemTable ItemTable => (ItemTable)Tables["Item"];
    public TableBase SecondTable => Tables["Second"];
    public TableBase ThirdTable => Tables["Third"];
}

public sealed class PlainTable : TableBase
{
    public PlainTable(string name, Func<string, RowBase> rowFactory, params FieldBase[] fields)
        : base(name, KeyType.@string, null, rowFactory) => SetFields(fields);
}

public sealed class ItemTable : TableBase
{
    public ItemTable(Func<string, RowBase> rowFactory) : base("Item", KeyType.@string, null, rowFactory)
    {
        // Reference fields name their target table in the last argument and enum fields give their
        // CLR type there. A field added here also needs a member in Apple and Pear and a property
        // on Item.
        SetFields(
            new FieldBase("alive", FieldType.@bool, false, null),
            new FieldBase("count", FieldType.@int, false, null),
            new FieldBase("counts", FieldType.@int, true, null),
            new FieldBase("fruit", FieldType.@enum, false, typeof(Fruit)),
            new FieldBase("fruits", FieldType.@enum, true, typeof(Fruit)),
            new FieldBase("name"),
            new FieldBase("next", FieldType.tableRef, false, "Item"),
            new FieldBase("points", FieldType.vector2, true, null),
            new FieldBase("pos", FieldType.vector2, false, null),
            new FieldBase("refs", FieldType.tableRef, true, "Item"),
            new FieldBase("tint", FieldType.color, false, null),
            new FieldBase("weight", FieldType.@float, false, null));
    }

    public Item GetByKey(string key) => GetRow<Item>(key);
    public bool TryGetByKey(string key, out Item? row) => TryGetRow(key, out row);
    public OrderedDictionary<string, Item> GetRows() => GetRowsAs<Item>();
}

public sealed class Item : RowBase
{
    private readonly TestDB m_gameDB;

    public Item(string name, TestDB gameDB) : base(name) => m_gameDB = gameDB;

    public bool aliveVal => ReadBool("alive");
    public int countVal => ReadInt("count");
    public List<int> countsVal => ReadIntList("counts");
    public Fruit fruitVal => ReadEnum<Fruit>("fruit");
    public List<Fruit> fruitsVal => ReadEnumList<Fruit>("fruits");
    public string nameVal => ReadString("name");
    public string? nextKeyVal => ReadKey("next");
    /// <summary>
    /// Reads the key first and then looks it up in the item table, so for Apple the key "pear"
    /// leads to the pear row.
    /// </summary>
    public Item? nextVal => Resolve<Item>(m_gameDB.ItemTable, nextKeyVal);
    public List<System.Numerics.Vector2> pointsVal => ReadVector2List("points");
    public System.Numerics.Vector2 posVal => ReadVector2("pos");
    public List<string?> refsKeyVal => ReadKeyList("refs");
    public List<Item?> refsVal => ResolveList<Item>(m_gameDB.ItemTable, refsKeyVal);
    public global::Platform.Core.Color tintVal => ReadColor("tint");
    public float weightVal => ReadFloat("weight");
}

/// <summary>Builds database texts for the test database, one item row at a time.</summary>
public static class TestTexts
{
    /// <summary>
    /// Gives a value to each declared field and includes the awkward ones: a null within refs, a
    /// reference to the row itself, and vector text with a blank or a negative part.
    /// </summary>
    public const string Apple =
        """{"alive": true, "count": 3, "counts": [1, 2], "fruit": "Apple", "fruits": ["Pear", "None"], "name": "apple", "next": "pear", "points": ["1,2", "3.5,-4"], "pos": "0.5, 2", "refs": ["pear", null, "apple"], "tint": "#0A0B0C", "weight": 1.5}""";

    /// <summary>
    /// PearWith edits this text by pattern: a quoted name, a colon, one space, then a flat list, a
    /// string, or a run up to the next comma or brace. Keep that spacing and avoid nested lists, or
    /// the replacement stops matching.
    /// </summary>
    public const string Pear =
        """{"alive": false, "count": 2.5, "counts": [], "fruit": "Pear", "fruits": [], "name": "pear", "next": null, "points": [], "pos": "0,0", "refs": [], "tint": "0x0A0B0C0D", "weight": 3}""";

    /// <summary>
    /// Here items is spliced between braces, so it must be comma-separated members without outer
    /// braces, while second and third are whole objects.
    /// </summary>
    public static string Database(string items, string second = """{"s1": {"label": "one"}}""", string third = """{"t1": {}}""") =>
        "{\"tables\": {\"Item\": {" + items + "}, \"Second\": " + second + ", \"Third\": " + third + "}}";

    public static string Good => Database($"\"apple\": {Apple}, \"pear\": {Pear}");

    /// <summary>The pear row with one member's value replaced.</summary>
    public static string PearWith(string field, string json) =>
        System.Text.RegularExpressions.Regex.Replace(Pear, $"\"{field}\": (\\[[^\\]]*\\]|\"[^\"]*\"|[^,}}]+)", $"\"{field}\": {json}");
}
