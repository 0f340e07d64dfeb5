/*
 * Checks the table generator in two ways. The first tests run it on the committed description and
 * compare the result with the files on disk and with the expected number of tables. The others run
 * it on a tiny description built by Small, which pairs a fixed Base table with one table given as
 * JSON, to see which faults are refused and what code a valid table yields.
 */
using Tools.TableGen;

namespace Tests.gamedb.tables;

public class TableGeneratorTests
{
    /// <summary>
    /// Fails whenever the description or the generator changes without the output being generated
    /// again, and also when a generated file is edited by hand.
    /// </summary>
    [Fact]
    public void CommittedOutputIsWhatTheDescriptionGenerates()
    {
        var expected = Generator.Generate(TableDescriptionFixture.Value).ToDictionary(f => f.Path, f => f.Text);
        var folder = Path.Combine(TableDescriptionFixture.Root, Program.OutputPath);
        // Paths are made relative and given forward slashes, so that they match the generator's
        // paths on systems that use a backslash.
        var onDisk = Directory.GetFiles(folder, "*.cs", SearchOption.AllDirectories)
            .ToDictionary(p => Path.GetRelativePath(folder, p).Replace('\\', '/'), File.ReadAllText);

        // A file counts as stale if it is missing on disk or differs in any character, line
        // endings included.
        var stale = expected.Where(kv => !onDisk.TryGetValue(kv.Key, out var text) || text != kv.Value).Select(kv => kv.Key).ToList();
        // Catches files left behind, for example after a table is taken out of the description.
        var extra = onDisk.Keys.Where(k => !expected.ContainsKey(k)).ToList();

        Assert.True(stale.Count == 0 && extra.Count == 0,
            Program.OutputPath + " is out of date; run `dotnet run --project tools/TableGen`. Differs: "
            + string.Join(", ", stale.Take(10)) + "; not generated: " + string.Join(", ", extra.Take(10)));
    }

    [Fact]
    public void EveryDescribedTableAndEnumerationGetsAFile()
    {
        var files = Generator.Generate(TableDescriptionFixture.Value).Select(f => f.Path).ToHashSet();
        var d = TableDescriptionFixture.Value;
        Assert.Equal(82, d.TableFiles.Single(f => f.Folder == "Gameplay").Tables.Count);
        Assert.Equal(105, d.TableFiles.Single(f => f.Folder == "Meta").Tables.Count);
        Assert.Equal(14, d.TableFiles.Single(f => f.Folder == "Logic").Tables.Count);
        Assert.All(d.AllTables, e => Assert.Contains(e.File.Folder + "/" + e.Table.Name + ".cs", files));
        Assert.All(d.Enums, e => Assert.Contains("Enums/" + e.Namespace + "/" + e.Name + ".cs", files));
        // The Contains checks above prove that no file is missing. This count proves that there is
        // none beyond one per table, enumeration and database, and because the paths are in a set,
        // two items writing to the same path would make it fall short.
        Assert.Equal(d.AllTables.Count() + d.Enums.Count + d.Databases.Count, files.Count);
    }

    /// <summary>
    /// Each entry pairs the JSON of one table with a part of the expected message. Small supplies a
    /// table Base and an enumeration Shade with Red and Blue, so those names resolve, while
    /// Unlisted, Nowhere and Pink do not. In the collision case, the reference field tile and the
    /// text field tileKey both lead to an accessor named tileKeyVal.
    /// </summary>
    public static readonly TheoryData<string, string> Faults = new()
    {
        { """{"name": "Glow", "keyKind": "string", "fields": [{"name": "tint", "type": "color"}], "keys": []}""", "Glow.tint: the form color has no accessor" },
        { """{"name": "Glow", "keyKind": "string", "fields": [{"name": "sizes", "type": "float", "list": true}], "keys": []}""", "the form float list has no accessor" },
        { """{"name": "Glow", "keyKind": "string", "fields": [{"name": "kind", "type": "enum", "arg": "Vantor.Korv.Nothing"}], "keys": []}""", "enumeration Vantor.Korv.Nothing is not described" },
        { """{"name": "Glow", "keyKind": "string", "fields": [{"name": "tile", "type": "tableRef", "arg": "Unlisted"}], "keys": []}""", "referenced table Unlisted is not registered" },
        { """{"name": "Glow", "keyKind": "string", "fields": [{"name": "tile", "type": "tableRef", "arg": "Base"}, {"name": "tileKey", "type": "string"}], "keys": []}""", "accessor tileKeyVal collides" },
        { """{"name": "Glow", "keyKind": "string", "fields": [], "keys": ["a-b", "x", "x"]}""", "key a-b cannot form a constant name" },
        { """{"name": "Glow", "keyKind": "string", "fields": [], "keys": ["x", "x"]}""", "key x repeated" },
        { """{"name": "Glow", "keyKind": "enum", "keyArg": "Vantor.Korv.Shade", "fields": [], "keys": ["Pink"]}""", "key Pink is no member of Vantor.Korv.Shade" },
        { """{"name": "Glow", "keyKind": "tableRef", "keyArg": "Nowhere", "fields": [], "keys": []}""", "parent table Nowhere is not described" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyDescriptionIsRefusedWithTheFaultNamed(string table, string fault)
    {
        // Assert.Throws accepts this exact exception type and no derived one.
        var error = Assert.Throws<InvalidDataException>(() => Generator.Generate(Small(table)));
        Assert.Contains(fault, error.Message);
    }

    /// <summary>
    /// Glow takes its keys from Base, so its key type must carry the parent's table name, and its
    /// enumeration list must get a typed list accessor.
    /// </summary>
    [Fact]
    public void ASmallDescriptionGeneratesItsTrioAndDatabase()
    {
        var files = Generator.Generate(Small("""{"name": "Glow", "keyKind": "tableRef", "keyArg": "Base", "fields": [{"name": "shade", "type": "enum", "arg": "Vantor.Korv.Shade", "list": true}], "keys": ["k1"]}"""));
        var glow = files.Single(f => f.Path == "Test/Glow.cs").Text;
        Assert.Contains("public const string Fieldshade = \"shade\";", glow);
        Assert.Contains("KeyType.tableRef, global::Probe.BaseSchema.TableName, rowFactory)", glow);
        Assert.Contains("public global::System.Collections.Generic.List<global::Vantor.Korv.Shade> shadeVal => ReadEnumList<global::Vantor.Korv.Shade>(", glow);
        var db = files.Single(f => f.Path == "Databases/Probe.GameDB.cs").Text;
        Assert.Contains("RegisterTable(new global::Probe.BaseTable(key => new global::Probe.Base(key, this)));", db);
        // Glow is described but is not in the Registration list, so its classes are generated
        // while the database does not register it.
        Assert.DoesNotContain("GlowTable(", db);
    }

    /// <summary>
    /// The given table is pasted as the second entry after Base, so it must be one complete JSON
    /// object. Registration names Base alone, which makes Base the one table a tableRef field can
    /// point to.
    /// </summary>
    private static Description Small(string table) => new()
    {
        Enums = [new EnumDescription { Namespace = "Vantor.Korv", Name = "Shade", Members = ["Red", "Blue"] }],
        Databases = [new DatabaseDescription { Namespace = "Probe", Class = "GameDB", Scope = "P", Registration = ["Base"] }],
        TableFiles =
        [
            Description.Parse<TableFile>("""{"namespace": "Probe", "folder": "Test", "tables": [{"name": "Base", "keyKind": "string", "fields": [], "keys": []}, """ + table + "]}", "probe"),
        ],
    };
}
