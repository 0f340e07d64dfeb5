using Platform.Core;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>The scene objects of the board that the "Cell" rows name by resource path.</summary>
public static class BoardTemplates
{
    public const string CELL_PATH = "Cells/Cell";

    /// <summary>Registers the templates that are not registered yet.</summary>
    public static void Register(ResourceStore resources)
    {
        if (!resources.HasTemplate(CELL_PATH))
            resources.RegisterTemplate(CELL_PATH, BuildCell);
    }

    private static GameObject BuildCell()
    {
        var cell = new GameObject("Cell");
        cell.Layer = "Cell";
        cell.AddComponent<GameCell>();
        cell.AddComponent<EngineViewController>();
        return cell;
    }
}
