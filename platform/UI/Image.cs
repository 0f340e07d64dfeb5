using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

/// <summary>
/// A picture in its rect: a sprite (or, without one, a plain or rounded colour panel) tinted by
/// <see cref="Graphic.Color"/>, drawn simple, sliced (nine parts by the sprite's border) or filled (a part
/// given by <see cref="FillAmount"/>: horizontal, vertical or radial). <see cref="OverrideSprite"/> replaces
/// the sprite while set.
/// </summary>
public sealed partial class Image : Graphic, ILayoutElement, Animation.IFillTarget
{
    private float _fillAmount = 1f;
    private Sprite? _sprite, _overrideSprite, _transitionSprite;
    private ImageType _type = ImageType.Simple;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private bool _fillClockwise = true, _fillCenter = true, _preserveAspect;
    private float _cornerRadius, _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite { get => _sprite; set => SetReference(ref _sprite, value); }

    /// <summary>Shown instead of <see cref="Sprite"/> while set.</summary>
    public Sprite? OverrideSprite { get => _overrideSprite; set => SetReference(ref _overrideSprite, value); }

    /// <summary>Set by a sprite-swap transition of a control; wins over both sprites.</summary>
    internal Sprite? TransitionSprite { get => _transitionSprite; set => SetReference(ref _transitionSprite, value); }

    public Sprite? ActiveSprite => TransitionSprite ?? OverrideSprite ?? Sprite;

    public ImageType Type { get => _type; set => Set(ref _type, value); }
    public FillMethod FillMethod { get => _fillMethod; set => Set(ref _fillMethod, value); }
    public int FillOrigin { get => _fillOrigin; set => Set(ref _fillOrigin, value); }
    public bool FillClockwise { get => _fillClockwise; set => Set(ref _fillClockwise, value); }
    public bool FillCenter { get => _fillCenter; set => Set(ref _fillCenter, value); }

    /// <summary>The drawn part for <see cref="ImageType.Filled"/>, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Keeps the sprite's proportions inside the rect (simple and filled images).</summary>
    public bool PreserveAspect { get => _preserveAspect; set => Set(ref _preserveAspect, value); }

    /// <summary>Corner radius in canvas units of a sprite-less panel.</summary>
    public float CornerRadius { get => _cornerRadius; set => Set(ref _cornerRadius, value); }

    /// <summary>Scales sliced borders: 2 halves them.</summary>
    public float PixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set => Set(ref _pixelsPerUnitMultiplier, value); }

    // Its commands follow from its settings (sprites do not change), its rect and how it is placed.
    private protected override bool KeepsCommands => true;

    /// <summary>Sets the rect's size to the sprite's size in canvas units (100 sprite pixels per unit by default).</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } s)
            RectTransform.SizeDelta = NativeSize(s);
    }

    private static Vector2 NativeSize(Sprite s) => s.Rect.Size * (100f / s.PixelsPerUnit);

    protected internal override void Populate(UIDrawContext context)
    {
        var color = DrawColor;
        if (color.A <= 0) return;
        var rect = RectTransform.Rect;
        var sprite = ActiveSprite;
        if (sprite is not null && PreserveAspect && Type != ImageType.Sliced)
            rect = FitAspect(rect, sprite.Rect.Width / sprite.Rect.Height, RectTransform.Pivot);
        switch (Type)
        {
            case ImageType.Filled:
                DrawFilled(context, rect, sprite, color);
                break;
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                DrawSliced(context, rect, sprite, color);
                break;
            default:
                if (sprite is not null) context.Sprite(sprite, sprite.Rect, rect, color);
                else if (CornerRadius > 0) context.RoundedRect(rect, CornerRadius, color);
                else context.Quad(rect, color);
                break;
        }
    }

    private static RectF FitAspect(RectF rect, float aspect, Vector2 pivot)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || aspect <= 0) return rect;
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new RectF(rect.X + (rect.Width - w) * pivot.X, rect.Y + (rect.Height - h) * pivot.Y, w, h);
    }

    private void DrawSliced(UIDrawContext context, RectF rect, Sprite sprite, Color color)
    {
        var src = sprite.Rect;
        float unit = 100f / sprite.PixelsPerUnit / Math.Max(PixelsPerUnitMultiplier, 1e-3f);
        var b = sprite.Border; // left, bottom, right, top in texture pixels
        float l = b.X * unit, bo = b.Y * unit, r = b.Z * unit, t = b.W * unit;
        float sx = l + r > rect.Width ? rect.Width / (l + r) : 1f;
        float sy = bo + t > rect.Height ? rect.Height / (bo + t) : 1f;
        l *= sx; r *= sx; bo *= sy; t *= sy;
        // On the stack: a sliced panel is drawn every frame.
        ReadOnlySpan<float> xs = [rect.XMin, rect.XMin + l, rect.XMax - r, rect.XMax];
        ReadOnlySpan<float> ys = [rect.YMin, rect.YMin + bo, rect.YMax - t, rect.YMax];
        ReadOnlySpan<float> us = [src.X, src.X + b.X, src.XMax - b.Z, src.XMax];
        ReadOnlySpan<float> vs = [src.YMax, src.YMax - b.Y, src.Y + b.W, src.Y]; // texture rows grow downwards
        for (int j = 0; j < 3; j++)
        for (int i = 0; i < 3; i++)
        {
            if (i == 1 && j == 1 && !FillCenter) continue;
            var dst = new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
            var part = new RectF(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
            context.Sprite(sprite, part, dst, color);
        }
    }

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => ActiveSprite is { } s ? NativeSize(s).X : 0;
    public float PreferredHeight => ActiveSprite is { } s ? NativeSize(s).Y : 0;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
}
