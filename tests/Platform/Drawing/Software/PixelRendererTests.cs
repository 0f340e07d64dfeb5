using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Drawing.Software;

namespace Tests.Platform.Drawing.Software;

public class PixelRendererTests
{
    private const int W = 40, H = 30;
    private static readonly Color Background = Color.FromBytes(10, 20, 30);

    private static PixelRenderer Drawn(Action<DrawList> add, int width = W, int height = H)
    {
        var list = new DrawList { Background = Background };
        add(list);
        var r = new PixelRenderer(null);
        r.Prepare(list);
        r.Draw(list, width, height, list.Background);
        return r;
    }

    /// <summary>Pixel (x, y), the origin at the bottom left, as 0xRRGGBB.</summary>
    private static uint At(PixelRenderer r, int x, int y) => r.Frame.Pixels[(r.Frame.Height - 1 - y) * r.Frame.Width + x] & 0xFFFFFF;

    /// <summary>The pixels of a colour, as (x, y) from the bottom left.</summary>
    private static HashSet<(int, int)> Coloured(PixelRenderer r, uint colour)
    {
        var set = new HashSet<(int, int)>();
        for (int y = 0; y < r.Frame.Height; y++)
            for (int x = 0; x < r.Frame.Width; x++)
                if (At(r, x, y) == colour)
                    set.Add((x, y));
        return set;
    }

    [Theory]
    // Edges on pixel centres: the left and top ones take them, the right and bottom ones do not.
    [InlineData(2.5f, 3.5f, 6.5f, 8.5f, 2, 4, 4, 5)]
    [InlineData(2f, 3f, 6f, 8f, 2, 4, 3, 5)]
    [InlineData(2.4f, 3.4f, 2.6f, 3.6f, 2, 1, 3, 1)]
    [InlineData(2.6f, 3.4f, 3.4f, 3.6f, 0, 0, 0, 0)]
    public void ARectangleColoursThePixelsWhoseCentresItCovers(float x0, float y0, float x1, float y1, int left, int columns, int bottom, int rows)
    {
        var r = Drawn(l => l.Rect(new RectF(x0, y0, x1 - x0, y1 - y0), Color.White));
        var expected = new HashSet<(int, int)>();
        for (int x = left; x < left + columns; x++)
            for (int y = bottom; y < bottom + rows; y++)
                expected.Add((x, y));
        Assert.Equal(expected, Coloured(r, 0xFFFFFF));
    }

    [Fact]
    public void TrianglesSharingAnEdgeColourEachPixelOnItOnce()
    {
        // Two halves of a square cut along a diagonal through pixel centres, at half alpha: a pixel taken twice
        // would be darker, one taken by neither would keep the background.
        var half = new Color(1, 1, 1, 0.5f);
        var r = Drawn(l =>
        {
            l.Triangle(new Vector2(4.5f, 4.5f), new Vector2(20.5f, 4.5f), new Vector2(20.5f, 20.5f), half);
            l.Triangle(new Vector2(4.5f, 4.5f), new Vector2(20.5f, 20.5f), new Vector2(4.5f, 20.5f), half);
            l.Quad(new Vector2(24.5f, 4.5f), new Vector2(36.5f, 4.5f), new Vector2(36.5f, 20.5f), new Vector2(24.5f, 20.5f), half);
        });
        uint once = At(r, 10, 10);
        Assert.Equal(once, At(r, 30, 10));
        for (int y = 5; y < 20; y++)
            for (int x = 5; x < 20; x++)
                Assert.Equal(once, At(r, x, y));
    }

    [Theory]
    [InlineData(255, 0x102030u, 0xC86432u)]
    [InlineData(128, 0x102030u, 0x6C4231u)]
    [InlineData(1, 0x102030u, 0x112030u)]
    [InlineData(0, 0x102030u, 0x102030u)]
    public void AColourBlendsOverWhatIsThereInEightBits(int alpha, uint under, uint expected)
    {
        var r = Drawn(l =>
        {
            l.Rect(new RectF(0, 0, W, H), Color.FromBytes((byte)(under >> 16), (byte)(under >> 8), (byte)under));
            l.Rect(new RectF(0, 0, W, H), Color.FromBytes(200, 100, 50, (byte)alpha));
        });
        Assert.Equal(expected, At(r, 5, 5));
    }

    [Theory]
    [InlineData(20.3f, 15.1f, 12f, 0f)]
    [InlineData(19.5f, 14.5f, 6.5f, 0f)]
    [InlineData(20f, 15f, 1.2f, 0f)]
    [InlineData(20.3f, 15.1f, 13f, 3f)]
    [InlineData(19.7f, 14.2f, 9f, 1.5f)]
    public void ACircleAndARingColourThePixelsWithinTheirChords(float x, float y, float radius, float thickness)
    {
        // Cut into chords at most a quarter pixel inside the arc: every centre nearer than that is coloured, none
        // on or past the arc, nor inside the chords of the ring's hole.
        var centre = new Vector2(x, y);
        var r = Drawn(l =>
        {
            if (thickness > 0)
                l.CircleOutline(centre, radius, thickness, Color.White);
            else
                l.Circle(centre, radius, Color.White);
        });
        var lit = Coloured(r, 0xFFFFFF);
        for (int py = 0; py < H; py++)
            for (int px = 0; px < W; px++)
            {
                float d = Vector2.Distance(new Vector2(px + 0.5f, py + 0.5f), centre);
                float inner = thickness > 0 ? radius - thickness : float.NegativeInfinity;
                if (d >= radius || d <= inner - 0.25f)
                    Assert.DoesNotContain((px, py), lit);
                else if (d < radius - 0.25f && d > inner)
                    Assert.Contains((px, py), lit);
            }
    }

    [Fact]
    public void CirclesAndRingsOfManyRadiiDrawnInOneFrameAreEachAsDrawnAlone()
    {
        // More radii than a renderer keeps the chords of, each circle (or ring) in its own cell, some radii again.
        const int Cell = 40, Across = 10;
        float Radius(int k) => 0.3f + (k % 37) * 0.53f;
        void Add(DrawList l, int k)
        {
            var centre = new Vector2(Cell * (k % Across) + 20.3f, Cell * (k / Across) + 19.6f);
            if (k % 3 == 2)
                l.CircleOutline(centre, Radius(k), 2.5f, Color.White);
            else
                l.Circle(centre, Radius(k), Color.White);
        }
        const int Count = 60;
        var all = Drawn(l => { for (int k = 0; k < Count; k++) Add(l, k); }, Cell * Across, Cell * (Count / Across));
        for (int k = 0; k < Count; k++)
        {
            var alone = Drawn(l => Add(l, k), Cell * Across, Cell * (Count / Across));
            for (int y = Cell * (k / Across); y < Cell * (k / Across + 1); y++)
                for (int x = Cell * (k % Across); x < Cell * (k % Across + 1); x++)
                    Assert.True(At(alone, x, y) == At(all, x, y), $"circle {k}, radius {Radius(k)}: pixel ({x}, {y}) differs.");
        }
    }

    /// <summary>A picture of 4 by 3 opaque texels, each its own colour: texel (x, y) from the top left is
    /// 0xRRGGBB = (40x+10, 60y+20, 7).</summary>
    private static Sprite Texels()
    {
        var texture = new Texture2D(4, 3, "texels");
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++)
                texture.SetPixel(x, y, Color.FromBytes((byte)(40 * x + 10), (byte)(60 * y + 20), 7));
        return Sprite.Create(texture);
    }

    private static uint Texel(int x, int y) => (uint)((40 * x + 10) << 16 | (60 * y + 20) << 8 | 7);

    [Fact]
    public void ASpriteShowsItsTexelsWhereTheyFallAndOnlyThoseOfItsRegion()
    {
        var sprite = Texels();
        var r = Drawn(l =>
        {
            // Texel for pixel at (2, 20) from the bottom left: the top row of texels on pixel row 22.
            l.Sprite(sprite, new RectF(2, 20, 4, 3), Color.White);
            // Mirrored, texel for pixel.
            l.Sprite(sprite, sprite.Rect, new Vector2(14, 20), new Vector2(10, 20), new Vector2(10, 23), new Vector2(14, 23), Color.White);
            // One texel's region, ten times its size: its neighbours never bleed in.
            l.Sprite(sprite, new RectF(1, 1, 1, 1), new Vector2(20, 2), new Vector2(30, 2), new Vector2(30, 12), new Vector2(20, 12), Color.White);
            // Tinted: the texels' colours multiplied.
            l.Sprite(sprite, sprite.Rect, new Vector2(2, 2), new Vector2(6, 2), new Vector2(6, 5), new Vector2(2, 5), new Color(0.5f, 1, 0, 1));
        });
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++)
            {
                Assert.Equal(Texel(x, y), At(r, 2 + x, 22 - y));
                Assert.Equal(Texel(x, y), At(r, 13 - x, 22 - y));
                uint t = Texel(x, y);
                Assert.Equal((uint)(((t >> 16) * 128 + 127) / 255) << 16 | (t & 0xFF00), At(r, 2 + x, 4 - y));
            }
        for (int y = 2; y < 12; y++)
            for (int x = 20; x < 30; x++)
                Assert.Equal(Texel(1, 1), At(r, x, y));
        Assert.Equal(0x0A141Eu, At(r, 19, 6));
        Assert.Equal(0x0A141Eu, At(r, 25, 12));
    }

    /// <summary>Turned a quarter at whole pixels, each pixel's centre falls on a texel's: every row of the sprite
    /// steps down its texture's columns, every column along its rows.</summary>
    [Fact]
    public void ASpriteTurnedAQuarterShowsEachTexelTurnedWithIt()
    {
        var sprite = Texels();
        // The texture's top left at (20, 10); its rows run up the frame, its columns to the right.
        var r = Drawn(l => l.Sprite(sprite, sprite.Rect, new Vector2(23, 10), new Vector2(23, 14), new Vector2(20, 14),
            new Vector2(20, 10), Color.White));
        for (int v = 0; v < 3; v++)
            for (int u = 0; u < 4; u++)
                Assert.Equal(Texel(u, v), At(r, 20 + v, 10 + u));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, -0.2f)]
    [InlineData(0.45f, 0.5f)]
    public void AShadowABallHidesWhollyIsSkippedAndEveryPixelIsAsDrawnUnderIt(float dx, float dy)
    {
        // The game's ball at its full size over its shadow, off the pixel grid by a little.
        var ball = new global::Platform.Art.SpriteProvider().GetSprite("Tiles", "ball_red");
        var middle = new Vector2(20.3f + dx, 15.6f + dy);
        var list = new DrawList { Background = Background };
        list.Rect(new RectF(0, 0, W, H), Color.FromBytes(200, 180, 150));
        list.Circle(middle, 13.5f, new Color(0, 0, 0, 0.18f));
        list.Sprite(ball, ball.Rect, middle + new Vector2(-15, -15), middle + new Vector2(15, -15), middle + new Vector2(15, 15),
            middle + new Vector2(-15, 15), Color.White);
        var covered = new CoveredShapes();
        covered.Find(list);
        Assert.Equal(2, covered.CoveredBy(1));

        var skipping = new PixelRenderer(null);
        skipping.Prepare(list);
        skipping.Draw(list, W, H, Background);
        var drawing = new PixelRenderer(null);   // never prepared: draws the shadow too
        drawing.Draw(list, W, H, Background);
        Assert.Equal(drawing.Frame.Pixels, skipping.Frame.Pixels);
    }

    [Fact]
    public void ABallDrawnBeforeAnyShadowLayUnderItStillHidesOneLater()
    {
        // An opaque disc of 28 texels about its middle, drawn alone first (as a board's balls are before their
        // shadows show): drawing it in memory lets the picture's own pixels go.
        var texture = new Texture2D(64, 64, "disc");
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                if (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32)) <= 28)
                    texture.SetPixel(x, y, Color.FromBytes(40, 90, 200));
        var disc = Sprite.Create(texture);
        var alone = new DrawList { Background = Background };
        alone.Sprite(disc, new RectF(4, -1, 32, 32), Color.White);
        var r = new PixelRenderer(null);
        r.Prepare(alone);
        r.Draw(alone, W, H, Background);
        Assert.False(texture.HasPixels);

        var list = new DrawList { Background = Background };
        list.Circle(new Vector2(20, 15), 12, new Color(0, 0, 0, 0.18f));       // wholly under its middle
        list.Circle(new Vector2(22, 13), 14, new Color(0, 0, 0, 0.18f));       // peeking out below right
        list.Sprite(disc, new RectF(4, -1, 32, 32), Color.White);
        var covered = new CoveredShapes();
        covered.Find(list);
        Assert.Equal(2, covered.CoveredBy(0));
        Assert.Equal(int.MaxValue, covered.CoveredBy(1));
        // And the frame is what it is with the shadow drawn.
        r.Prepare(list);
        r.Draw(list, W, H, Background);
        var drawing = new PixelRenderer(null);   // never prepared: draws both shadows
        drawing.Draw(list, W, H, Background);
        Assert.Equal(drawing.Frame.Pixels, r.Frame.Pixels);
    }

    public static TheoryData<string, DrawCommand> Broken()
    {
        var nan = new Vector2(float.NaN, 3);
        var far = new Vector2(1e30f, -1e30f);
        var sprite = Sprite.Create(new Texture2D(4, 4, "broken"));
        return new()
        {
            { "a quad at no number", new DrawCommand { Kind = DrawKind.Quad, P0 = nan, P1 = new(9, 9), P2 = new(3, 20), P3 = nan, Color = Color.White } },
            { "a triangle out of reach", new DrawCommand { Kind = DrawKind.Triangle, P0 = far, P1 = -far, P2 = new(5, 5), Color = Color.White } },
            { "a circle of infinite radius", new DrawCommand { Kind = DrawKind.Circle, P0 = new(5, 5), Size = new(float.PositiveInfinity, float.PositiveInfinity), Color = Color.White } },
            { "an ellipse of no number", new DrawCommand { Kind = DrawKind.Circle, P0 = new(5, 5), Size = new(float.NaN, 3), Color = Color.White } },
            { "a ring of negative width", new DrawCommand { Kind = DrawKind.CircleOutline, P0 = new(5, 5), Size = new(-4, -4), Thickness = -3, Color = Color.White } },
            { "a rounded rectangle of negative size", new DrawCommand { Kind = DrawKind.RoundedRect, P0 = new(5, 5), Size = new(-10, -3), Radius = 4, Color = Color.White } },
            { "an outline of infinite thickness", new DrawCommand { Kind = DrawKind.RoundedRectOutline, P0 = new(5, 5), Size = new(10, 10), Radius = 2, Thickness = float.PositiveInfinity, Color = Color.White } },
            { "a line of no length", new DrawCommand { Kind = DrawKind.Line, P0 = new(5, 5), P1 = new(5, 5), Thickness = 3, Color = Color.White } },
            { "a text at no number", new DrawCommand { Kind = DrawKind.Text, Text = "A?b", P0 = nan, Size = new(12, 12), Color = Color.White } },
            { "a text of no size", new DrawCommand { Kind = DrawKind.Text, Text = "A\ud800b", P0 = new(3, 20), Size = new(float.NaN, 0), Color = Color.White } },
            { "a text far too large", new DrawCommand { Kind = DrawKind.Text, Text = "AAAA", P0 = new(3, 20), Size = new(1e9f, 1e9f), Color = Color.White } },
            { "a sprite from outside its texture", new DrawCommand { Kind = DrawKind.Sprite, Sprite = sprite, Source = new RectF(-50, 90, float.NaN, 3), P0 = new(2, 2), P1 = new(30, 2), P2 = new(30, 20), P3 = new(2, 20), Color = Color.White } },
            { "a sprite folded flat", new DrawCommand { Kind = DrawKind.Sprite, Sprite = sprite, Source = sprite.Rect, P0 = new(2, 2), P1 = new(30, 2), P2 = new(30, 2), P3 = new(2, 2), Color = Color.White } },
            { "a clip of no number", new DrawCommand { Kind = DrawKind.Quad, P0 = new(0, 0), P1 = new(40, 0), P2 = new(40, 30), P3 = new(0, 30), Color = Color.White, Clipped = true, Clip = new RectF(float.NaN, 2, 5, float.NaN) } },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void ACommandOfSenselessNumbersLeavesTheRestOfTheFrameDrawn(string what, DrawCommand broken)
    {
        var r = Drawn(l =>
        {
            l.Add(broken);
            l.Rect(new RectF(0, 0, 4, 4), Color.Red);
        });
        Assert.True(0xFF0000 == At(r, 1, 1), what);
        var face = new PixelRenderer(new BoxAtlas());
        var list = new DrawList();
        list.Add(broken);
        face.Prepare(list);
        face.Draw(list, W, H, Background);
    }
}
