using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tools.EcsGen;

/// <summary>The committed description of every entity context: components, their fields and events.</summary>
public sealed class Manifest
{
    /// <summary>Field types written as "@Name" stand for engine types; this maps them to C# types.</summary>
    public Dictionary<string, string> typeAliases { get; set; } = new();
    public List<ContextDecl> contexts { get; set; } = new();

    public static Manifest Parse(string json) =>
        JsonSerializer.Deserialize<Manifest>(json, new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip })
        ?? throw new InvalidDataException("The component manifest is empty.");

    public static Manifest Load(string path) => Parse(File.ReadAllText(path));
}

public sealed class ContextDecl
{
    public string name { get; set; } = "";
    public List<ComponentDecl> components { get; set; } = new();
    public List<EventDecl> events { get; set; } = new();
}

public sealed class ComponentDecl
{
    public int index { get; set; }
    public string name { get; set; } = "";
    /// <summary>"data", "flag", "listener" or "reserved" (a name and an index, no class).</summary>
    public string kind { get; set; } = "";
    /// <summary>Full class name with dots; no dot means the global namespace.</summary>
    [JsonPropertyName("class")]
    public string? className { get; set; }
    public bool unique { get; set; }
    /// <summary>Flag accessor prefix when it is not "is".</summary>
    public string? prefix { get; set; }
    /// <summary>False for a kind that keeps its class and matcher but gets no entity accessors.</summary>
    public bool accessors { get; set; } = true;
    /// <summary>The class is a record written by hand elsewhere; only its accessors are generated.</summary>
    public bool external { get; set; }
    [JsonPropertyName("base")]
    public string? baseClass { get; set; }
    public List<FieldDecl>? fields { get; set; }

    [JsonIgnore] public bool IsReserved => kind == "reserved";
    [JsonIgnore] public bool IsFlag => kind == "flag";
    [JsonIgnore] public bool IsListener => kind == "listener";
    [JsonIgnore] public IReadOnlyList<FieldDecl> Fields => fields ?? (IReadOnlyList<FieldDecl>)Array.Empty<FieldDecl>();
    [JsonIgnore] public string FlagPrefix => prefix ?? "is";
}

public sealed class FieldDecl
{
    public string name { get; set; } = "";
    public string type { get; set; } = "";
    /// <summary>Declared by a base class; listed after the class's own fields.</summary>
    public bool inherited { get; set; }
}

public sealed class EventDecl
{
    public string name { get; set; } = "";
    /// <summary>Name of the watched component in the same context.</summary>
    public string component { get; set; } = "";
    /// <summary>"added" or "removed".</summary>
    public string on { get; set; } = "";
    /// <summary>"self" (listeners on the changed entity) or "any" (listeners on every listening entity).</summary>
    public string target { get; set; } = "";
    public string listener { get; set; } = "";
    [JsonPropertyName("interface")]
    public string interfaceName { get; set; } = "";
    public string method { get; set; } = "";
    public string system { get; set; } = "";
    public int priority { get; set; }

    [JsonIgnore] public bool IsRemoved => on == "removed";
    [JsonIgnore] public bool IsAny => target == "any";
}
