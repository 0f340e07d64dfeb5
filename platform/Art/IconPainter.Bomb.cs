/*
 * Draws two power-up icons, a bomb and a double-headed arrow, for the partial class IconPainter.
 * Both build signed-distance shapes in proportion to the canvas and paint them back to front,
 * using the class's shared Solid and Highlight helpers and its Shadow and Muted colours. Bomb
 * chains its positions: cap from ball, fuse from cap, spark from fuse, so moving the ball moves
 * the rest. DoubleArrow describes the horizontal arrow and gets the vertical one by swapping the
 * axes of the lookup point.
 */
using System.Numerics;
using Platform.Art.Raster;
using Platform.Core;
using static Platform.Art.Raster.Paint;

namespace Platform.Art;

internal static partial class IconPainter
{
    /// <summary>A round black bomb with a metal cap, a curled fuse and a spark.</summary>
    public static void Bomb(PixelCanvas canvas, bool muted)
    {
        float w = canvas.Width, h = canvas.Height;
        // Left of and below the middle, to leave the upper right free for cap, fuse and spark; the
        // spark's centre ends up near 0.92 of the width.
        var c = new Vector2(w * 0.45f, h * 0.58f);
        float r = w * 0.32f;
        var body = Shapes.Circle(c, r);
        // Muting greys the ball alone; cap, fuse and spark keep their colours.
        var color = muted ? Muted : new Color(0.24f, 0.24f, 0.34f);
        canvas.FillSoft(body.Move(new Vector2(0, 5)), Shadow, 5, 0.3f);
        canvas.Fill(body.Offset(4), Darken(color, 0.8f));
        canvas.Fill(body, p =>
        {
            // Point relative to the ball, in radii. Light is 1 at (-0.45, -0.5) and drops by 0.7
            // per radius: about 0.53 at the centre and 0 at the lower right edge.
            var q = (p - c) / r;
            float light = Math.Clamp(1 - Vector2.Distance(q, new Vector2(-0.45f, -0.5f)) * 0.7f, 0, 1);
            return Mix(Darken(color, 0.4f), Lighten(color, 0.35f), light);
        });
        Highlight(canvas, body.Offset(-3), c + new Vector2(-0.25f, -0.55f) * r, new Vector2(0.45f, 0.25f) * r, 0.7f);

        // The cap sits on the upper right of the ball, turned along the radius.
        var dir = Vector2.Normalize(new Vector2(0.7f, -0.7f));
        var capCentre = c + dir * r * 0.95f;
        // Perpendicular to dir. The cap's corners are set along these two axes: 0.6r wide at the
        // ball, narrowing to 0.52r.
        var side = new Vector2(-dir.Y, dir.X);
        var cap = Shapes.Polygon(new[]
        {
            capCentre - side * r * 0.3f - dir * r * 0.15f, capCentre + side * r * 0.3f - dir * r * 0.15f,
            capCentre + side * r * 0.26f + dir * r * 0.2f, capCentre - side * r * 0.26f + dir * r * 0.2f,
        }).Offset(-2).Offset(2);
        Solid(canvas, cap, new Color(0.7f, 0.72f, 0.8f), 3, capCentre.Y - r * 0.3f, capCentre.Y + r * 0.3f);

        // Starts at 0.18r, just short of the cap's far edge at 0.2r, so no gap shows between them.
        var fuseStart = capCentre + dir * r * 0.18f;
        var fuseMid = fuseStart + new Vector2(w * 0.08f, -h * 0.08f);
        var fuseEnd = fuseMid + new Vector2(w * 0.1f, h * 0.0f);
        var fuse = Shapes.Capsule(fuseStart, fuseMid, w * 0.025f).Union(Shapes.Capsule(fuseMid, fuseEnd, w * 0.025f));
        canvas.Fill(fuse.Offset(2), new Color(0.3f, 0.18f, 0.08f));
        canvas.Fill(fuse, new Color(0.78f, 0.6f, 0.38f));

        var sparkCentre = fuseEnd + new Vector2(w * 0.03f, -h * 0.02f);
        canvas.FillSoft(Shapes.Circle(sparkCentre, w * 0.08f), new Color(1f, 0.75f, 0.2f), 6, 0.7f);
        var spark = Shapes.Star(sparkCentre, w * 0.1f, w * 0.04f, 1);
        canvas.Fill(spark.Offset(2), new Color(1f, 0.45f, 0.1f));
        canvas.Fill(spark, new Color(1f, 0.95f, 0.55f));
    }

    /// <summary>A double-headed arrow across (horizontal) or along (vertical) the icon: a line power-up.</summary>
    public static void DoubleArrow(PixelCanvas canvas, bool vertical, bool muted)
    {
        float w = canvas.Width, h = canvas.Height;
        var pts = new[]
        {
            new Vector2(0.06f, 0.5f), new Vector2(0.3f, 0.24f), new Vector2(0.3f, 0.4f), new Vector2(0.7f, 0.4f),
            new Vector2(0.7f, 0.24f), new Vector2(0.94f, 0.5f), new Vector2(0.7f, 0.76f), new Vector2(0.7f, 0.6f),
            new Vector2(0.3f, 0.6f), new Vector2(0.3f, 0.76f),
        }.Select(p => p * new Vector2(w, h)).ToArray();
        // Shrunk by 4 and grown back by 4 for Solid; Highlight takes the shrunk shape, which holds
        // the gloss inside the edge.
        var across = Shapes.Polygon(pts).Offset(-4);
        // Swaps x and y and rescales them to the canvas: the top centre (w/2, 0) looks up (0,
        // h/2), beside the left tip, so that tip now points up.
        Sdf arrow = vertical ? p => across(new Vector2(p.Y * w / h, p.X * h / w)) : across;
        var color = muted ? Muted : new Color(1f, 0.56f, 0.14f);
        Solid(canvas, arrow.Offset(4), color, 5, h * 0.22f, h * 0.78f);
        Highlight(canvas, arrow, new Vector2(w * 0.5f, vertical ? h * 0.3f : h * 0.42f), vertical ? new Vector2(w * 0.1f, h * 0.3f) : new Vector2(w * 0.36f, h * 0.07f), 0.5f);
    }
}
