/*
 * Keeps a place's state and its recipes, and finds a recipe by exact id; HasRecipe relies on
 * GetRecipe returning null for no match.
 */
using System.Text.Json.Serialization;

namespace Vantor.Taliq;

/// <summary>A place of the saga map with its recipes.</summary>
public class PlayerPlaceData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("plId")] public string id = "";
    /// <summary>
    /// Saved as the enum's number, so reordering ContentState would change what existing saves
    /// mean.
    /// </summary>
    [JsonPropertyName("s")] public ContentState state;
    [JsonPropertyName("r")] public List<PlayerRecipeData>? recipes = new();

    public bool HasRecipe(string? recipeId) => GetRecipe(recipeId) is not null;

    public PlayerRecipeData? GetRecipe(string? recipeId)
    {
        if (string.IsNullOrEmpty(recipeId) || recipes is null)
            return null;
        // The first match wins if ids repeat, and the caller gets the stored recipe itself, so
        // editing it changes this place.
        return recipes.FirstOrDefault(r => r is not null && !string.IsNullOrEmpty(r.id) && string.Equals(r.id, recipeId, StringComparison.Ordinal));
    }
}

/// <summary>A recipe of a place.</summary>
public class PlayerRecipeData
{
    [LocalOnly] public string playerId = "";
    [JsonPropertyName("i")] public string id = "";
    [JsonPropertyName("s")] public ContentState state;
}
