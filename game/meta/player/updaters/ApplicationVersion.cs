namespace Vantor.Taliq;

/// <summary>The build's version setting, as the save-data updaters and the splash read it.</summary>
public static class ApplicationVersion
{
    public const string Shipped = "0.4.0";

    /// <summary>The running application's version text; tools and tests may set another.</summary>
    public static string Text { get; set; } = Shipped;

    /// <summary>The four-part number of a version text; null for an empty or unreadable text.</summary>
    public static Version? Parse(string? text) => !string.IsNullOrEmpty(text) && Version.TryParse(text, out var v) ? v : null;
}
