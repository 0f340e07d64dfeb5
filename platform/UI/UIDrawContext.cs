using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// What a <see cref="Graphic"/> draws with: it turns points of the graphic's local space into screen pixels and
/// adds commands to the frame's draw list with the element's layer, clip and group alpha.
/// </summary>
public sealed class UIDrawContext
{
    private Matrix4x4 _toWorld;
    private Camera? _camera;
    private int _layer, _order;
    private float _alpha = 1f;

    internal DrawList List { get; private set; } = null!;

    internal void Begin(DrawList list, Graphic graphic, Camera? camera, int layer, int order, float alpha)
    {
        List = list;
        _toWorld = graphic.Transform.LocalToWorld;
        _camera = camera;
        _layer = layer;
        _order = order;
        _alpha = alpha;
        _scaled = false;
    }

    public float Alpha => _alpha;

    public Vector2 ToScreen(Vector2 local) =>
        RectTransformUtility.WorldToScreenPoint(_camera, Vector3.Transform(new Vector3(local, 0), _toWorld));

    /// <summary>Screen pixels per local unit, measured along the local vertical (once per graphic: every text
    /// and rounded shape of it asks).</summary>
    public float PixelScale
    {
        get
        {
            if (!_scaled)
                (_pixelScale, _scaled) = (Vector2.Distance(ToScreen(Vector2.Zero), ToScreen(Vector2.UnitY)), true);
            return _pixelScale;
        }
    }

    private float _pixelScale;
    private bool _scaled;

    private Color Fade(Color c) => c with { A = c.A * _alpha };

    private RectF ScreenBox(RectF local)
    {
        var a = ToScreen(local.Min);
        var b = ToScreen(local.Max);
        var c = ToScreen(new Vector2(local.XMin, local.YMax));
        var d = ToScreen(new Vector2(local.XMax, local.YMin));
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public void Quad(RectF local, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        List.Quad(ToScreen(local.Min), ToScreen(new Vector2(local.XMax, local.YMin)), ToScreen(local.Max),
            ToScreen(new Vector2(local.XMin, local.YMax)), Fade(color), _layer, _order);
    }

    /// <summary>Whether the local axes stay screen-aligned (rounded shapes can only be drawn so).</summary>
    private bool Upright()
    {
        var o = ToScreen(Vector2.Zero);
        var x = ToScreen(Vector2.UnitX) - o;
        var y = ToScreen(Vector2.UnitY) - o;
        return MathF.Abs(x.Y) < 1e-3f * MathF.Max(1, MathF.Abs(x.X)) && MathF.Abs(y.X) < 1e-3f * MathF.Max(1, MathF.Abs(y.Y));
    }

    /// <summary>A rounded rectangle; a turned one is drawn as a plain turned quad.</summary>
    public void RoundedRect(RectF local, float radius, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        if (!Upright())
        {
            Quad(local, color);
            return;
        }
        List.RoundedRect(ScreenBox(local), radius * PixelScale, Fade(color), _layer, _order);
    }

    public void RoundedRectOutline(RectF local, float radius, float thickness, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        float k = PixelScale;
        List.RoundedRectOutline(ScreenBox(local), radius * k, thickness * k, Fade(color), _layer, _order);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        List.Triangle(ToScreen(a), ToScreen(b), ToScreen(c), Fade(color), _layer, _order);

    public void Circle(Vector2 centre, float radius, Color color) =>
        List.Circle(ToScreen(centre), radius * PixelScale, Fade(color), _layer, _order);

    /// <summary>A region of a sprite (texture pixels, y from the top) stretched over a local rect.</summary>
    public void Sprite(Sprite sprite, RectF source, RectF local, Color color)
    {
        if (local.Width <= 0 || local.Height <= 0 || source.Width <= 0 || source.Height <= 0) return;
        List.Sprite(sprite, source, ToScreen(local.Min), ToScreen(new Vector2(local.XMax, local.YMin)), ToScreen(local.Max),
            ToScreen(new Vector2(local.XMin, local.YMax)), Fade(color), _layer, _order);
    }

    /// <summary>The part of a sprite between fractions (0..1, y up) of it, drawn over the same part of a local rect.</summary>
    public void SpritePart(Sprite sprite, RectF source, RectF local, float fx0, float fy0, float fx1, float fy1, Color color)
    {
        var src = new RectF(source.X + fx0 * source.Width, source.Y + (1 - fy1) * source.Height,
            (fx1 - fx0) * source.Width, (fy1 - fy0) * source.Height);
        var dst = new RectF(local.X + fx0 * local.Width, local.Y + fy0 * local.Height, (fx1 - fx0) * local.Width, (fy1 - fy0) * local.Height);
        Sprite(sprite, src, dst, color);
    }

    /// <summary>One line of text whose top left corner is at a local point, with a font size in local units.</summary>
    public void Text(string text, Vector2 localTopLeft, float localSize, Color color, bool bold)
    {
        if (text.Length == 0 || localSize <= 0) return;
        List.Text(text, ToScreen(localTopLeft), localSize * PixelScale, Fade(color), bold, _layer, _order);
    }
}
