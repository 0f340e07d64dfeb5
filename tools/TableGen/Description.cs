using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tools.TableGen;

/// <summary>An enumeration stored in the tables by member name; members count from 0 in the order given.</summary>
public sealed class EnumDescription
{
    public string Namespace { get; init; } = "";
    public string Name { get; init; } = "";
    public List<string> Members { get; init; } = new();

    [JsonIgnore]
    public string FullName => Namespace + "." + Name;
}

/// <summary>One field: its stored name, <c>GameDBLibrary.FieldType</c> member, list flag and argument.</summary>
/// <remarks>The argument is an enumeration's full name for enum fields and the referenced table for tableRef fields.</remarks>
public sealed class FieldDescription
{
    public string Name { get; init; } = "";
    public string Type { get; init; } = "";
    public string? Arg { get; init; }
    public bool List { get; init; }
}

/// <summary>
/// One table: key kind ("string", "enum" with the key enumeration, "tableRef" with the parent table), fields in
/// their stored order and the row keys known when the table was described, in their stored order.
/// </summary>
public sealed class TableDescription
{
    public string Name { get; init; } = "";
    public string KeyKind { get; init; } = "string";
    public string? KeyArg { get; init; }
    public List<FieldDescription> Fields { get; init; } = new();
    public List<string> Keys { get; init; } = new();
}

/// <summary>A file of tables that share a namespace; <see cref="Folder"/> is where their classes are written.</summary>
public sealed class TableFile
{
    public string Namespace { get; init; } = "";
    public string Folder { get; init; } = "";
    public List<TableDescription> Tables { get; init; } = new();

    /// <summary>The description file's name, named in the generated files' headers.</summary>
    [JsonIgnore]
    public string Source { get; set; } = "";
}

/// <summary>A database class and the tables it registers, in registration (and import) order.</summary>
public sealed class DatabaseDescription
{
    public string Namespace { get; init; } = "";
    public string Class { get; init; } = "";
    public string Scope { get; init; } = "";
    public List<string> Registration { get; init; } = new();
}

/// <summary>Everything the generator reads: the files of tools/TableGen/description.</summary>
public sealed class Description
{
    public const string EnumsFile = "enums.json";
    public const string DatabasesFile = "databases.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public List<EnumDescription> Enums { get; init; } = new();
    public List<DatabaseDescription> Databases { get; init; } = new();
    public List<TableFile> TableFiles { get; init; } = new();

    public IEnumerable<(TableFile File, TableDescription Table)> AllTables =>
        TableFiles.SelectMany(f => f.Tables.Select(t => (f, t)));

    /// <summary>Reads enums.json, databases.json and every other .json file of the folder as a table file, by file name.</summary>
    public static Description Load(string folder)
    {
        var tableFiles = Directory.GetFiles(folder, "*.json")
            .Select(Path.GetFileName)
            .Where(n => n != EnumsFile && n != DatabasesFile)
            .Order(StringComparer.Ordinal)
            .Select(n =>
            {
                var file = Read<TableFile>(Path.Combine(folder, n!));
                file.Source = n!;
                return file;
            })
            .ToList();
        return new Description
        {
            Enums = Read<EnumList>(Path.Combine(folder, EnumsFile)).Enums,
            Databases = Read<DatabaseList>(Path.Combine(folder, DatabasesFile)).Databases,
            TableFiles = tableFiles,
        };
    }

    /// <exception cref="InvalidDataException">The text is not a description of the expected shape.</exception>
    public static T Parse<T>(string json, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Options) ?? throw new InvalidDataException(source + " is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException(source + ": " + e.Message, e);
        }
    }

    private static T Read<T>(string path) => Parse<T>(File.ReadAllText(path), Path.GetFileName(path));

    private sealed class EnumList
    {
        public List<EnumDescription> Enums { get; init; } = new();
    }

    private sealed class DatabaseList
    {
        public List<DatabaseDescription> Databases { get; init; } = new();
    }
}
