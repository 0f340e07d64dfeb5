using System.Text.Json.Serialization;
using Vantor.Common.Data;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The recipes section of the remote configuration: recipes that add to or replace the game database's.</summary>
public class RemoteRecipesConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteRecipesConfigData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("r")] public List<RemoteRecipeData?>? recipes;

    /// <summary>The first entry whose id equals <paramref name="recipeId"/> exactly; null for an empty id or no match.</summary>
    public RemoteRecipeData? GetRecipeData(string? recipeId)
    {
        if (string.IsNullOrEmpty(recipeId) || recipes is not { Count: > 0 })
            return null;
        return recipes.FirstOrDefault(r => r is not null && !string.IsNullOrEmpty(r.id) && string.Equals(r.id, recipeId, StringComparison.Ordinal));
    }
}

/// <summary>One recipe of the remote configuration.</summary>
public class RemoteRecipeData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteRecipeData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("id")] public string id = "";
    [JsonPropertyName("n")] public string name = "";
    [JsonPropertyName("s")] public string script = "";
    [JsonPropertyName("i")] public string ingredients = "";
    [JsonPropertyName("wT")] public string winConditionText = "";
    [JsonPropertyName("uT")] public string uncompletedText = "";
    [JsonPropertyName("m")] public string mapId = "";
    [JsonPropertyName("p")] public string productId = "";
    [JsonPropertyName("eR")] public bool isEventRecipe;
    [JsonPropertyName("tC")] public RemoteRecipeThumbnailConfigData? thumbnailConfigData;
    /// <summary>When set and the game database has a recipe of the same id, the database's recipe is used.</summary>
    [JsonPropertyName("dow")] public bool dontOverride;

    /// <summary>A recipe record of this entry: its texts, and thumbnail references by the remote ids. It has no
    /// tile-collector configurations.</summary>
    public RecipeData ToRecipeData()
    {
        var recipe = new RecipeData
        {
            id = id ?? "",
            name = name ?? "",
            script = script ?? "",
            ingredients = ingredients ?? "",
            winConditionText = winConditionText ?? "",
            uncompletedText = uncompletedText ?? "",
            mapId = mapId ?? "",
            productId = productId ?? "",
            isEventRecipe = isEventRecipe,
            thumbnailConfigData = new RecipeThumbnailConfigData(),
        };
        if (thumbnailConfigData is not { } remote)
            return recipe;
        var config = recipe.thumbnailConfigData;
        config.defaultThumbnail = new ThumbnailData(remote.defaultThumbnail ?? "");
        config.rescueThumbnail = new ThumbnailData(remote.rescueThumbnail ?? "");
        config.coalThumbnail = new ThumbnailData(remote.coalThumbnail ?? "");
        config.cleanThumbnail = new ThumbnailData(remote.cleanThumbnail ?? "");
        config.levelCompletedThumbnail = new ThumbnailData(remote.levelCompletedThumbnail ?? "");
        config.levelInfoThumbnail = new ThumbnailData(remote.levelInfoThumbnail ?? "");
        config.emptyPlateThumbnail = new ThumbnailData(remote.emptyPlateThumbnail ?? "");
        config.fullPlateThumbnail = new ThumbnailData(remote.fullPlateThumbnail ?? "");
        config.sagaThumbnail = new ThumbnailData(remote.sagaThumbnail ?? "");
        return recipe;
    }
}

/// <summary>The thumbnail ids of a remote recipe.</summary>
public class RemoteRecipeThumbnailConfigData : DBData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteRecipeThumbnailConfigData Clone() => RemoteConfigCopy.Of(this);

    [JsonPropertyName("d")] public string? defaultThumbnail;
    [JsonPropertyName("r")] public string? rescueThumbnail;
    [JsonPropertyName("c")] public string? coalThumbnail;
    [JsonPropertyName("cl")] public string? cleanThumbnail;
    [JsonPropertyName("lc")] public string? levelCompletedThumbnail;
    [JsonPropertyName("li")] public string? levelInfoThumbnail;
    [JsonPropertyName("e")] public string? emptyPlateThumbnail;
    [JsonPropertyName("f")] public string? fullPlateThumbnail;
    [JsonPropertyName("s")] public string? sagaThumbnail;
}
