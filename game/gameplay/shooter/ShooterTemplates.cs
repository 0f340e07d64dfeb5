/*
 * Builds the shooter, aim, aim section and aim helper objects in code and registers each builder
 * under a resource path. Register hands the store functions rather than finished objects, and the
 * game mode calls it before it initialises the shooter manager. Every builder returns a new root
 * object with its drawing and behaviour components attached.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>The shooter's scene objects that its rows and the aim name by resource path, drawn with shapes.</summary>
public static class ShooterTemplates
{
    /// <summary>
    /// Resource paths act as lookup keys, so a record must use exactly this text to get the
    /// template.
    /// </summary>
    public const string SHOOTER_PATH = "Shooters/ShooterDefault";
    public const string AIM_PATH = "Aims/AimDefault";

    /// <summary>Sorting order of the aim, above the board's tiles.</summary>
    public const int AimOrder = 30;

    /// <summary>Registers the templates that are not registered yet.</summary>
    public static void Register(ResourceStore resources)
    {
        Add(resources, SHOOTER_PATH, BuildShooter);
        Add(resources, AIM_PATH, BuildAim);
        Add(resources, EngineShooterService.AimSectionAsset, BuildSection);
        Add(resources, EngineShooterService.AimHelperAsset, BuildHelper);
    }

    private static void Add(ResourceStore resources, string path, Func<GameObject> build)
    {
        // A path that already has a template keeps it, so Register can run again and an earlier
        // registration wins over these shapes.
        if (!resources.HasTemplate(path))
            resources.RegisterTemplate(path, build);
    }

    private static GameObject BuildShooter()
    {
        var go = new GameObject("ShooterDefault");
        var ring = go.AddComponent<ShapeRenderer>();
        ring.Size = new Vector2(1.5f, 1.5f);
        ring.Color = new Color(0.55f, 0.33f, 0.18f);
        ring.OutlineColor = new Color(0.3f, 0.16f, 0.07f);
        ring.OutlineWidth = 0.08f;
        // 5 is below AimOrder (30), so the aim line and ghost ball draw over the shooter.
        ring.SortingOrder = 5;
        var shooter = go.AddComponent<GameShooter>();
        go.AddComponent<EngineShooterController>();
        // The main and shot tile anchors both sit at the shooter's centre; the single secondary
        // anchor lies 1.5 left and 0.45 down.
        shooter.MainTileTransform = Anchor(go, "MainTile", Vector3.Zero);
        shooter.ShootedTileTransform = Anchor(go, "ShootedTile", Vector3.Zero);
        shooter.SecondaryTileTransforms = new[] { Anchor(go, "SecondaryTile0", new Vector3(-1.5f, -0.45f, 0f)) };
        return go;
    }

    private static Transform Anchor(GameObject parent, string name, Vector3 at)
    {
        var anchor = new GameObject(name);
        // Parented first, then placed, so the offset is read relative to the shooter and moves
        // along with it.
        anchor.Transform.SetParent(parent.Transform, false);
        anchor.Transform.LocalPosition = at;
        return anchor.Transform;
    }

    private static GameObject BuildAim()
    {
        var go = new GameObject("AimDefault");
        go.AddComponent<GameAim>();
        go.AddComponent<EngineViewController>();
        return go;
    }

    private static GameObject BuildSection()
    {
        var go = new GameObject("AimSectionDefault");
        var line = go.AddComponent<AimLineRenderer>();
        line.SortingOrder = AimOrder;
        var segment = go.AddComponent<GameAimSegment>();
        // Maps tile colours to palette colours by name; a word the palette lacks is skipped, so
        // the list can hold fewer entries than the eleven pairs.
        foreach (var (color, word) in new[] { (TileColor.Red, "Red"), (TileColor.Blue, "Blue"), (TileColor.Green, "Green"), (TileColor.Yellow, "Yellow"),
                     (TileColor.Purple, "Purple"), (TileColor.Black, "Black"), (TileColor.White, "White"), (TileColor.Pink, "Pink"),
                     (TileColor.Orange, "Orange"), (TileColor.Grey, "Grey"), (TileColor.Brown, "Brown") })
            if (Platform.Art.TilePalette.TryGet(word, out var c))
                segment.colors.Add(new GameAimSegment.AimSegmentColor { tileColor = color, color = c });
        return go;
    }

    private static GameObject BuildHelper()
    {
        var go = new GameObject("AimHelperDefault");
        var ghost = go.AddComponent<ShapeRenderer>();
        ghost.Size = new Vector2(1f, 1f);
        // Fill alpha 0.35 against outline alpha 0.9 lets the board show through while the rim
        // stays clear.
        ghost.Color = new Color(1f, 1f, 1f, 0.35f);
        ghost.OutlineColor = new Color(1f, 1f, 1f, 0.9f);
        ghost.OutlineWidth = 0.06f;
        ghost.SortingOrder = AimOrder;
        go.AddComponent<GameAimHelper>();
        return go;
    }
}
