using System.Globalization;
using Platform.Localization;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>
/// Checks that every text key the game shows has an English text: the rows of the localisation key table, the
/// text keys that gameplay rows hold as plain text (goal descriptions, level tutorials, booster and product names) and the keys that code
/// names. English is the fallback language, so a key without an English text reaches the player as the key itself.
/// </summary>
public static class TextChecker
{
    public const string EnglishFile = LanguageManager.DefaultFolder + "/" + LanguageManager.DefaultFallbackLanguage + ".json";

    /// <summary>Plain-text fields of gameplay rows whose value is a localisation key.</summary>
    public static readonly (string Table, string Field)[] KeyFields =
    [
        ("WinCondition", "description"),
        ("WinCondition", "uncompleted_message"),
        ("LevelTutorial", "tutorialText"),
        ("Booster", "gameName"),
        ("Product", "gameName"),
    ];

    /// <summary>Fields whose text the game shows for every row: a row without a key there shows an empty text
    /// (a loading tip, a recipe, a power-up or booster in the store and the level's buttons).</summary>
    public static readonly (string Table, string Field)[] RequiredKeyFields =
    [
        ("Tip", "text"),
        ("Recipe", "gameName"),
        ("PowerUp", "name"),
        ("PowerUp", "description"),
        ("Booster", "description"),
    ];

    /// <param name="codeKeys">Keys the code asks for by name, beyond those the database holds.</param>
    public static List<string> Check(GameDBKorv.GameDB gameDB, ContentRoot content, IEnumerable<string>? codeKeys = null)
    {
        var problems = new List<string>();
        var package = new LanguageManager(content, deviceCulture: () => CultureInfo.InvariantCulture);
        if (package.FallbackLanguage is null)
        {
            problems.Add($"Texts: no English texts at {EnglishFile}");
            return problems;
        }
        foreach (var (tableName, field) in RequiredKeyFields)
        {
            if (!gameDB.Tables.TryGetValue(tableName, out var table))
                continue;
            foreach (var (rowKey, row) in table.Data)
            {
                if (row.Data.TryGetValue(field, out var value) && value is not string { Length: > 0 })
                    problems.Add($"{tableName}[{rowKey}].{field}: no text key; the game would show an empty text");
            }
        }
        foreach (var (key, where) in ShownKeys(gameDB, codeKeys))
        {
            if (!package.TryGetText(key, out var text) || string.IsNullOrWhiteSpace(text))
                problems.Add($"Texts[{key}]: no English text in {EnglishFile} ({where}); the game would show the key");
            else if (!IsFormat(text))
                problems.Add($"Texts[{key}]: \"{text}\" is not a valid format text (a brace without its pair, or a placeholder that is not {{0}} to {{9}}); the game would show it unfilled");
        }
        return problems;
    }

    /// <summary>Texts are filled with up to ten values; braces that are not a placeholder must be doubled.</summary>
    private static bool IsFormat(string text)
    {
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, "0", "1", "2", "3", "4", "5", "6", "7", "8", "9");
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>Every key the game shows, once, with where it was found first.</summary>
    private static IEnumerable<(string Key, string Where)> ShownKeys(GameDBKorv.GameDB gameDB, IEnumerable<string>? codeKeys)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in gameDB.Tables["LocalizationKey"].Data.Keys)
        {
            if (seen.Add(key))
                yield return (key, "a LocalizationKey row");
        }
        foreach (var (tableName, field) in KeyFields)
        {
            if (!gameDB.Tables.TryGetValue(tableName, out var table))
                continue;
            foreach (var (rowKey, row) in table.Data)
            {
                if (row.Data.TryGetValue(field, out var value) && value is string { Length: > 0 } key && seen.Add(key))
                    yield return (key, $"{tableName}[{rowKey}].{field}");
            }
        }
        foreach (var key in codeKeys ?? [])
        {
            if (seen.Add(key))
                yield return (key, "named by code");
        }
    }
}
