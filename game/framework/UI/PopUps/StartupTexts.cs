using System.Globalization;

namespace Vantor.Common.UI;

/// <summary>Picks the start-up popups' texts by the device language: Spanish, German, Portuguese, Italian and
/// French have their own, every other language takes the English ones.</summary>
public static class StartupTexts
{
    public readonly record struct Set(string Title, string Text, string Button);

    public static Set Choose(string? languageCode, Set spanish, Set english, Set french, Set german, Set portuguese, Set italian)
    {
        var code = string.IsNullOrEmpty(languageCode) ? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName : languageCode;
        return code.ToLowerInvariant() switch
        {
            "es" => spanish,
            "de" => german,
            "pt" => portuguese,
            "it" => italian,
            "fr" => french,
            _ => english,
        };
    }
}
