/*
 * Supplies two builders to the resource store, one for the boss tile and one for the kitchen-bell
 * boss, each under its own path. The bell builder makes a root with a BossGameView, a body that
 * holds the artwork and the animator, and a separate health bar. It stores the renderers and the
 * animator in the view's fields, and the view later writes health, recipe picture and triggers
 * through them. The controller from BossAnimations reacts to the four trigger constants, while the
 * view fires the names found in the boss's animation config, so the two sets of names have to
 * agree.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>
/// The boss's scene objects that the rows name by resource path, drawn with shapes: the boss tile (a tile
/// with the boss behaviour) and the kitchen-bell boss standing on it, larger than a tile, with its health bar.
/// </summary>
public static class BossTemplates
{
    /// <summary>
    /// A record reaches one of these templates only when its resource path equals the key, so a
    /// change here needs the same change in the records.
    /// </summary>
    public const string BOSS_TILE_PATH = "Tiles/BossTile";
    public const string KITCHEN_BELL_PATH = "Boss/KitchenBell";

    /// <summary>Above the tiles and their marks, below the aim and the effects.</summary>
    public const int BossOrder = 20;

    /// <summary>
    /// These names are matched as plain strings against the triggers in the boss's animation
    /// config; a config name that differs from all four starts no transition in this controller.
    /// </summary>
    public const string DamagedTrigger = "Damaged";
    public const string AttackTrigger = "Attack";
    public const string WinTrigger = "Win";
    public const string LoseTrigger = "Lose";

    /// <summary>
    /// Can be called again on the same store, because Add passes over paths that already have a
    /// template.
    /// </summary>
    public static void Register(ResourceStore resources)
    {
        Add(resources, BOSS_TILE_PATH, BuildBossTile);
        Add(resources, KITCHEN_BELL_PATH, BuildKitchenBell);
    }

    /// <summary>
    /// The first template registered for a path stays, so one put there earlier takes precedence
    /// over the shapes built here.
    /// </summary>
    private static void Add(ResourceStore resources, string path, Func<GameObject> build)
    {
        if (!resources.HasTemplate(path))
            resources.RegisterTemplate(path, build);
    }

    /// <summary>
    /// The GameTile is added while the arguments are evaluated, so it is already on the object when
    /// Dress runs; the boss behaviour joins the dressed tile afterwards.
    /// </summary>
    private static GameObject BuildBossTile()
    {
        var tile = new GameObject("BossTile");
        tile.Layer = "Board";
        TileViewTemplates.Dress(tile, tile.AddComponent<GameTile>(), Engine.Current.Resources);
        tile.AddComponent<BossGameTileController>();
        return tile;
    }

    /// <summary>
    /// BossGameView moves the root onto the tile and switches the root's children on and off.
    /// Whatever is drawn therefore has to hang below the root: a renderer on the root itself would
    /// stay visible after the boss's tile has left the board.
    /// </summary>
    private static GameObject BuildKitchenBell()
    {
        var go = new GameObject("KitchenBell");
        var view = go.AddComponent<BossGameView>();
        var body = new GameObject("Body");
        body.Transform.SetParent(go.Transform, false);

        // A service bell: a golden dome on a dark base, a knob on top, an angry face.
        Shape(body, "Glow", ShapeKind.Circle, new Vector2(1.75f, 1.75f), new Vector3(0f, 0.05f, 0f), new Color(0.95f, 0.25f, 0.15f, 0.35f), 0);
        // The last number is an offset from BossOrder. The base gets 22 and the dome 21, so the
        // base covers the dome where they overlap, between y -0.66 and -0.34.
        Shape(body, "Base", ShapeKind.RoundedRectangle, new Vector2(1.7f, 0.32f), new Vector3(0f, -0.5f, 0f), new Color(0.28f, 0.17f, 0.12f), 2,
            outline: new Color(0.12f, 0.06f, 0.04f));
        Shape(body, "Dome", ShapeKind.Circle, new Vector2(1.45f, 1.45f), new Vector3(0f, 0f, 0f), new Color(0.96f, 0.72f, 0.2f), 1,
            outline: new Color(0.55f, 0.34f, 0.06f));
        Shape(body, "Shine", ShapeKind.Circle, new Vector2(0.34f, 0.22f), new Vector3(-0.35f, 0.38f, 0f), new Color(1f, 0.97f, 0.8f, 0.8f), 3);
        // The knob spans y 0.64 to 1.0 and the dome's top is at 0.725, so the two overlap and no
        // gap shows between them.
        Shape(body, "Knob", ShapeKind.Circle, new Vector2(0.36f, 0.36f), new Vector3(0f, 0.82f, 0f), new Color(0.85f, 0.6f, 0.15f), 2,
            outline: new Color(0.55f, 0.34f, 0.06f));
        // One pass for each half of the face: side mirrors the x positions and the brow's tilt.
        // The eyes sit at x -0.27 and 0.27, the pupils at -0.24 and 0.24, slightly nearer the
        // middle.
        foreach (float side in new[] { -1f, 1f })
        {
            Shape(body, "Eye", ShapeKind.Circle, new Vector2(0.34f, 0.34f), new Vector3(0.27f * side, 0.05f, 0f), Color.White, 3,
                outline: new Color(0.2f, 0.1f, 0.05f));
            Shape(body, "Pupil", ShapeKind.Circle, new Vector2(0.15f, 0.15f), new Vector3(0.24f * side, 0.02f, 0f), new Color(0.1f, 0.05f, 0.05f), 4);
            var brow = Shape(body, "Brow", ShapeKind.Rectangle, new Vector2(0.38f, 0.08f), new Vector3(0.27f * side, 0.3f, 0f), new Color(0.3f, 0.12f, 0.05f), 4);
            brow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -22f * side);
        }
        Shape(body, "Mouth", ShapeKind.RoundedRectangle, new Vector2(0.42f, 0.1f), new Vector3(0f, -0.27f, 0f), new Color(0.3f, 0.08f, 0.05f), 4);

        // Hangs under the body so that it shakes and hops with the bell. The picture comes later,
        // when the view's SetData finds a thumbnail for the level's first recipe.
        var recipe = new GameObject("Recipe");
        recipe.Transform.SetParent(body.Transform, false);
        recipe.Transform.LocalPosition = new Vector3(0.62f, -0.5f, 0f);
        recipe.Transform.LocalScale = Vector3.One * 0.35f;
        var recipeSprite = recipe.AddComponent<SpriteRenderer>();
        recipeSprite.SortingOrder = BossOrder + 5;
        view.recipeSprite = recipeSprite;

        // The animator belongs on the body, not the root: the view rewrites the root's position in
        // each LateUpdate while the boss stands, which would undo the win clip's hop.
        var animator = body.AddComponent<Animator>();
        animator.LogWarnings = false;
        animator.Controller = BossAnimations();
        view.animator = animator;

        // The health bar across the bell's base: the hits the level still needs.
        var bar = new GameObject("Health");
        // Parented to the root instead of the body, so the bar stays level and at full size while
        // the clips turn and scale the bell.
        bar.Transform.SetParent(go.Transform, false);
        bar.Transform.LocalPosition = new Vector3(0f, -0.62f, 0f);
        // Wider than the fill by 0.12 and higher by 0.1, which leaves a dark rim of 0.06 at the
        // sides and 0.05 above and below.
        Shape(bar, "Back", ShapeKind.RoundedRectangle, new Vector2(view.healthWidth + 0.12f, 0.34f), Vector3.Zero, new Color(0.15f, 0.08f, 0.06f, 0.95f), 6);
        // Starts at full width. ShowHealth later rewrites the width, the x position and the colour
        // but keeps the height set here. At half health the width is 0.8 and x is -0.4, so the
        // left edge stays at -0.8 and the bar shrinks from the right.
        view.healthFill = Shape(bar, "Fill", ShapeKind.RoundedRectangle, new Vector2(view.healthWidth, 0.24f), Vector3.Zero, new Color(0.35f, 0.8f, 0.3f), 7);
        view.healthFill.CornerRadius = 0.08f;
        var label = new GameObject("Text");
        label.Transform.SetParent(bar.Transform, false);
        var text = label.AddComponent<TextRenderer>();
        text.FontSize = 0.26f;
        text.Bold = true;
        text.Color = Color.White;
        // One above the fill's offset of 7, so the numbers stay readable on top of the bar.
        text.SortingOrder = BossOrder + 8;
        view.healthText = text;
        return go;
    }

    /// <summary>
    /// Adds one child with a single shape. The position is local to the parent and the order counts
    /// from BossOrder, so the whole boss can be moved between layers by changing that constant.
    /// Without an outline colour the renderer's own outline settings are left alone.
    /// </summary>
    private static ShapeRenderer Shape(GameObject parent, string name, ShapeKind kind, Vector2 size, Vector3 at, Color color, int order,
        Color? outline = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        var shape = go.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        shape.SortingOrder = BossOrder + order;
        if (outline is { } line)
        {
            shape.OutlineColor = line;
            shape.OutlineWidth = 0.05f;
        }
        return shape;
    }

    /// <summary>Idle; a shake when hit, a swell when it attacks, a hop when it wins, a slump when it loses.</summary>
    public static AnimatorController BossAnimations()
    {
        var c = new AnimatorController("Boss");
        c.AddState("Idle");
        // The delays chain the steps: the turn reaches 14 degrees at 0.08, -14 at 0.2 and 0 at
        // 0.3, while the squeeze to 0.85 ends at 0.1 and is undone by 0.3. Both tracks finish
        // together in the rest pose. A step with a null start names only the value to reach.
        c.AddState("Damaged", new AnimationClip("damaged").Add(
            Tween.Rotate(Vector3.Zero, new Vector3(0f, 0f, 14f), 0.08f),
            Tween.Rotate(null, new Vector3(0f, 0f, -14f), 0.12f, delay: 0.08f),
            Tween.Rotate(null, Vector3.Zero, 0.1f, delay: 0.2f),
            Tween.Scale(Vector3.One, new Vector3(0.85f), 0.1f, Ease.OutQuad),
            Tween.Scale(null, Vector3.One, 0.2f, Ease.OutBack, delay: 0.1f)));
        // Swells to 1.3 by 0.15 and is back at normal size by 0.4, so Idle takes over without a
        // jump.
        c.AddState("Attack", new AnimationClip("attack").Add(
            Tween.Scale(Vector3.One, new Vector3(1.3f), 0.15f, Ease.OutQuad),
            Tween.Scale(null, Vector3.One, 0.25f, Ease.OutBack, delay: 0.15f)));
        // Up for 0.25 and down for 0.25; the loop ends at the height where it began, so repeats
        // join smoothly.
        c.AddState("Win", new AnimationClip("win", loop: true).Add(
            Tween.Move(Vector3.Zero, new Vector3(0f, 0.25f, 0f), 0.25f, Ease.OutQuad),
            Tween.Move(null, Vector3.Zero, 0.25f, Ease.InQuad, delay: 0.25f)));
        // Ends tipped over by 80 degrees and shrunk to 0.6, and has no exit transition, so the
        // controller does not lead back to Idle from here.
        c.AddState("Lose", new AnimationClip("lose").Add(
            Tween.Rotate(Vector3.Zero, new Vector3(0f, 0f, 80f), 0.5f),
            Tween.Scale(Vector3.One, new Vector3(0.6f), 0.5f, Ease.InQuad)));
        // Damaged and Attack can be entered only from Idle, so neither cuts directly into the
        // other.
        c.AddTransition(new AnimatorTransition { From = "Idle", To = "Damaged", Trigger = DamagedTrigger });
        c.AddTransition(new AnimatorTransition { From = "Idle", To = "Attack", Trigger = AttackTrigger });
        // Win and Lose name no source state, so they are not tied to Idle as the two transitions
        // above are.
        c.AddTransition(new AnimatorTransition { To = "Win", Trigger = WinTrigger });
        c.AddTransition(new AnimatorTransition { To = "Lose", Trigger = LoseTrigger });
        // The two short reactions have to lead back to Idle. Without these exits the boss would
        // stay in the first one played, and the next hit or attack, which starts from Idle, would
        // have no way in.
        c.AddExitTransition("Damaged", "Idle");
        c.AddExitTransition("Attack", "Idle");
        return c;
    }
}
