/*
 * Parses both texts into node trees, applies the operations in order to the document's tree and
 * writes the outcome as text. For each operation ValidatePatch checks the shape, then Apply picks
 * the matching PatchAction and Navigate runs it at the path. Each operation sees the changes of
 * those before it. The tree is edited in place, but it is local to Patch, so an exception discards
 * the partial work and the caller's text is untouched.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GameDBLibrary;

/// <summary>
/// Applies a JSON Patch (RFC 6902, paths as JSON Pointers per RFC 6901) to a JSON text. All operations apply or
/// none: an error at any operation gives no result. Stateless; any thread.
/// </summary>
public static partial class JsonPatch
{
    /// <summary>The deepest document a patch may build; the same as the reader's limit.</summary>
    public const int MaxDepth = 64;

    /// <summary>Refuses a member named twice while parsing; a lazily built object would otherwise fail later,
    /// outside the parse's error handling.</summary>
    internal static readonly JsonDocumentOptions StrictDocument = new() { AllowDuplicateProperties = false };

    internal static readonly JsonSerializerOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The patched document, written compactly.</summary>
    /// <exception cref="FormatException">A malformed patch, document or operation object.</exception>
    /// <exception cref="JsonPatchException">A failed test, or a path or position that does not exist.</exception>
    public static string Patch(string originalJson, string patchJson)
    {
        // The patch text "null" parses but yields a null node, so the array check refuses it; an
        // empty array passes and the document is merely rewritten compactly.
        if (!TryRead(patchJson, out var patch) || patch is not JsonArray operations)
            throw new FormatException($"JsonPatch root object not a valid json array - {patchJson}");
        if (!TryRead(originalJson, out var document))
            throw new FormatException($"originalJson not a valid json object - {originalJson}");
        foreach (var operation in operations)
        {
            // Runs outside the try, so its message is not wrapped a second time.
            ValidatePatch(operation);
            var op = (JsonObject)operation!;
            try
            {
                // The result must be kept, because an operation with an empty path can return a
                // different root.
                document = Apply(document, op);
            }
            catch (FormatException e)
            {
                throw new FormatException($"JsonPatch patch object invalid - {e.Message} - patch: {Write(op)}", e);
            }
            catch (PatchTestException e)
            {
                throw new JsonPatchException($"JsonPatch patch failed - {e.Message} - patch: {Write(op)}", e);
            }
            catch (PatchPathException e)
            {
                throw new JsonPatchException($"JsonPatch patch path invalid - {e.Message} - patch: {Write(op)}", e);
            }
        }
        return Write(document);
    }

    internal static string Write(JsonNode? node) => node?.ToJsonString(Compact) ?? "null";

    private static bool TryRead(string? text, out JsonNode? node)
    {
        node = null;
        if (string.IsNullOrEmpty(text))
            return false;
        try
        {
            node = JsonNode.Parse(text, null, StrictDocument);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void ValidatePatch(JsonNode? operation)
    {
        // Tests for presence, not content, since "value": null is legitimate and reads as a null
        // node.
        bool valid = operation is JsonObject o && o.ContainsKey("path") && Text(o["op"]) switch
        {
            "add" or "replace" or "test" => o.ContainsKey("value"),
            "copy" or "move" => o.ContainsKey("from"),
            "remove" => true,
            _ => false,
        };
        if (!valid)
            throw new FormatException($"JsonPatch patch object not a valid json object - {(operation is JsonObject ? Write(operation) : "null")}");
    }

    private static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    private static JsonNode? Apply(JsonNode? document, JsonObject op)
    {
        // A path that is not a string becomes null here, which ParsePath refuses with a
        // FormatException.
        var path = ParsePath(Text(op["path"]));
        switch (Text(op["op"]))
        {
            case "add":
                // The value still belongs to the patch tree, and a node with a parent cannot be
                // inserted elsewhere, hence the clone.
                return Add(document, path, op["value"]?.DeepClone());
            case "remove":
                return Navigate(document, path, new RemoveAction()).Document;
            case "replace":
                return Navigate(document, path, new ReplaceAction(CheckedDepth(path, op["value"]?.DeepClone()))).Document;
            case "test":
                // No clone is needed, as test only reads the value.
                return Navigate(document, path, new TestAction(op["value"])).Document;
            case "move":
            {
                // Taking comes first, so the target path is resolved without the value: moving /0
                // to /2 in [a,b,c] gives [b,c,a], and moving a value into its own child finds no
                // path.
                var from = Navigate(document, ParsePath(Text(op["from"])), new TakeAction(remove: true));
                return Add(from.Document, path, from.Taken);
            }
            // Only copy gets here, because ValidatePatch has refused unknown names.
            default:
            {
                var from = Navigate(document, ParsePath(Text(op["from"])), new TakeAction(remove: false));
                return Add(from.Document, path, from.Taken);
            }
        }
    }

    private static JsonNode? Add(JsonNode? document, PathSection[] path, JsonNode? value) =>
        Navigate(document, path, new AddAction(CheckedDepth(path, value))).Document;

    /// <summary>
    /// Checks before anything is inserted: 3 path steps plus a value of depth 2 count as 5 levels.
    /// </summary>
    private static JsonNode? CheckedDepth(PathSection[] path, JsonNode? value)
    {
        if (path.Length + Depth(value) > MaxDepth)
            throw new FormatException($"the patched document would be deeper than {MaxDepth} levels");
        return value;
    }

    /// <summary>
    /// Counts nested containers: a scalar is 0, {} is 1 and {"a":[1]} is 2. DefaultIfEmpty is
    /// needed because Max throws on an empty sequence of integers.
    /// </summary>
    private static int Depth(JsonNode? node) => node switch
    {
        JsonObject o => 1 + o.Select(p => Depth(p.Value)).DefaultIfEmpty(0).Max(),
        JsonArray a => 1 + a.Select(Depth).DefaultIfEmpty(0).Max(),
        _ => 0,
    };
}
