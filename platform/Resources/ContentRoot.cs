using Platform.Diagnostics;

namespace Platform.Resources;

/// <summary>
/// The folder of shipped content ("content/" beside the binaries). Paths are relative, use '/', and never
/// leave the root: absolute paths, ".." segments and empty segments are refused.
/// </summary>
public sealed class ContentRoot
{
    public ContentRoot(string folder)
    {
        Folder = Path.GetFullPath(folder);
    }

    /// <summary>The content folder beside the running binaries.</summary>
    public static ContentRoot Default { get; } = new(Path.Combine(AppContext.BaseDirectory, "content"));

    public string Folder { get; }

    /// <summary>Turns a resource path into a file path inside the root, or null when the path is not acceptable.</summary>
    public string? Resolve(string relativePath)
    {
        if (!IsSafeRelativePath(relativePath))
            return null;
        var full = Path.GetFullPath(Path.Combine(Folder, relativePath.Replace('/', Path.DirectorySeparatorChar)));
        var rootWithSep = Folder.EndsWith(Path.DirectorySeparatorChar) ? Folder : Folder + Path.DirectorySeparatorChar;
        return full.StartsWith(rootWithSep, StringComparison.Ordinal) ? full : null;
    }

    public static bool IsSafeRelativePath(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains('\0') || path.Contains('\\'))
            return false;
        if (path.StartsWith('/') || Path.IsPathRooted(path))
            return false;
        foreach (var segment in path.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..")
                return false;
        return true;
    }

    public bool Exists(string relativePath) => Resolve(relativePath) is { } file && File.Exists(file);

    /// <summary>The length of a shipped file in bytes; null when it is missing or the path is refused.</summary>
    public long? Size(string relativePath)
    {
        if (Resolve(relativePath) is not { } file)
            return null;
        try
        {
            var info = new FileInfo(file);
            return info.Exists ? info.Length : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The text of a shipped file, or null (logged) when it is missing or the path is refused.</summary>
    public string? ReadText(string relativePath)
    {
        var bytes = ReadBytes(relativePath);
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(StripBom(bytes));
    }

    public byte[]? ReadBytes(string relativePath)
    {
        var file = Resolve(relativePath);
        if (file is null)
        {
            Log.Error($"[ContentRoot] Refused resource path \"{relativePath}\".");
            return null;
        }
        try
        {
            // Only a regular file is read: a pipe or a device put in the content's place is refused with its path
            // and kind, never waited on.
            return Platform.Storage.SafeFile.ReadIfPresent(file, Platform.Storage.SafeFile.OwnLimit);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[ContentRoot] Could not read \"{relativePath}\": {e.Message}");
            return null;
        }
    }

    /// <summary>Relative paths of every file under a folder of the root (recursive), sorted ordinally.</summary>
    public IReadOnlyList<string> List(string relativeFolder)
    {
        string? dir = relativeFolder.Length == 0 ? Folder : Resolve(relativeFolder.TrimEnd('/'));
        if (dir is null || !Directory.Exists(dir))
            return Array.Empty<string>();
        return Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Folder, f).Replace(Path.DirectorySeparatorChar, '/'))
            .OrderBy(p => p, StringComparer.Ordinal)
            .ToArray();
    }

    private static ReadOnlySpan<byte> StripBom(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsSpan(3) : bytes;
}
