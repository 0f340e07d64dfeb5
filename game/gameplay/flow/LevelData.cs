using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A level: its level file, game mode and name; the meta-game adds the recipes it serves.</summary>
public class LevelData : DBDataResource, IEnumeration
{
    public string? gameMode = "";
    public string gameName = "";
    public List<Vantor.Taliq.RecipeData>? recipesList;
    public Vantor.Taliq.TileCollectorType tileCollectorType;


    public LevelData Clone()
    {
        var copy = (LevelData)MemberwiseClone();
        copy.recipesList = recipesList is null ? null : new(recipesList);
        return copy;
    }
}
