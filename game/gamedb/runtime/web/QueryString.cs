namespace GameDBLibrary;

internal static class QueryString
{
    /// <summary>"k=v" pairs joined by "&amp;", keys and values escaped.</summary>
    public static string Build(IEnumerable<KeyValuePair<string, string>> parameters) =>
        string.Join("&", parameters.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
}
