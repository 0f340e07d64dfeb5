using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Drawing.Software;

namespace Tests.Platform.Drawing.Software;

public class SpriteImagesTests
{
    private const int W = 90, H = 70;
    private static readonly Color Background = Color.FromBytes(10, 20, 30);
    private static readonly global::Platform.Art.SpriteProvider Art = new();

    /// <summary>The game's ball over stripes and a shadow, its bottom left at <paramref name="at"/>, 30 pixels a
    /// side (mirrored across where <paramref name="mirrored"/>), a second one cut by a clip.</summary>
    private static DrawList Frame(Vector2 at, bool mirrored)
    {
        var ball = Art.GetSprite("Tiles", "ball_red");
        var list = new DrawList { Background = Background };
        for (int k = 0; k < 9; k++)
            list.Rect(new RectF(10 * k, 0, 6, H), Color.FromBytes((byte)(25 * k), 180, (byte)(250 - 20 * k)));
        list.Circle(at + new Vector2(16, 14), 13, new Color(0, 0, 0, 0.4f));
        Vector2 a = at, b = at + new Vector2(30, 0), c = at + new Vector2(30, 30), d = at + new Vector2(0, 30);
        if (mirrored)
            list.Sprite(ball, ball.Rect, b, a, d, c, Color.White);
        else
            list.Sprite(ball, ball.Rect, a, b, c, d, Color.White);
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite, Sprite = ball, Source = ball.Rect, Color = Color.White, Layer = 0,
            P0 = at + new Vector2(20, 20), P1 = at + new Vector2(44, 20), P2 = at + new Vector2(44, 44), P3 = at + new Vector2(20, 44),
            Clipped = true, Clip = new RectF(at.X + 25, at.Y + 18, 12, 40),
        });
        return list;
    }

    private static PixelRenderer Drawn(PixelRenderer r, DrawList list, int width = W, int height = H)
    {
        r.Prepare(list);
        r.Draw(list, width, height, list.Background);
        return r;
    }

    [Theory]
    [InlineData(10f, 8f, false)]
    [InlineData(10.37f, 8.9f, false)]
    [InlineData(11.6f, 7.12f, true)]
    [InlineData(-6.2f, -5.55f, false)]
    public void ASpriteDrawnFromItsKeptPictureIsAsDrawnWithoutOne(float x, float y, bool mirrored)
    {
        // Drawn at one place, then at another whole pixels away: the second frame puts the kept pictures.
        var keeping = new PixelRenderer(null);
        Drawn(keeping, Frame(new Vector2(x, y), mirrored));
        var moved = Frame(new Vector2(x + 23, y + 11), mirrored);
        Drawn(keeping, moved);
        Assert.Equal(2, keeping.KeptSprites);
        var fresh = Drawn(new PixelRenderer(null), moved);
        Assert.Equal(0, fresh.KeptSprites);
        Assert.Equal(fresh.Frame.Pixels.ToArray(), keeping.Frame.Pixels.ToArray());
        // And the ball is there: its middle is its own colour, not the stripes'.
        uint middle = keeping.Frame.Pixels[(H - 1 - (int)(y + 11 + 15)) * W + (int)(x + 23 + 15)];
        Assert.True((middle >> 16 & 0xFF) > 150 && (middle & 0xFF) < 100, $"{middle:X8}");
    }

    [Fact]
    public void ASpriteChangingSizeAtEveryFrameKeepsNoPicture()
    {
        var r = new PixelRenderer(null);
        for (int k = 0; k < 12; k++)
            Drawn(r, Frame(new Vector2(10, 8), false).Also(l => l.Sprite(
                Art.GetSprite("Tiles", "ball_blue"), new RectF(50, 30, 10 + k, 10 + k), Color.White)));
        // The two balls of the same size and place at every frame are kept; the growing one never is.
        Assert.Equal(2, r.KeptSprites);
    }

    public static TheoryData<string, Vector2[], (int X, int Y, float Left, float Top)?> Places() => new()
    {
        { "on whole pixels", [new(10, 5), new(10, 35), new(40, 35), new(40, 5)], (10, 5, 0, 0) },
        { "to the nearest quarter", [new(10.37f, 5.1f), new(10.37f, 35.1f), new(40.37f, 35.1f), new(40.37f, 5.1f)], (10, 5, 0.25f, 0) },
        { "left of the frame", [new(-0.3f, -2.9f), new(-0.3f, 27.1f), new(29.7f, 27.1f), new(29.7f, -2.9f)], (-1, -3, 0.75f, 0) },
        { "mirrored", [new(40.5f, 5), new(40.5f, 35), new(10.5f, 35), new(10.5f, 5)], (10, 5, 30.5f, 0) },
        { "turned", [new(10, 5), new(12, 35), new(40, 33), new(38, 3)], null },
        { "larger than a picture is kept", [new(0, 0), new(0, 200), new(200, 200), new(200, 0)], null },
        { "less than a pixel", [new(0, 0), new(0, 0.5f), new(20, 0.5f), new(20, 0)], null },
        { "at no number", [new(float.NaN, 0), new(float.NaN, 30), new(30, 30), new(30, 0)], null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void AnUprightSpriteIsPlacedAtAQuarterPixel(string what, Vector2[] corners, (int X, int Y, float Left, float Top)? expected)
    {
        var placed = SpriteImages.Place(corners[0], corners[1], corners[2], corners[3]);
        Assert.True(expected is null == placed is null, what);
        if (placed is not { } p || expected is not { } e)
            return;
        Assert.Equal((e.X, e.Y, e.Left, e.Top), (p.X, p.Y, p.TopLeft.X, p.TopLeft.Y));
        Assert.Equal(30, p.Width);
    }

    /// <summary>The parts of a sliced panel, of one translucent colour: a small part (kept as a picture) beside a long
    /// one (drawn where it lies), sharing a side at a fraction of a pixel, the small one's right or bottom side (which
    /// the quarter pixel could leave short of the long one), or its left or top side (which it could take over the long
    /// one). Drawn afresh and then from the kept pictures, every pixel of the two is of that colour over the
    /// background: none between them shows the background alone, none is drawn by both.</summary>
    [Theory]
    [InlineData(false, false, 41.03f)]
    [InlineData(false, false, 52.53f)]
    [InlineData(true, false, 30.47f)]
    [InlineData(true, false, 60.28f)]
    [InlineData(false, true, 41.03f)]
    [InlineData(true, true, 30.47f)]
    public void TwoSpritesThatShareASideDrawEachPixelBetweenThemOnce(bool down, bool smallAfter, float small)
    {
        var texture = new Texture2D(64, 64, "translucent");
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                texture.SetPixel(x, y, Color.FromBytes(40, 180, 60, 128));
        var sprite = Sprite.Create(texture);
        var magenta = Color.FromBytes(255, 0, 255);
        const int width = 260, height = 60, across = 30;
        for (int k = 0; k < 64; k++)
        {
            // Frame rows are counted up, pixel rows down: down, the part that comes last is the upper one.
            bool smallFirst = smallAfter == down;
            float at = 10 + k / 64f, side = smallFirst ? at + small : at + 150, end = smallFirst ? side + 150 : side + small;
            var list = new DrawList { Background = magenta };
            void Part(RectF source, float from, float to)
            {
                if (down)
                    list.Sprite(sprite, source, new(10, from), new(10 + across, from), new(10 + across, to), new(10, to), Color.White);
                else
                    list.Sprite(sprite, source, new(from, 10), new(to, 10), new(to, 10 + across), new(from, 10 + across), Color.White);
            }
            Part(new RectF(0, 0, 16, 64), at, side);
            Part(new RectF(16, 0, 48, 64), side, end);
            var r = new PixelRenderer(null);
            for (int frame = 0; frame < 2; frame++)
            {
                Drawn(r, list, down ? height : width, down ? width : height);
                int w = r.Frame.Width, h = r.Frame.Height;
                uint At(int along, int over)
                {
                    var (x, y) = down ? (over, along) : (along, over);
                    return r.Frame.Pixels[(h - 1 - y) * w + x] & 0xFFFFFF;
                }
                uint colour = At((int)((at + end) / 2), 20);
                Assert.NotEqual(0xFF00FFu, colour);
                for (int along = (int)at + 1; along < (int)end; along++)
                    for (int over = 11; over < 10 + across - 1; over++)
                        Assert.True(At(along, over) == colour,
                            $"{At(along, over):X6} for {colour:X6} at {(down ? "row" : "column")} {along} of parts from {at} to {side} to {end}, frame {frame}");
            }
        }
    }

    [Fact]
    public void ThePicturesKeptHoldNoMoreThanTheBudgetTheOldestLetGo()
    {
        var images = new SpriteImages();
        var texture = new SoftTexture(new uint[1], 1, 0);
        SpriteImages.Key KeyOf(int k) => new(texture, new RectF(k, 0, 1, 1), 30, 30, 0);
        int size = 100_000, made = (int)(SpriteImages.Budget / (4 * size)) + 3;
        for (int k = 0; k < made; k++)
        {
            images.NextFrame();
            images.Keep(KeyOf(k), new SpriteImages.Image(size, 1));
        }
        Assert.InRange(images.Bytes, 1, SpriteImages.Budget);
        Assert.Null(images.Find(KeyOf(0), out _));
        Assert.NotNull(images.Find(KeyOf(made - 1), out _));
        // Unused for long enough, the rest go too.
        for (int k = 0; k <= SpriteImages.KeptFrames + 60; k++)
            images.NextFrame();
        Assert.Equal(0, images.Count);
        Assert.Equal(0, images.Bytes);
    }
}

internal static class DrawListAlso
{
    public static DrawList Also(this DrawList list, Action<DrawList> add)
    {
        add(list);
        return list;
    }
}
