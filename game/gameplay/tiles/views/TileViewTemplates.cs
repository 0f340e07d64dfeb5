using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>
/// The parts of the tile template that make it visible: the visual node the art is drawn on, the trail, the
/// shadow, the physics side, the animator driver and the templates of the eight effect controllers with
/// their curves and distances.
/// </summary>
public static class TileViewTemplates
{
    public const string VISIBLE_PATH = "Tiles/Effects/TileVisible";
    public const string MATCHED_PATH = "Tiles/Effects/TileMatched";
    public const string REBOUND_PATH = "Tiles/Effects/TileRebound";
    public const string POPULATING_PATH = "Tiles/Effects/TilePopulating";
    public const string LANDED_PATH = "Tiles/Effects/TileLanded";
    public const string IDLE_PATH = "Tiles/Effects/TileIdle";
    public const string SELECTED_PATH = "Tiles/Effects/TileSelected";
    public const string SWITCH_PATH = "Tiles/Effects/TileSwitching";

    /// <summary>
    /// The board's top line in world height, as the visibility bands see it: tiles are shown up to here and
    /// lifted in depth just below it. The level's board hangs from about this height on our camera.
    /// </summary>
    public const float VisibleTop = 9f;

    public static void Register(ResourceStore resources)
    {
        Add(resources, VISIBLE_PATH, BuildVisible);
        Add(resources, MATCHED_PATH, () => BuildFlash("TileMatched", new Color(1f, 1f, 1f, 0.55f), matched: true));
        Add(resources, REBOUND_PATH, BuildRebound);
        Add(resources, POPULATING_PATH, BuildPopulating);
        Add(resources, LANDED_PATH, BuildLanded);
        Add(resources, IDLE_PATH, () => new GameObject("TileIdle").AddComponent<TileIdleAnimationController>().GameObject);
        Add(resources, SELECTED_PATH, () => BuildFlash("TileSelected", new Color(1f, 0.9f, 0.3f, 0.9f), matched: false));
        Add(resources, SWITCH_PATH, BuildSwitch);
    }

    /// <summary>Seconds a shot tile's trail lives at most, from the shot: longer than any flight.</summary>
    public const float TrailLifetime = 5f;

    /// <summary>Gives a tile template its visual, parts and effect templates.</summary>
    public static void Dress(GameObject tile, GameTile view, ResourceStore resources)
    {
        Register(resources);
        var visual = new GameObject("View");
        visual.Transform.SetParent(tile.Transform, false);
        view.mainView = visual.Transform;

        var trail = new GameObject("Trail");
        trail.Transform.SetParent(tile.Transform, false);
        var glow = trail.AddComponent<ShapeRenderer>();
        glow.Size = new Vector2(1.15f, 1.15f);
        glow.Color = new Color(1f, 1f, 1f, 0.35f);
        glow.SortingOrder = GameTile.BallSortingOrder - 1;
        trail.AddComponent<TileTrail>();
        // The fade removes a trail its tile has let go; this ends one that outlives any shot all the same.
        trail.AddComponent<GameTrail>().destroyTime = TrailLifetime;
        trail.SetActive(false);
        view.trail = trail;

        var shadowObject = new GameObject("Shadow");
        shadowObject.Transform.SetParent(tile.Transform, false);
        var shadowSprite = new GameObject("ShadowSprite");
        shadowSprite.Transform.SetParent(shadowObject.Transform, false);
        var shadowShape = shadowSprite.AddComponent<ShapeRenderer>();
        shadowShape.Size = new Vector2(0.9f, 0.9f);
        shadowShape.Color = new Color(0f, 0f, 0f, 0.18f);
        shadowShape.SortingOrder = GameTile.BallSortingOrder - 2;
        var shadow = shadowObject.AddComponent<Vantor.Taliq.GameShadow>();
        shadow.pivot = visual.Transform;
        shadow.shadowTransform = shadowSprite.Transform;
        shadow.offset = new Vector3(0.06f, -0.08f, 0f);
        view.shadow = shadow;

        view.physicsController = tile.AddComponent<TilePhysicsController>();
        var animator = tile.AddComponent<TileAnimatorController>();
        animator.target = visual.Transform;
        view.animatorController = animator;

        view.showVisibleEffect = true;
        view.tileVisibleEffectController = Load<TileVisibleEffectController>(resources, VISIBLE_PATH);
        view.showMatchedEffect = true;
        view.tileMatchedEffectController = Load<TileMatchedEffectController>(resources, MATCHED_PATH);
        view.showReboundEffect = true;
        view.reboundEffectController = Load<TileReboundEffectController>(resources, REBOUND_PATH);
        view.populatingEffectController = Load<TilePopulatingEffectController>(resources, POPULATING_PATH);
        view.showLandedEffect = true;
        view.landedEffectController = Load<TileLandedEffectController>(resources, LANDED_PATH);
        view.idleAnimationEnabled = true;
        view.idleAnimationController = Load<TileIdleAnimationController>(resources, IDLE_PATH);
        view.showSelectedEffect = true;
        view.selectedEffectController = Load<TileSelectedEffectController>(resources, SELECTED_PATH);
        view.showSwitchEffect = true;
        view.switchEffectController = Load<TileSwitchingEffectController>(resources, SWITCH_PATH);
    }

    private static void Add(ResourceStore resources, string path, Func<GameObject> build)
    {
        if (!resources.HasTemplate(path))
            resources.RegisterTemplate(path, build);
    }

    private static T? Load<T>(ResourceStore resources, string path) where T : Component =>
        resources.Load<GameObject>(path)?.GetComponent<T>();

    private static GameObject BuildVisible()
    {
        var go = new GameObject("TileVisible");
        var c = go.AddComponent<TileVisibleEffectController>();
        // Bands measured from the board's top line: shown below it, lifted in depth through the first row.
        c.anticipation = -VisibleTop;
        c.maxVisibleDistance = 0f;
        c.maxVerticalMovementDistace = 1f;
        c.verticalMovementAmplitude = 0f;
        c.applyVerticalMovement = true;
        c.applyScaleEffect = false;
        c.maxScaleDistance = 1f;
        return go;
    }

    private static GameObject BuildFlash(string name, Color color, bool matched)
    {
        // A flash, not a cover: it fades out and removes itself; the next show makes it again.
        var effect = EffectShape(name + "Flash", 1.08f, matched ? color : Color.Clear, matched ? Color.Clear : color, 0.08f, fades: true);
        var go = new GameObject(name);
        if (matched)
        {
            var c = go.AddComponent<TileMatchedEffectController>();
            c.matchedEffect = effect;
        }
        else
        {
            var c = go.AddComponent<TileSelectedEffectController>();
            c.selectedEffect = effect;
        }
        return go;
    }

    private static GameObject BuildRebound()
    {
        var go = new GameObject("TileRebound");
        var c = go.AddComponent<TileReboundEffectController>();
        var shake = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.2f, 1f), new Keyframe(0.5f, -0.35f), new Keyframe(0.8f, 0.1f), new Keyframe(1f, 0f));
        c.reboundCurve = shake;
        c.matchReboundCurve = shake;
        return go;
    }

    private static GameObject BuildPopulating()
    {
        var go = new GameObject("TilePopulating");
        var c = go.AddComponent<TilePopulatingEffectController>();
        c.anticipation = -VisibleTop;
        c.maxVisibleDistance = 0f;
        c.populatingTime = 0.35f;
        c.populatingEffectCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.7f, 1.12f), new Keyframe(1f, 1f));
        c.populatingEffectZOffsetCurve = new AnimationCurve(new Keyframe(0f, -0.25f), new Keyframe(1f, 0f));
        return go;
    }

    private static GameObject BuildLanded()
    {
        var puff = EffectShape("LandedPuff", 1.2f, Color.Clear, new Color(1f, 1f, 1f, 0.6f), 0.05f, fades: true);
        var go = new GameObject("TileLanded");
        go.AddComponent<TileLandedEffectController>().landedEffect = puff;
        return go;
    }

    private static GameObject BuildSwitch()
    {
        var sparkle = EffectShape("SwitchSparkle", 1.25f, Color.Clear, new Color(1f, 0.95f, 0.6f, 0.9f), 0.09f, fades: false);
        var go = new GameObject("TileSwitching");
        var c = go.AddComponent<TileSwitchingEffectController>();
        c.switchEffect = sparkle;
        c.switchRebound = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        return go;
    }

    /// <summary>An effect object: a disc (<paramref name="fill"/>) and/or ring (<paramref name="outline"/>) over the tile.</summary>
    private static GameObject EffectShape(string name, float size, Color fill, Color outline, float width, bool fades)
    {
        var effect = new GameObject(name);
        var shape = effect.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(size, size);
        shape.Filled = fill.A > 0f;
        shape.Color = fill;
        shape.OutlineColor = outline;
        shape.OutlineWidth = outline.A > 0f ? width : 0f;
        shape.SortingOrder = GameTile.MarkSortingOrder + 2;
        if (fades)
            effect.AddComponent<TileTrail>().fadeAlways = true;
        return effect;
    }
}
