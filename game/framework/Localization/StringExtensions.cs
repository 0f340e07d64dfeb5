using Platform.Localization;

public static class StringExtensions
{
    /// <summary>The package's text of the key in its current language (no remote replacement, no fallback to
    /// the key); empty when it has none.</summary>
    public static string Localize(this string key) => LanguageManager.Instance.GetText(key) ?? "";
}
