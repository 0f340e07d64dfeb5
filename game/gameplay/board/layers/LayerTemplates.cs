/*
 * Builds the look of the layers in code, so they need no art assets. Register gives the resource
 * store one builder function per path, and LayerFactory later loads a template by the path in a
 * layer's record. Each builder puts the view component on the root object, draws the shapes as
 * child objects and hands the view the parts it has to change. Disc, Ring and Text make those
 * children with shared sorting orders, and HookArm assembles the six arms of a hook.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>The procedural layer objects the Layer rows name: drawn over the tile's ball, at the ball's centre.</summary>
public static class LayerTemplates
{
    /// <summary>
    /// The layer records name these paths in resourcePath, so a changed path needs the same change
    /// in the data.
    /// </summary>
    public const string BLOCKER_PATH = "Layers/Blocker";
    public const string GOLEM_PATH = "Layers/Golem";
    public const string HIDDEN_PATH = "Layers/Hidden";
    public const string HOOK_PATH = "Layers/Hook";
    public const string MOVES_COUNT_DOWN_PATH = "Layers/MovesCountDown";
    public const int LayerOrder = 30;

    /// <summary>
    /// Can be called again, as on a forced Init of the factory, because Add skips paths that
    /// already have a template.
    /// </summary>
    public static void Register(ResourceStore resources)
    {
        Add(resources, BLOCKER_PATH, () =>
        {
            var go = new GameObject("Blocker");
            go.AddComponent<GameBlockerLayer>();
            Ring(go, new Color(0.45f, 0.45f, 0.5f), 0.12f);
            return go;
        });
        Add(resources, GOLEM_PATH, () =>
        {
            var go = new GameObject("Golem");
            var view = go.AddComponent<GameGolemLayer>();
            // The view keeps the lid as its own part, so it can change the lid without touching
            // the rim.
            view.lid = Disc(go, new Color(0.5f, 0.42f, 0.35f, 0.9f), 0.95f);
            // The rim stays when the lid fades, so an open golem still reads as one.
            Ring(go, new Color(0.36f, 0.28f, 0.2f), 0.1f);
            return go;
        });
        Add(resources, HIDDEN_PATH, () =>
        {
            var go = new GameObject("Hidden");
            go.AddComponent<GameHiddenLayer>();
            Disc(go, new Color(0.82f, 0.78f, 0.72f), 1f);
            Text(go, "?", new Color(0.45f, 0.4f, 0.35f));
            return go;
        });
        Add(resources, HOOK_PATH, () =>
        {
            var go = new GameObject("Hook");
            var view = go.AddComponent<GameHookLayer>();
            // The hook's body sits under its own Art object and the animator targets that, not the
            // root. The arms hang from the root, so animating the body does not scale or move
            // them.
            var art = new GameObject("Art");
            art.Transform.SetParent(go.Transform, false);
            Ring(art, HookColor, 0.1f);
            Disc(art, HookColor, 0.22f);
            go.AddComponent<PopAnimator>().target = art.Transform;
            foreach (var direction in HookDirections)
                view.childControllers.Add(HookArm(go, direction));
            return go;
        });
        Add(resources, MOVES_COUNT_DOWN_PATH, () =>
        {
            var go = new GameObject("MovesCountDown");
            var view = go.AddComponent<GameMovesCountDownLayer>();
            // The disc is kept in a variable because it is both the parent of the number and the
            // target of the pulse.
            var badge = Disc(go, new Color(1f, 1f, 1f, 0.85f), 0.5f);
            view.amountText = Text(go, "", new Color(0.2f, 0.5f, 0.2f));
            // A change squashes the badge and its number together.
            view.amountText.Transform.SetParent(badge.Transform, true);
            go.AddComponent<StageElementPulse>().target = badge.Transform;
            return go;
        });
    }

    /// <summary>The directions a hook reaches into, as the direction rows name them.</summary>
    public static readonly string[] HookDirections = { "East", "NorthEast", "NorthWest", "West", "SouthWest", "SouthEast" };

    private static readonly Color HookColor = new(0.55f, 0.35f, 0.15f);

    /// <summary>An arm: a hidden link of two rivets toward its cell, and the inactive skin template it copies
    /// onto that cell's tiles (a ring with a clasp on the side that faces the hook).</summary>
    private static HookLayerChildController HookArm(GameObject hook, string direction)
    {
        var armObject = new GameObject("Arm" + direction);
        armObject.Transform.SetParent(hook.Transform, false);
        var arm = armObject.AddComponent<HookLayerChildController>();
        // The id must be one of the names in HookDirections, as it tells the arm which way it
        // reaches.
        arm.directionId = direction;
        var link = new GameObject("Link");
        link.Transform.SetParent(armObject.Transform, false);
        // Two discs 0.14 wide, centred at -0.12 and 0.12, cover -0.19 to 0.19 with a gap of 0.1
        // between them.
        foreach (float x in new[] { -0.12f, 0.12f })
            Disc(link, HookColor, 0.14f).Transform.LocalPosition = new Vector3(x, 0f, 0f);
        // The link starts hidden and the arm holds its transform, so the controller can place it
        // and show it.
        link.SetActive(false);
        arm.link = link.Transform;

        var skinObject = new GameObject("HookSkin");
        skinObject.Transform.SetParent(armObject.Transform, false);
        var skin = skinObject.AddComponent<HookLayeredSkin>();
        var art = new GameObject("Art");
        art.Transform.SetParent(skinObject.Transform, false);
        Ring(art, HookColor, 0.06f);
        // The ring is 1 wide, so its edge lies at 0.5; the clasp covers 0.35 to 0.55 and sits
        // across that edge. It is on the local +X side, so the skin has to be turned for the clasp
        // to face another way.
        Disc(art, HookColor, 0.2f).Transform.LocalPosition = new Vector3(0.45f, 0f, 0f);
        // Set here, so HookLayeredSkin.Init finds an animator and does not search for one. The
        // field has the interface type, hence the cast on the next line to set the target.
        skin.animator = skinObject.AddComponent<PopAnimator>();
        ((PopAnimator)skin.animator).target = art.Transform;
        // The skin under the arm is only a template to copy from. It stays inactive so that it is
        // not drawn at the hook itself.
        skinObject.SetActive(false);
        arm.layeredSkin = skin;
        return arm;
    }

    /// <summary>
    /// The first registration of a path wins: a template already in the store under it is kept and
    /// build is ignored.
    /// </summary>
    private static void Add(ResourceStore resources, string path, Func<GameObject> build)
    {
        if (!resources.HasTemplate(path))
            resources.RegisterTemplate(path, build);
    }

    /// <summary>
    /// Draws a filled circle in a new child at the parent's origin. It returns the renderer so that
    /// the caller can move it, as the rivets and clasps are, or keep it.
    /// </summary>
    private static ShapeRenderer Disc(GameObject go, Color color, float size)
    {
        var part = new GameObject("Disc");
        part.Transform.SetParent(go.Transform, false);
        var shape = part.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(size, size);
        shape.Color = color;
        shape.SortingOrder = LayerOrder;
        return shape;
    }

    private static ShapeRenderer Ring(GameObject go, Color color, float width)
    {
        var part = new GameObject("Ring");
        part.Transform.SetParent(go.Transform, false);
        var shape = part.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(1f, 1f);
        // Only the outline is drawn, so the ball underneath stays visible through the middle.
        shape.Filled = false;
        shape.OutlineColor = color;
        shape.OutlineWidth = width;
        shape.SortingOrder = LayerOrder;
        return shape;
    }

    private static TextRenderer Text(GameObject go, string text, Color color)
    {
        var part = new GameObject("Text");
        part.Transform.SetParent(go.Transform, false);
        var label = part.AddComponent<TextRenderer>();
        label.Text = text;
        label.FontSize = 0.5f;
        label.Bold = true;
        label.Color = color;
        // One step above the shapes, 31 against 30, so a label is not covered by the disc it
        // stands on.
        label.SortingOrder = LayerOrder + 1;
        return label;
    }
}
