using Platform.Core;
using Platform.Physics;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>The scene objects of the board that the "Cell" rows name by resource path.</summary>
public static class BoardTemplates
{
    public const string CELL_PATH = "Cells/Cell";
    public const float CellColliderRadius = 0.5f;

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
        // The aim and the shot meet a cell through this collider; the cell's Collidable flag (on while it
        // holds a tile) switches it through the physics adapter.
        cell.AddComponent<SphereCollider>().Radius = CellColliderRadius;
        cell.AddComponent<EnginePhysicsController>();
        return cell;
    }
}
