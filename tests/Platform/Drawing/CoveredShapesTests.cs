/*
 * Tests which circles CoveredShapes.Find reports as hidden under a later opaque sprite, so that
 * drawing them can be skipped. Each such test builds a DrawList, runs Find on it, then asks
 * CoveredBy with a command's index and expects the index of the first sprite that hides it, or
 * int.MaxValue when none does. Indices are places in the list as built, since these tests do not
 * sort it. One test compares the search with a plain pair-by-pair one; others check the opaque
 * radius read from a picture and how it is kept between finds.
 */
using System.Numerics;
using Platform.Art;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class CoveredShapesTests
{
    // A board ball as the game draws it: 60 pixels across, its shadow a circle of 27 under its middle.
    private static readonly Sprite Ball = new SpriteProvider().GetSprite("Tiles", "ball_red");
    private static readonly Vector2 Middle = new(200.25f, 300.5f);

    /// <summary>A background, the shadow, a dot beside it, then the ball (or the ball first).</summary>
    private static DrawList Frame(float shadow = 27, float scale = 1, float alpha = 1, Vector2? shadowAt = null,
        RectF? ballClip = null, bool ballFirst = false, bool turned = false)
    {
        var list = new DrawList();
        list.Rect(new RectF(0, 0, 540, 960), Color.White, order: -100);
        // At a scale of 0.94 this is 28.2, and the ball's opaque body shrinks with it while the
        // shadow keeps its own radius.
        float half = 30 * scale;
        void AddBall()
        {
            // Corners from the bottom left, counter-clockwise; turned a quarter, each takes the next one's place.
            Vector2 bl = Middle + new Vector2(-half, -half), br = Middle + new Vector2(half, -half);
            Vector2 tr = Middle + new Vector2(half, half), tl = Middle + new Vector2(-half, half);
            // The list puts its current clip on each command as it is added, so the clip is set
            // for the ball alone and cleared again; left on, it would also mark shapes added after
            // the ball.
            list.Clip = ballClip;
            if (turned)
                list.Sprite(Ball, Ball.Rect, br, tr, tl, bl, new Color(1, 1, 1, alpha), order: 10);
            else
                list.Sprite(Ball, Ball.Rect, bl, br, tr, tl, new Color(1, 1, 1, alpha), order: 10);
            list.Clip = null;
        }
        // With the ball first it sits at index 1 and the shadow at 2, so no sprite follows the
        // shadow, although their orders, 8 and 10, are unchanged.
        if (ballFirst)
            AddBall();
        list.Circle(shadowAt ?? Middle, shadow, new Color(0, 0, 0, 0.18f), order: 8);
        // The dot reaches from 35 to 45 above the middle, past the ball's top edge at 30, so the
        // ball never hides it.
        list.Circle(Middle + new Vector2(0, 40), 5, Color.Black, order: 9);
        if (!ballFirst)
            AddBall();
        return list;
    }

    /// <summary>
    /// The opaque body reaches at most 61 - √2, about 59.6, of the 64 texels from middle to edge,
    /// which is 27.9 of the ball's 30 pixels. A shadow of 27 fits, also when moved by 0.36. At a
    /// scale of 0.94 the body is at most 26.3, too small; 29.5 lies within the square but not
    /// within the body; a shadow moved by 3 needs 30.
    /// </summary>
    public static TheoryData<string, Func<DrawList>, bool> Cases => new()
    {
        { "a ball at its full size hides its shadow", () => Frame(), true },
        { "a ball turned a quarter still does", () => Frame(turned: true), true },
        { "a shadow a little off its middle still lies inside", () => Frame(shadowAt: Middle + new Vector2(0.3f, -0.2f)), true },
        { "a ball shrunk as it pops shows its shadow's rim", () => Frame(scale: 0.94f), false },
        { "a ball fading shows what is under it", () => Frame(alpha: 0.99f), false },
        { "a shadow wider than the ball's opaque body", () => Frame(shadow: 29.5f), false },
        { "a shadow far off the middle", () => Frame(shadowAt: Middle + new Vector2(3, 0)), false },
        { "a shadow far below the middle", () => Frame(shadowAt: Middle + new Vector2(0, -3)), false },
        { "a ball clipped", () => Frame(ballClip: new RectF(0, 0, 540, 300)), false },
        { "a ball drawn before the shadow", () => Frame(ballFirst: true), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyAShadowAnOpaqueBallHidesWhollyIsSkipped(string what, Func<DrawList> frame, bool hidden)
    {
        var list = frame();
        // A circle keeps its radius in Size.X, which tells the shadow, 27 or 29.5, from the dot of
        // 5.
        int shadow = list.Commands.ToList().FindIndex(c => c.Kind == DrawKind.Circle && c.Size.X > 10);
        int ball = list.Commands.ToList().FindIndex(c => c.Kind == DrawKind.Sprite);
        var covered = new CoveredShapes();
        covered.Find(list);
        Assert.True(covered.CoveredBy(shadow) == (hidden ? ball : int.MaxValue), what);
        for (int i = 0; i < list.Count; i++)
            if (i != shadow)
                Assert.Equal(int.MaxValue, covered.CoveredBy(i));   // the background, the dot beside it, the ball
    }

    [Fact]
    public void EachShadowOfABoardListedRightToLeftIsHiddenByItsOwnBall()
    {
        // Two rows of balls, each ball's shadow just before it, listed from the right: balls one above the other
        // share their middles' x.
        var list = new DrawList();
        var shadows = new List<(int Shadow, int Ball)>();
        for (int k = 0; k < 8; k++)
            foreach (float y in new[] { 300.5f, 400.5f })
            {
                // The balls are 60 wide and stand 60 apart across and 100 apart upwards, so
                // neighbours only touch, and a shadow of 27 fits under its own ball alone.
                var middle = new Vector2(480.25f - 60 * k, y);
                list.Circle(middle, 27, new Color(0, 0, 0, 0.18f), order: 8);
                list.Sprite(Ball, Ball.Rect, middle + new Vector2(-30, -30), middle + new Vector2(30, -30),
                    middle + new Vector2(30, 30), middle + new Vector2(-30, 30), Color.White, order: 10);
                shadows.Add((list.Count - 2, list.Count - 1));
            }
        var covered = new CoveredShapes();
        covered.Find(list);
        foreach (var (shadow, ball) in shadows)
            Assert.Equal(ball, covered.CoveredBy(shadow));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]   // two rows, each ball found among the others near across
    public void AShadowUnderTwoBallsIsHiddenByTheFirstAndADotAfterThemByNone(int shadows)
    {
        var list = new DrawList();
        var expected = new List<(int Circle, int HiddenBy)>();
        for (int k = 0; k < shadows; k++)
        {
            // After eight balls the row wraps: k = 8 starts the second row at x 480.25 and y
            // 400.5, straight above the first ball.
            var middle = new Vector2(480.25f - 60 * (k % 8), 300.5f + 100 * (k / 8));
            list.Circle(middle, 27, new Color(0, 0, 0, 0.18f), order: 8);
            // Count is now the index the next command will get, which is the first of the two
            // balls added below. The second ball, one further on, hides the circle just as well
            // but must not be the answer.
            expected.Add((list.Count - 1, list.Count));
            for (int twice = 0; twice < 2; twice++)
                list.Sprite(Ball, Ball.Rect, middle + new Vector2(-30, -30), middle + new Vector2(30, -30),
                    middle + new Vector2(30, 30), middle + new Vector2(-30, 30), Color.White, order: 10);
        }
        // An aim's dot over the first ball, drawn after every ball: nothing after it hides it.
        list.Circle(new Vector2(480.25f, 300.5f), 4, Color.White, order: 30);
        expected.Add((list.Count - 1, int.MaxValue));
        var covered = new CoveredShapes();
        covered.Find(list);
        foreach (var (circle, hiddenBy) in expected)
            Assert.Equal(hiddenBy, covered.CoveredBy(circle));
    }

    /// <summary>
    /// The value is given to CoveredShapes and also added to each circle's radius in the check
    /// below, so both sides ask for the same extra room around a circle.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(CoveredShapes.PlacedInMemory)]
    public void WhatIsFoundInARandomBoardIsWhatEachPairLookedAtInTurnFinds(float placing)
    {
        // Shadows of many sizes and balls of many sizes strewn over a wide frame, some clipped, some faded, a few
        // far off it: every circle is checked against every sprite after it, the first one that hides it wins.
        var random = new Random(5);
        // The expected answers use the same OpaqueRadius as the code under test, so this test
        // judges the search and not the reading of the picture.
        float core = CoveredShapes.OpaqueRadius(Ball.Texture, Ball.Rect);
        for (int round = 0; round < 20; round++)
        {
            var list = new DrawList();
            int count = random.Next(1, 120);
            for (int k = 0; k < count; k++)
            {
                // One x in ten falls anywhere from -5000 to 4999. The rest lie on 60 columns 9.5
                // apart, up to 560.5, and with only 20 rows the shapes can overlap closely.
                float x = random.Next(10) == 0 ? random.Next(-5000, 5000) : random.Next(0, 60) * 9.5f;
                var middle = new Vector2(x, random.Next(0, 20) * 9.5f);
                list.Clip = random.Next(8) == 0 ? new RectF(0, 0, 300, 100) : null;
                // A circle is moved off its grid point by up to 2 pixels each way and has a radius
                // of 2 to 39, against half sides of 10 to 44 for the balls, so one on a ball's own
                // spot may fit or stick out.
                if (random.Next(2) == 0)
                    list.Circle(middle + new Vector2(random.Next(-4, 5) * 0.5f, random.Next(-4, 5) * 0.5f),
                        random.Next(2, 40), new Color(0, 0, 0, 0.18f));
                else
                {
                    float half = random.Next(10, 45);
                    list.Sprite(Ball, Ball.Rect, middle + new Vector2(-half, -half), middle + new Vector2(half, -half),
                        middle + new Vector2(half, half), middle + new Vector2(-half, half),
                        new Color(1, 1, 1, random.Next(6) == 0 ? 0.9f : 1));
                }
            }
            list.Clip = null;
            var commands = list.Commands;
            var covered = new CoveredShapes(placing);
            covered.Find(list);
            for (int i = 0; i < commands.Count; i++)
            {
                int expected = int.MaxValue;
                var c = commands[i];
                // Anything but a circle never enters this loop and keeps int.MaxValue. The loop
                // stops at the first hit, so the lowest index wins.
                for (int j = i + 1; c.Kind == DrawKind.Circle && j < commands.Count && expected == int.MaxValue; j++)
                {
                    var s = commands[j];
                    // A clipped sprite counts only for a circle under the very same clip, where
                    // whatever the clip takes from the sprite it takes from the circle too.
                    if (s.Kind != DrawKind.Sprite || s.Color.A < 1 || (s.Clipped && !(c.Clipped && c.Clip == s.Clip)))
                        continue;
                    // P0 and P2 are opposite corners, so their mean is the middle, and P0 to P1 is
                    // one whole side. The balls here are upright squares, so one half side serves
                    // both axes.
                    var centre = (s.P0 + s.P2) / 2;
                    float half = (s.P1 - s.P0).Length() / 2, size = c.Size.X + placing;
                    float distance = Vector2.Distance(c.P0, centre);
                    // The circle must lie inside the square on both axes and inside the opaque
                    // disc. The core is in texels, and the drawn width over the picture's width
                    // turns it into pixels: a core of 57 in a picture 128 wide, drawn 60 wide,
                    // gives 26.7, which hides a centred circle of 26 but not one of 27.
                    if (MathF.Abs(c.P0.X - centre.X) + size <= half && MathF.Abs(c.P0.Y - centre.Y) + size <= half
                        && distance + size <= half && distance + size <= core * (2 * half / Ball.Rect.Width))
                        expected = j;
                }
                Assert.True(expected == covered.CoveredBy(i), $"round {round}, command {i}: {expected} expected, {covered.CoveredBy(i)} found");
            }
        }
    }

    [Fact]
    public void TheOpaqueMiddleIsReadFromThePicture()
    {
        var square = new global::Platform.Drawing.Texture2D(40, 20);
        Array.Fill(square.Pixels, 0xFF336699u);
        // With no see-through texel the nearest edge sets the radius: half the height, 10, less
        // √2, about 8.586.
        Assert.Equal(10 - MathF.Sqrt(2), CoveredShapes.OpaqueRadius(square, new RectF(0, 0, 40, 20)), 3);
        square.SetPixel(24, 10, new Color(1, 1, 1, 0.99f));   // its middle 4.5 texels right of the picture's, 0.5 below
        // A single texel at alpha 0.99 is enough to end the opaque disc: √20.5 - √2 is about
        // 3.114, well short of the edge.
        Assert.Equal(MathF.Sqrt(4.5f * 4.5f + 0.5f * 0.5f) - MathF.Sqrt(2), CoveredShapes.OpaqueRadius(square, new RectF(0, 0, 40, 20)), 3);
        Assert.Equal(0, CoveredShapes.OpaqueRadius(square, new RectF(30, 0, 20, 20)));   // reaches past the picture
        Assert.Equal(0, CoveredShapes.OpaqueRadius(new global::Platform.Drawing.Texture2D(300, 300), new RectF(0, 0, 300, 300)));
        // The game's ball: opaque to within its rim, 61 of its 64 texels from the middle.
        float ball = CoveredShapes.OpaqueRadius(Ball.Texture, Ball.Rect);
        // The shadow of 27 under a ball of 30 needs 27 / 30 * 64 = 57.6 texels, so the lower bound
        // alone does not promise that it is hidden; the first of the Cases does.
        Assert.InRange(ball, 57, 61 - MathF.Sqrt(2));
    }

    [Fact]
    public void APictureChangedSinceItWasReadIsReadAgain()
    {
        var texture = new global::Platform.Drawing.Texture2D(64, 64, "changing");
        Array.Fill(texture.Pixels, 0xFFFFFFFFu);
        var list = new DrawList();
        list.Circle(new Vector2(100, 100), 10, Color.Black);
        // The sprite spans 68 to 132 on both axes, so its middle is the circle's. Opaque
        // throughout, it has a radius of 32 - √2, about 30.6, far more than the circle's 10.
        list.Sprite(global::Platform.Drawing.Sprite.Create(texture), new RectF(68, 68, 64, 64), Color.White);
        var covered = new CoveredShapes();
        covered.Find(list);
        Assert.Equal(1, covered.CoveredBy(0));
        texture.SetPixel(32, 32, new Color(1, 1, 1, 0.5f));   // a see-through middle
        texture.Apply();
        // The same CoveredShapes looks again, so a radius kept from the first find without
        // noticing the change would still answer 1.
        covered.Find(list);
        Assert.Equal(int.MaxValue, covered.CoveredBy(0));
    }

    [Fact]
    public void EachBallIsJudgedByItsOwnPictureAmongMoreThanTheLastReadAreKept()
    {
        // Twenty pictures of two regions each, drawn one region after the other, every third with one region's middle
        // see-through: more regions than are kept at hand, so each find reads some again in place of others. A
        // shadow is hidden only by a ball of an opaque region.
        var textures = Enumerable.Range(0, 20).Select(k =>
        {
            var t = new global::Platform.Drawing.Texture2D(128, 64, "picture " + k);
            Array.Fill(t.Pixels, 0xFFFFFFFFu);
            // Texels 0 to 63 across are region 0 and 64 to 127 are region 1. Picture 3 gets its
            // hole at x 96, the middle of region 1, while its region 0 stays opaque, so one answer
            // for a whole picture would be wrong.
            if (k % 3 == 0)
                t.SetPixel(32 + 64 * (k % 2), 32, new Color(1, 1, 1, 0.5f));
            return global::Platform.Drawing.Sprite.Create(t);
        }).ToArray();
        var list = new DrawList();
        var expected = new List<(int Circle, bool Hidden)>();
        for (int n = 0; n < 40; n++)
        {
            // Since 7 and 20 share no factor, the twenty values of n / 2 reach each picture once,
            // and n % 2 takes its two regions in turn: n = 18 and 19 draw regions 0 and 1 of
            // picture 3.
            int k = n / 2 * 7 % 20, half = n % 2;
            // Places are 70 apart and the balls 64 wide, so no ball reaches another's shadow.
            var middle = new Vector2(40 + 70 * (n % 7), 40 + 70 * (n / 7));
            expected.Add((list.Count, !(k % 3 == 0 && half == k % 2)));
            list.Circle(middle, 10, Color.Black);
            list.Sprite(textures[k], new RectF(64 * half, 0, 64, 64), middle + new Vector2(-32, -32), middle + new Vector2(32, -32),
                middle + new Vector2(32, 32), middle + new Vector2(-32, 32), Color.White);
        }
        var covered = new CoveredShapes();
        // The second pass starts with whatever the first left kept and must give the same answers.
        for (int pass = 0; pass < 2; pass++)
        {
            covered.Find(list);
            foreach (var (circle, hidden) in expected)
                Assert.Equal(hidden ? circle + 1 : int.MaxValue, covered.CoveredBy(circle));
        }
    }

    [Fact]
    public void APictureWhosePixelsAreGoneUnreadHidesNothing()
    {
        var texture = new global::Platform.Drawing.Texture2D(64, 64, "gone");
        Array.Fill(texture.Pixels, 0xFFFFFFFFu);
        var sprite = global::Platform.Drawing.Sprite.Create(texture);
        var list = new DrawList();
        list.Circle(new Vector2(100, 100), 10, Color.Black);
        list.Sprite(sprite, new RectF(68, 68, 64, 64), Color.White);
        var covered = new CoveredShapes();
        covered.Find(list);
        Assert.Equal(1, covered.CoveredBy(0));
        texture.ReleasePixels();
        // The answers of the last find stand until the next one, whatever happens to the picture
        // in between.
        Assert.Equal(1, covered.CoveredBy(0));
        covered.Find(list);   // read while it had them: kept
        Assert.Equal(1, covered.CoveredBy(0));

        var other = new global::Platform.Drawing.Texture2D(64, 64, "never read");
        Array.Fill(other.Pixels, 0xFFFFFFFFu);
        other.ReleasePixels();
        var later = new DrawList();
        later.Circle(new Vector2(100, 100), 10, Color.Black);
        later.Sprite(global::Platform.Drawing.Sprite.Create(other), new RectF(68, 68, 64, 64), Color.White);
        // The last answer for index 0 was 1. It must not carry over to this list, whose picture
        // lost its pixels before a radius was ever read from it.
        covered.Find(later);
        Assert.Equal(int.MaxValue, covered.CoveredBy(0));
    }
}
