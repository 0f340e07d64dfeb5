/*
 * Tests how RunCache.Plan picks a run of commands to keep as a picture. Each call compares the
 * sorted list with the frame before it and answers with a start, an end that is not included, and
 * whether the picture must be rendered now or can be reused. Frame builds lists whose world layer
 * moves with worldShift, so a test can leave the HUD as the only long layer that holds still. A
 * cache carries its state from call to call, so each test depends on the order of its frames.
 */
using System.Numerics;
using Platform.Core;
using Platform.Drawing;

namespace Tests.Platform.Drawing;

public class RunCacheTests
{
    /// <summary>
    /// Sorting puts lower layers first, so with the default counts the world is commands 0 to 20
    /// and the HUD 20 to 40.
    /// </summary>
    private const int World = 0, Hud = 10, Popup = 20;

    private static readonly Sprite Icon = new(new global::Platform.Drawing.Texture2D(2, 2, "icon"), new RectF(0, 0, 2, 2), new Vector2(0.5f, 0.5f));

    /// <summary>A frame: a world layer whose tiles sit at <paramref name="worldShift"/>, a HUD of
    /// <paramref name="hud"/> commands reading <paramref name="score"/>, and optionally a short popup.</summary>
    private static DrawList Frame(float worldShift = 0, int world = 20, int hud = 20, string score = "Score 10", bool popup = false)
    {
        var list = new DrawList();
        for (int i = 0; i < world; i++)
            list.Circle(new Vector2(10 * i + worldShift, 100), 8, Color.White, World);
        list.Text(score, new Vector2(5, 900), 16, Color.Black, layer: Hud);
        list.Sprite(Icon, new RectF(20, 880, 8, 8), Color.White, Hud);
        // Starts at 2 because the text and the sprite are the HUD's first two commands, which
        // makes its total equal to hud.
        for (int i = 2; i < hud; i++)
            list.Rect(new RectF(10 * i, 920, 8, 8), Color.White, Hud);
        if (popup)
            for (int i = 0; i < 3; i++)
                list.Rect(new RectF(100, 400 + 10 * i, 50, 8), Color.Black, Popup);
        list.Sort();
        return list;
    }

    [Fact]
    public void AStillLayerOverAMovingOneIsRenderedOnceThenDrawnFromItsPicture()
    {
        var cache = new RunCache();
        Assert.False(cache.Plan(Frame(worldShift: 0)).Any);   // nothing to compare with yet
        Assert.Equal(new CachedRun(20, 40, Render: true), cache.Plan(Frame(worldShift: 1)));
        for (int f = 2; f < 5; f++)
            Assert.Equal(new CachedRun(20, 40, Render: false), cache.Plan(Frame(worldShift: f)));
    }

    [Fact]
    public void AChangedLayerIsDrawnAsItIsUntilItHoldsStillAgain()
    {
        var cache = new RunCache();
        cache.Plan(Frame(worldShift: 0));
        cache.Plan(Frame(worldShift: 1));
        // The score differs from the frame before and the world has moved too, so no layer is left
        // to keep.
        Assert.False(cache.Plan(Frame(worldShift: 2, score: "Score 20")).Any);
        // The new score has now held for two frames, so its layer is rendered afresh; the picture
        // of the old score cannot serve.
        Assert.True(cache.Plan(Frame(worldShift: 3, score: "Score 20")).Render);
        Assert.False(cache.Plan(Frame(worldShift: 4, score: "Score 20")).Render);
    }

    [Fact]
    public void NewPixelsInASpritesTextureAreAChange()
    {
        var cache = new RunCache();
        cache.Plan(Frame(worldShift: 0));
        cache.Plan(Frame(worldShift: 1));
        // The HUD's commands stay equal; only its sprite's texture has new pixels, and that alone
        // must drop the kept picture.
        Icon.Texture.Apply();
        Assert.False(cache.Plan(Frame(worldShift: 2)).Any);
        Assert.True(cache.Plan(Frame(worldShift: 3)).Render);
    }

    [Fact]
    public void TheKeptLayerIsFoundWhereverTheLayersBeforeItEnd()
    {
        var cache = new RunCache();
        cache.Plan(Frame(worldShift: 0, world: 20));
        cache.Plan(Frame(worldShift: 1, world: 20));
        // Five more world commands move the HUD to 25 to 45, yet its content is the same, so the
        // picture is reused without rendering.
        Assert.Equal(new CachedRun(25, 45, Render: false), cache.Plan(Frame(worldShift: 2, world: 25)));
        // Here the HUD starts at 12 and ends at 32; the three popup commands after it are not part
        // of the run.
        Assert.Equal(new CachedRun(12, 32, Render: false), cache.Plan(Frame(worldShift: 3, world: 12, popup: true)));
    }

    [Fact]
    public void ShortLayersAreNeverKeptAndTheLongestStillOneIs()
    {
        var cache = new RunCache { MinCommands = 16 };
        cache.Plan(Frame(worldShift: 0, hud: 10, popup: true));
        // The HUD's 10 commands and the popup's 3 hold still but are below the minimum of 16, and
        // the world's 20 have moved.
        Assert.False(cache.Plan(Frame(worldShift: 1, hud: 10, popup: true)).Any);
        // Everything still: the world (20 commands) is longer than the HUD (18).
        cache = new RunCache { MinCommands = 16 };
        cache.Plan(Frame(hud: 18));
        Assert.Equal(new CachedRun(0, 20, Render: true), cache.Plan(Frame(hud: 18)));
    }

    [Fact]
    public void AfterInvalidateTheStillLayerIsRenderedAgain()
    {
        var cache = new RunCache();
        cache.Plan(Frame());
        cache.Plan(Frame(worldShift: 1));
        // Without this call the third frame would reuse the picture rendered for the second.
        cache.Invalidate();
        Assert.Equal(new CachedRun(20, 40, Render: true), cache.Plan(Frame(worldShift: 2)));
    }
}
