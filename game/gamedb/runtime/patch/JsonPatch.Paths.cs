using System.Text.Json.Nodes;

namespace GameDBLibrary;

public static partial class JsonPatch
{
    /// <summary>One step of a JSON Pointer.</summary>
    public sealed class PathSection
    {
        /// <summary>The array position named; -1 for "-" (the end of an array); -99 when the step is not a number.</summary>
        public int index;

        /// <summary>The object member named, unescaped; for a numeric step the digits; none for "-", which names
        /// no member of an object.</summary>
        public string? key;

        /// <summary>The step as written, for error texts.</summary>
        public string original = "";
    }

    internal const int NotANumber = -99;

    /// <summary>
    /// Splits a JSON Pointer into its steps. The empty path is the whole document; any other path must begin
    /// with "/". Array positions have no leading zeros.
    /// </summary>
    /// <exception cref="FormatException">No path, or a path that does not begin with "/".</exception>
    internal static PathSection[] ParsePath(string? path)
    {
        if (path is null)
            throw new FormatException("invalid path format - ");
        if (path.Length == 0)
            return [];
        if (path[0] != '/')
            throw new FormatException("invalid path format - " + path);
        var pieces = path.Split('/');
        var sections = new PathSection[pieces.Length - 1];
        for (int i = 1; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            var section = new PathSection { original = piece, key = Unescape(piece), index = NotANumber };
            if (piece == "-")
                (section.index, section.key) = (-1, null);
            else if (piece.Length > 0 && piece.All(char.IsAsciiDigit) && (piece.Length == 1 || piece[0] != '0') && int.TryParse(piece, out int n))
                section.index = n;
            sections[i - 1] = section;
        }
        return sections;
    }

    private static string Unescape(string piece)
    {
        if (!piece.Contains('~'))
            return piece;
        var builder = new System.Text.StringBuilder(piece.Length);
        for (int i = 0; i < piece.Length; i++)
        {
            if (piece[i] == '~' && i + 1 < piece.Length && piece[i + 1] is '0' or '1')
            {
                builder.Append(piece[i + 1] == '0' ? '~' : '/');
                i++;
            }
            else
                builder.Append(piece[i]);
        }
        return builder.ToString();
    }

    private readonly record struct Walk(JsonNode? Document, JsonNode? Taken);

    /// <summary>Walks to the container of the last step and applies the action there (or to the whole document).</summary>
    private static Walk Navigate(JsonNode? document, PathSection[] path, PatchAction action)
    {
        if (path.Length == 0)
            return action.OnDocument(document);
        var container = document;
        for (int i = 0; i < path.Length - 1; i++)
            if (!TryChild(container, path[i], out container))
                throw NotValid(path[i]);
        return new Walk(document, action.OnContainer(container, path[^1]));
    }

    /// <summary>The member or element a step names (it may hold JSON null); false when there is none.</summary>
    private static bool TryChild(JsonNode? container, PathSection step, out JsonNode? child)
    {
        child = null;
        if (container is JsonObject o)
            return step.key is { } key && o.TryGetPropertyValue(key, out child);
        if (container is JsonArray a && step.index >= 0 && step.index < a.Count)
        {
            child = a[step.index];
            return true;
        }
        return false;
    }

    private static PatchPathException NotValid(PathSection step) => new("path not valid - " + step.original);
}
