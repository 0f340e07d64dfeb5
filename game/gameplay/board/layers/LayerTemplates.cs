using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>The procedural layer objects the Layer rows name: drawn over the tile's ball, at the ball's centre.</summary>
public static class LayerTemplates
{
    public const string BLOCKER_PATH = "Layers/Blocker";
    public const string GOLEM_PATH = "Layers/Golem";
    public const string HIDDEN_PATH = "Layers/Hidden";
    public const string HOOK_PATH = "Layers/Hook";
    public const string MOVES_COUNT_DOWN_PATH = "Layers/MovesCountDown";
    public const int LayerOrder = 30;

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
            go.AddComponent<GameHookLayer>();
            Ring(go, new Color(0.55f, 0.35f, 0.15f), 0.08f);
            return go;
        });
        Add(resources, MOVES_COUNT_DOWN_PATH, () =>
        {
            var go = new GameObject("MovesCountDown");
            var view = go.AddComponent<GameMovesCountDownLayer>();
            var badge = Disc(go, new Color(1f, 1f, 1f, 0.85f), 0.5f);
            view.amountText = Text(go, "", new Color(0.2f, 0.5f, 0.2f));
            // A change squashes the badge and its number together.
            view.amountText.Transform.SetParent(badge.Transform, true);
            go.AddComponent<StageElementPulse>().target = badge.Transform;
            return go;
        });
    }

    private static void Add(ResourceStore resources, string path, Func<GameObject> build)
    {
        if (!resources.HasTemplate(path))
            resources.RegisterTemplate(path, build);
    }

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

    private static void Ring(GameObject go, Color color, float width)
    {
        var part = new GameObject("Ring");
        part.Transform.SetParent(go.Transform, false);
        var shape = part.AddComponent<ShapeRenderer>();
        shape.Size = new Vector2(1f, 1f);
        shape.Filled = false;
        shape.OutlineColor = color;
        shape.OutlineWidth = width;
        shape.SortingOrder = LayerOrder;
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
        label.SortingOrder = LayerOrder + 1;
        return label;
    }
}
