namespace Tools.EcsGen;

/// <summary>The naming rules of the generated layer.</summary>
internal static class Names
{
    private static readonly HashSet<string> Keywords = new(StringComparer.Ordinal)
    {
        "abstract", "as", "base", "bool", "break", "byte", "case", "catch", "char", "checked", "class", "const",
        "continue", "decimal", "default", "delegate", "do", "double", "else", "enum", "event", "explicit", "extern",
        "false", "finally", "fixed", "float", "for", "foreach", "goto", "if", "implicit", "in", "int", "interface",
        "internal", "is", "lock", "long", "namespace", "new", "null", "object", "operator", "out", "override",
        "params", "private", "protected", "public", "readonly", "ref", "return", "sbyte", "sealed", "short",
        "sizeof", "stackalloc", "static", "string", "struct", "switch", "this", "throw", "true", "try", "typeof",
        "uint", "ulong", "unchecked", "unsafe", "ushort", "using", "virtual", "void", "volatile", "while",
    };

    public static string Lower(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    public static string Upper(string name) => char.ToUpperInvariant(name[0]) + name[1..];

    /// <summary>A member or parameter name, in its verbatim form where it is a C# keyword.</summary>
    public static string Id(string name) => Keywords.Contains(name) ? "@" + name : name;

    public static string Getter(ComponentDecl c) => Id(Lower(c.name));

    public static string Param(FieldDecl f) => Id("new" + Upper(f.name));

    public static string SimpleClass(string fullName)
    {
        int dot = fullName.LastIndexOf('.');
        return dot < 0 ? fullName : fullName[(dot + 1)..];
    }

    public static string? Namespace(string fullName)
    {
        int dot = fullName.LastIndexOf('.');
        return dot < 0 ? null : fullName[..dot];
    }

    public static string SharedFlagField(ComponentDecl c) => Lower(c.name) + "Component";

    public static string Entity(string context) => context + "Entity";
    public static string Context(string context) => context + "Context";
    public static string Matcher(string context) => context + "Matcher";
    public static string Lookup(string context) => context + "ComponentsLookup";
    public static string Attribute(string context) => context + "Attribute";
    public static string ComponentEntityInterface(ComponentDecl c) => "I" + c.name + "Entity";
}
