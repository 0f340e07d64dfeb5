using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Vantor.Korv;

/// <summary>
/// The level scene's part of the stage: the four board bounds (the side walls and the top on the layer
/// "Board", so the aim ray bounces off the walls and stops at the top) and the collision rules of the falling
/// tiles' layer "TileStage": they hit the walls, the stage and each other, not the cells or the input catcher.
/// </summary>
public static class StageScene
{
    public const string BoardLayer = "Board";
    public const float WallHeight = 40f;
    public static readonly Vector3 LeftBoundPosition = new(-StageTemplates.HalfWidth, 0f, 0f);
    public static readonly Vector3 RightBoundPosition = new(StageTemplates.HalfWidth, 0f, 0f);
    public static readonly Vector3 TopBoundPosition = new(0f, 1f, 0f);
    public static readonly Vector3 BottomBoundPosition = new(0f, -11f, 0f);

    public static void Build(Engine engine)
    {
        Bound("LeftBound", LeftBoundPosition, new Vector3(0.2f, WallHeight, 2f), b => b.isLeftBound = true);
        Bound("RightBound", RightBoundPosition, new Vector3(0.2f, WallHeight, 2f), b => b.isRightBound = true);
        Bound("TopBound", TopBoundPosition, new Vector3(30f, 0.2f, 2f), b => b.isTopBound = true);
        Bound("BottomBound", BottomBoundPosition, null, b => b.isBottomBound = true);
        var world = PhysicsWorld.Of(engine);
        int tiles = LayerMask.NameToLayer(TileDetachSystem.TileStageLayer);
        foreach (var other in new[] { "Cell", "Input" })
            world.IgnoreLayerCollision(tiles, LayerMask.NameToLayer(other));
        PartyDecoration();
        TileMask();
    }

    /// <summary>Bunting over the collectors, hung when the party time is over.</summary>
    private static void PartyDecoration()
    {
        var holder = new GameObject("PartyTimeDecoration");
        var decoration = holder.AddComponent<GameStagePartyTimeEffect>();
        var bunting = StageTemplates.Child(holder, "Bunting", new Vector3(0f, StageTemplates.CollectorY + 2.6f, 0f));
        for (int i = 0; i < 11; i++)
        {
            float x = -StageTemplates.HalfWidth + 0.5f + i;
            var flag = StageTemplates.Child(bunting, "Flag", new Vector3(x, -0.12f * MathF.Sin(i * 0.6f) - 0.1f, 0f));
            StageTemplates.Shape(flag, Platform.Drawing.ShapeKind.RoundedRectangle, new Vector2(0.45f, 0.45f),
                StageArt.Of((TileColor)(2 + i % 4)), StageTemplates.StageOrder + 30, 0.2f);
        }
        bunting.SetActive(false);
        decoration.effect = bunting;
    }

    /// <summary>A band of the wall over the rows that the board has scrolled above its top.</summary>
    private static void TileMask()
    {
        var mask = new GameObject("TileMask");
        mask.AddComponent<GameStageTileMask>();
        var band = StageTemplates.Child(mask, "Band", new Vector3(0f, TopBoundPosition.Y + 4.6f, 0f));
        StageTemplates.Shape(band, Platform.Drawing.ShapeKind.Rectangle, new Vector2(4f * StageTemplates.HalfWidth, 9f), new Color(0.98f, 0.91f, 0.8f), 60);
    }

    private static void Bound(string name, Vector3 position, Vector3? size, Action<BoardBound> kind)
    {
        var go = new GameObject(name) { Layer = BoardLayer };
        go.Transform.Position = position;
        if (size is { } s)
            go.AddComponent<BoxCollider>().Size = s;
        var bound = go.AddComponent<BoardBound>();
        kind(bound);
        bound.autoActivate = true;
        bound.Activate();
    }
}
