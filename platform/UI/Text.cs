using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Platform.UI;

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>
/// A label in its rect: plain text or simple markup (see <see cref="RichText"/>), aligned by
/// <see cref="Alignment"/>, wrapped at word boundaries (words wider than the rect are broken), lines that do
/// not fit the height dropped with <see cref="VerticalWrapMode.Truncate"/>. With best fit the largest whole
/// size between <see cref="ResizeTextMinSize"/> and <see cref="ResizeTextMaxSize"/> that fits is used.
/// Sizes are in canvas units. <see cref="Layout"/> gives the lines and the laid-out character boxes.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private TextLayout? _layout;
    private LayoutKey _key;

    // Everything the layout depends on. A record of its own rather than a long tuple: a tuple of more than seven
    // items compares its rest through a shared generic lookup, every frame for every text drawn.
    private readonly record struct LayoutKey(string Value, float FontSize, bool Bold, RectF Rect, TextAnchor Alignment,
        HorizontalWrapMode HorizontalOverflow, VerticalWrapMode VerticalOverflow, bool BestFit, float MinSize, float MaxSize,
        float LineSpacing, bool RichText, ITextMeasurer Measurer);

    private string _value = "";
    private float _fontSize = 40, _resizeTextMinSize = 10, _resizeTextMaxSize = 40, _lineSpacing = 1f;
    private bool _bold, _resizeTextForBestFit, _supportRichText = true;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _verticalOverflow = VerticalWrapMode.Truncate;
    private Color _shadowColor = Color.Clear;
    private Vector2 _shadowOffset = new(0, -3);

    /// <summary>The text, with markup when <see cref="SupportRichText"/> is on; null is taken as empty.</summary>
    public string Value
    {
        get => _value;
        set
        {
            // Labels are often given the same text again, every frame.
            if (string.Equals(_value, value ?? ""))
                return;
            _value = value ?? "";
            Settings++;
        }
    }
    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }
    public bool Bold { get => _bold; set => Set(ref _bold, value); }
    public TextAnchor Alignment { get => _alignment; set => Set(ref _alignment, value); }
    public HorizontalWrapMode HorizontalOverflow { get => _horizontalOverflow; set => Set(ref _horizontalOverflow, value); }
    public VerticalWrapMode VerticalOverflow { get => _verticalOverflow; set => Set(ref _verticalOverflow, value); }
    public bool ResizeTextForBestFit { get => _resizeTextForBestFit; set => Set(ref _resizeTextForBestFit, value); }
    public float ResizeTextMinSize { get => _resizeTextMinSize; set => Set(ref _resizeTextMinSize, value); }
    public float ResizeTextMaxSize { get => _resizeTextMaxSize; set => Set(ref _resizeTextMaxSize, value); }
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }
    public bool SupportRichText { get => _supportRichText; set => Set(ref _supportRichText, value); }

    /// <summary>A drop shadow drawn under the text when its alpha is above 0; offset in canvas units.</summary>
    public Color ShadowColor { get => _shadowColor; set => Set(ref _shadowColor, value); }
    public Vector2 ShadowOffset { get => _shadowOffset; set => Set(ref _shadowOffset, value); }

    /// <summary>When set, each character is drawn on its own, moved by the returned offset (bent or waving text).</summary>
    public Func<TextCharacter, Vector2>? CharacterOffset { get; set; }

    // Its commands follow from its settings, its rect, how it is placed and the measurer, unless each character is
    // moved by code of its own.
    private protected override bool KeepsCommands => CharacterOffset is null;

    /// <summary>The text without markup.</summary>
    public string VisibleText => RichText.Strip(Value);

    /// <summary>The layout for the current rect and settings (recomputed only when they change).</summary>
    public TextLayout Layout
    {
        get
        {
            // The rect, not only its size: the lines are placed in it, about the pivot.
            var rect = RectTransform.Rect;
            var key = new LayoutKey(Value, FontSize, Bold, rect, Alignment, HorizontalOverflow, VerticalOverflow, ResizeTextForBestFit,
                ResizeTextMinSize, ResizeTextMaxSize, LineSpacing, SupportRichText, TextMeasure.Current);
            if (_layout is null || !key.Equals(_key))
            {
                _key = key;
                _layout = Compute(rect);
            }
            return _layout;
        }
    }

    /// <summary>The size used after best fit.</summary>
    public float ResolvedFontSize => Layout.FontSize;

    private TextLayout Compute(RectF rect)
    {
        var runs = RichText.Parse(Value, SupportRichText);
        bool wrap = HorizontalOverflow == HorizontalWrapMode.Wrap;
        bool truncate = VerticalOverflow == VerticalWrapMode.Truncate;
        float wrapWidth = wrap ? rect.Width : float.PositiveInfinity;
        TextLayout At(float size) => TextLayout.Build(runs, size, FontSize, Bold, wrapWidth, LineSpacing, rect, Alignment, truncate);
        if (!ResizeTextForBestFit)
            return At(FontSize);
        int lo = (int)MathF.Ceiling(MathF.Max(1, ResizeTextMinSize));
        int hi = (int)MathF.Floor(MathF.Max(lo, ResizeTextMaxSize));
        // The sizes tried are only measured; the one chosen is laid out.
        bool Fits(float size)
        {
            var extent = TextLayout.Extent(runs, size, FontSize, Bold, wrapWidth, LineSpacing);
            return extent.Y <= rect.Height + 0.01f && extent.X <= rect.Width + 0.01f;
        }
        if (!Fits(lo)) return At(lo);
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (Fits(mid)) lo = mid;
            else hi = mid - 1;
        }
        return At(lo);
    }

    protected internal override void Populate(UIDrawContext context)
    {
        var color = DrawColor;
        if (color.A <= 0 || Value.Length == 0) return;
        var layout = Layout;
        if (ShadowColor.A > 0)
            Emit(context, layout, ShadowOffset, ShadowColor with { A = ShadowColor.A * color.A }, shadow: true);
        Emit(context, layout, Vector2.Zero, color, shadow: false);
    }

    /// <param name="color">The shadow's colour, else the text's colour for runs without their own.</param>
    private void Emit(UIDrawContext context, TextLayout layout, Vector2 shift, Color color, bool shadow)
    {
        if (CharacterOffset is { } offset)
        {
            foreach (var ch in layout.Characters)
                if (!char.IsWhiteSpace(ch.Char))
                    context.Text(ch.Char.ToString(), new Vector2(ch.Rect.X, ch.Rect.YMax) + shift + offset(ch), ch.Size, Tint(ch.Color, color, shadow), ch.Bold);
            return;
        }
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var segments = lines[i].Segments;
            for (int j = 0; j < segments.Count; j++)
            {
                var seg = segments[j];
                context.Text(seg.Text, seg.TopLeft + shift, seg.Size, Tint(seg.Color, color, shadow), seg.Bold);
            }
        }
    }

    private static Color Tint(Color? own, Color color, bool shadow) =>
        shadow || own is not { } c ? color : c with { A = c.A * color.A };

    private TextLayout? _unbounded;
    private (string, float, bool, float, float, bool, ITextMeasurer) _unboundedKey;

    // Layout groups and fitters ask for preferred sizes several times a frame; the answer is kept until an input changes.
    private TextLayout Unbounded(float width)
    {
        var key = (Value, FontSize, Bold, LineSpacing, width, SupportRichText, TextMeasure.Current);
        if (_unbounded is not null && key.Equals(_unboundedKey))
            return _unbounded;
        var runs = RichText.Parse(Value, SupportRichText);
        _unboundedKey = key;
        return _unbounded = TextLayout.Build(runs, FontSize, FontSize, Bold, width, LineSpacing,
            new RectF(0, 0, float.MaxValue / 4, float.MaxValue / 4), TextAnchor.UpperLeft, truncate: false);
    }

    public float MinWidth => 0;
    public float MinHeight => 0;
    /// <summary>The width of the widest line with no wrapping, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth => Unbounded(float.PositiveInfinity).Width;
    /// <summary>The height when wrapped at the current width, at <see cref="FontSize"/>.</summary>
    public float PreferredHeight => Unbounded(HorizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Size.X : float.PositiveInfinity).Height;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;
}
