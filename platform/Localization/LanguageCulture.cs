using System.Globalization;

namespace Platform.Localization;

/// <summary>A language the texts are available in: its code as the file is named ("en", "pt-BR") and its names.</summary>
public sealed record LanguageCulture(string Code, string EnglishName, string NativeName)
{
    /// <summary>The culture record of a code, with the names the runtime knows (the code itself when it knows none).</summary>
    public static LanguageCulture FromCode(string code)
    {
        try
        {
            var culture = CultureInfo.GetCultureInfo(code);
            if (!string.IsNullOrEmpty(culture.EnglishName) && culture.ThreeLetterISOLanguageName.Length > 0)
                return new LanguageCulture(code, culture.EnglishName, culture.NativeName);
        }
        catch (CultureNotFoundException)
        {
        }
        return new LanguageCulture(code, code, code);
    }
}
