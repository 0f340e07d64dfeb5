/*
 * Turns one language's JSON into a key lookup, where a malformed text or a root that is not an
 * object costs the whole language (null), but a wrong value costs only its key.
 */
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Localization;

/// <summary>The texts of one language: a JSON object of key → text. Values that are not texts are skipped and logged.</summary>
internal static class LanguageTexts
{
    /// <summary>
    /// Null means unusable; an empty object gives an empty, non-null table.
    /// </summary>
    public static Dictionary<string, string>? Parse(string code, string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("[LanguageManager] Texts of \"" + code + "\" are not a JSON object; the language is left out.");
                return null;
            }
            // Ordinal, so keys that differ only in case stay separate.
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // Nested objects are skipped whole, not flattened. A repeated key keeps its last
                // text: {"a":"x","a":"y"} gives "y", {"a":"x","a":1} keeps "x".
                if (property.Value.ValueKind == JsonValueKind.String)
                    texts[property.Name] = property.Value.GetString()!;
                else
                    Log.Warning("[LanguageManager] Key \"" + property.Name + "\" of \"" + code + "\" is not a text; skipped.");
            }
            return texts;
        }
        catch (JsonException e)
        {
            Log.Error("[LanguageManager] Texts of \"" + code + "\" are not valid JSON (" + e.Message + "); the language is left out.");
            return null;
        }
    }
}
