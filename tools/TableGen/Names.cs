using System.Text.RegularExpressions;

namespace Tools.TableGen;

/// <summary>How description names become C# names. Stored names are used letter for letter.</summary>
internal static partial class Names
{
    public const string Runtime = "global::GameDBLibrary";

    [GeneratedRegex("^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex IdentifierPattern();

    [GeneratedRegex("^[A-Za-z0-9_]+$")]
    private static partial Regex SuffixPattern();

    public static bool IsIdentifier(string name) => IdentifierPattern().IsMatch(name);

    /// <summary>Whether a stored name can follow a prefix ("Key", "Field") and still form an identifier.</summary>
    public static bool IsSuffix(string name) => SuffixPattern().IsMatch(name);

    public static string Global(string fullName) => "global::" + fullName;

    public static string Literal(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
