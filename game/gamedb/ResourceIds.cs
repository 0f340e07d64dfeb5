using Platform.Resources;

namespace Vantor.Korv;

/// <summary>
/// Resource paths built from record ids (maps, levels, tutorials). An id is one path segment: it may not hold a
/// separator, "..", a colon or a NUL, and the joined path must stay inside the content root. Refusals are logged.
/// </summary>
public static class ResourceIds
{
    public static bool IsSafeId(string? id) =>
        !string.IsNullOrWhiteSpace(id) && id.IndexOfAny(['/', '\\', ':', '\0']) < 0 && id != "." && !id.Contains("..", StringComparison.Ordinal);

    /// <summary>The prefix followed directly by the id, or null (logged) when either would leave the content root.</summary>
    public static string? Join(string? prefix, string? id)
    {
        var path = (prefix ?? "") + id;
        if (IsSafeId(id) && ContentRoot.IsSafeRelativePath(path))
            return path;
        Debug.LogError("[ResourceIds] Refused resource path built from id \"" + id + "\" and prefix \"" + prefix + "\".");
        return null;
    }
}
