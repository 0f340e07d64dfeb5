/*
 * Judges the JSON answer of the update server by its top-level members: "error" makes it a
 * failure, "success" makes it usable, and anything else is invalid.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace GameDBLibrary;

public static class ServerResponse
{
    /// <summary>The error text of an update server answer, or null when the answer is usable.</summary>
    public static string? HandleBasicResponse(string? response)
    {
        if (string.IsNullOrEmpty(response))
            return "empty response received";
        if (Parse(response) is not JsonObject answer)
            return "invalid response received";
        // Tested before "success", so an answer holding both counts as an error.
        if (answer.TryGetPropertyValue("error", out var error))
        {
            return error is JsonObject details
                ? string.Format("server error occured: {0} ({1})", Text(details["message"]), Text(details["code"]))
                : string.Format("invalid error response received: {0}", response);
        }
        return answer.ContainsKey("success") ? null : string.Format("invalid response received: {0}", response);
    }

    /// <summary>
    /// Null stands for malformed text and for the JSON literal null alike.
    /// </summary>
    internal static JsonNode? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text, null, JsonPatch.StrictDocument);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// A string comes back without quotes, other values as JSON text, a missing one as "".
    /// </summary>
    private static string Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : node?.ToJsonString() ?? "";
}
