using System.Numerics;
using Platform.Drawing;
using Platform.Drawing.Software;
using Raylib_cs;
using PColor = Platform.Core.Color;
using RColor = Raylib_cs.Color;

namespace Platform.Raylib;

/// <summary>
/// Draws a frame's command list into the bound render target. Commands are in pixels with the origin at
/// the bottom left; the target's height flips them to the backend's top-left origin. Textures are uploaded
/// on first use, and their pixels are then released: the uploaded texture is the one copy kept. A target that
/// still holds the last frame is brought up to date by redrawing only the regions that changed
/// (<see cref="DrawRegions"/>, planned by <see cref="ChangedRegions"/>). Circles hidden wholly by a sprite drawn
/// after them are skipped (<see cref="Prepare"/>).
/// </summary>
internal sealed unsafe class DrawListRenderer(FontSet fonts) : IDisposable
{
    private sealed record Uploaded(Raylib_cs.Texture2D Texture);

    private readonly List<Uploaded> _owned = new();
    private float _height;
    // The first commands of a frame that hold still, drawn once (see StaticBase) and copied where a frame is redrawn.
    private RenderTexture2D _base;
    private bool _hasBase;
    private readonly CoveredShapes _covered = new();

    /// <summary>Readies the drawing of <paramref name="list"/>: call it once the frame's list is built and before
    /// any of it is drawn, so the filled circles a later opaque sprite hides wholly are skipped
    /// (<see cref="CoveredShapes"/>).</summary>
    public void Prepare(DrawList list) => _covered.Find(list);

    /// <summary>Draws the whole frame over what the target holds.</summary>
    public void Draw(DrawList list, int height)
    {
        _height = height;
        DrawRange(list.Commands, 0, list.Commands.Count, null);
    }

    /// <summary>Draws the first <paramref name="count"/> commands of <paramref name="list"/> over the background into
    /// the picture kept of them, made at the frame's size. Call it outside a frame's drawing.</summary>
    public void DrawBase(DrawList list, int count, int width, int height, RColor background)
    {
        if (!_hasBase || _base.Texture.Width != width || _base.Texture.Height != height)
        {
            DropBase();
            _base = LoadColorTarget(width, height);
            Raylib_cs.Raylib.SetTextureFilter(_base.Texture, TextureFilter.Point);
            _hasBase = true;
        }
        _height = height;
        Raylib_cs.Raylib.BeginTextureMode(_base);
        Raylib_cs.Raylib.ClearBackground(background);
        DrawRange(list.Commands, 0, count, null);
        Raylib_cs.Raylib.EndTextureMode();
    }

    /// <summary>Draws the whole frame: the kept picture of its first <paramref name="baseCount"/> commands
    /// (<see cref="DrawBase"/>), then the commands after them.</summary>
    public void DrawOverBase(DrawList list, int height, int baseCount)
    {
        _height = height;
        CopyBase([new PixelRect(0, 0, _base.Texture.Width, _base.Texture.Height)]);
        DrawRange(list.Commands, baseCount, list.Commands.Count, null);
    }

    /// <summary>Redraws <paramref name="regions"/> of a target that holds the last frame: each is cleared to the
    /// frame's background and drawn over, clipped to it, by the commands whose <paramref name="bounds"/> meet it.
    /// With a kept picture of the first <paramref name="baseCount"/> commands, the regions are copied from it
    /// instead and only the commands after those are drawn over them.
    /// The regions must not overlap (a pixel drawn twice would blend twice). An opaque background is laid as a
    /// quad in the same batch as the commands drawn over it (the software renderer clears a clipped part of the
    /// target by a draw of its own, with a change of state either side).</summary>
    public void DrawRegions(DrawList list, int height, RColor background, IReadOnlyList<PixelRect> regions, IReadOnlyList<PixelRect> bounds, int baseCount = 0)
    {
        _height = height;
        var commands = list.Commands;
        if (baseCount > 0)
        {
            CopyBase(regions);
            foreach (var region in regions)
            {
                Scissor(region);
                DrawRange(commands, baseCount, commands.Count, region, bounds);
            }
            return;
        }
        Redraw(commands, commands.Count, background, regions, bounds);
    }

    /// <summary>Mends the kept picture of the first <paramref name="count"/> commands (<see cref="DrawBase"/>) where
    /// they changed: <paramref name="regions"/> are redrawn as <see cref="DrawRegions"/> redraws a frame's. Call it
    /// outside a frame's drawing.</summary>
    public void MendBase(DrawList list, int count, RColor background, IReadOnlyList<PixelRect> regions, IReadOnlyList<PixelRect> bounds)
    {
        _height = _base.Texture.Height;
        Raylib_cs.Raylib.BeginTextureMode(_base);
        Redraw(list.Commands, count, background, regions, bounds);
        Raylib_cs.Raylib.EndTextureMode();
    }

    /// <summary>Clears each region to the background and draws commands [0, <paramref name="to"/>) over it,
    /// clipped to it.</summary>
    private void Redraw(IReadOnlyList<DrawCommand> commands, int to, RColor background, IReadOnlyList<PixelRect> regions, IReadOnlyList<PixelRect> bounds)
    {
        foreach (var region in regions)
        {
            Scissor(region);
            if (background.A == 255)
                ShapeQuad(new Vector2(region.X0, _height - region.Y0), new Vector2(region.X1, _height - region.Y0),
                    new Vector2(region.X1, _height - region.Y1), new Vector2(region.X0, _height - region.Y1), background);
            else
            {
                Raylib_cs.Raylib.ClearBackground(background);
                Scissor(region);
            }
            DrawRange(commands, 0, to, region, bounds);
        }
    }

    /// <summary>Draws commands [from, to); with a <paramref name="limit"/>, clipped to it, and only those of
    /// them whose <paramref name="bounds"/> meet it: the scissor is then already set to the limit.</summary>
    private void DrawRange(IReadOnlyList<DrawCommand> commands, int from, int to, PixelRect? limit, IReadOnlyList<PixelRect>? bounds = null)
    {
        bool clipping = limit.HasValue;
        PixelRect current = limit ?? default;
        for (int i = from; i < to; i++)
        {
            var c = commands[i];
            if (bounds is not null && limit is { } l && !bounds[i].Overlaps(l))
                continue;
            // Hidden by a sprite drawn in this same pass: it would change no pixel.
            if (_covered.CoveredBy(i) < to)
                continue;
            PixelRect? clip = c.Clipped ? DrawRounding.Clip(c.Clip) : null;
            if (limit is { } lim)
                clip = clip is { } own ? own.Intersect(lim) : lim;
            if (clip is { IsEmpty: true })
                continue;
            if (clip.HasValue != clipping || (clip is { } next && next != current))
            {
                if (clipping)
                    Raylib_cs.Raylib.EndScissorMode();
                clipping = clip.HasValue;
                current = clip ?? default;
                if (clipping)
                    Scissor(current);
            }
            DrawOne(c);
        }
        if (clipping)
            Raylib_cs.Raylib.EndScissorMode();
    }

    /// <summary>Copies <paramref name="rects"/> of the kept picture into the same place of the target, pixel for
    /// pixel: unblended, sampled at the texels' centres, one batch for all.</summary>
    private void CopyBase(IReadOnlyList<PixelRect> rects)
    {
        float w = _base.Texture.Width, h = _base.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(_base.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.Normal3f(0, 0, 1);
        foreach (var r in rects)
        {
            // The picture's rows run from the bottom, as the rectangles' do; the target's y from the top.
            // Counter-clockwise on screen: top left, bottom left, bottom right, top right.
            CopyVertex(r.X0, r.Y1, w, h);
            CopyVertex(r.X0, r.Y0, w, h);
            CopyVertex(r.X1, r.Y0, w, h);
            CopyVertex(r.X1, r.Y1, w, h);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableColorBlend();
    }

    private void CopyVertex(int x, int y, float w, float h)
    {
        Rlgl.TexCoord2f(x / w, y / h);
        Rlgl.Vertex2f(x, _height - y);
    }

    private void DropBase()
    {
        if (_hasBase)
            Raylib_cs.Raylib.UnloadRenderTexture(_base);
        _hasBase = false;
    }

    /// <summary>The scissor takes its top edge from the top of the target.</summary>
    private void Scissor(PixelRect r) =>
        Raylib_cs.Raylib.BeginScissorMode(r.X0, (int)_height - r.Y1, r.Width, r.Height);

    /// <summary>A picture to draw into, with colour only: 2D drawing needs no depth.</summary>
    internal static RenderTexture2D LoadColorTarget(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Raylib_cs.Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.DisableFramebuffer();
        return target;
    }

    private Vector2 F(Vector2 p) => new(p.X, _height - p.Y);

    private static RColor C(PColor c) =>
        new(DrawRounding.Byte(c.R), DrawRounding.Byte(c.G), DrawRounding.Byte(c.B), DrawRounding.Byte(c.A));

    private void DrawOne(in DrawCommand c)
    {
        var color = C(c.Color);
        if (color.A == 0)
            return;
        switch (c.Kind)
        {
            case DrawKind.Quad:
                ShapeQuad(F(c.P0), F(c.P1), F(c.P2), F(c.P3), color);
                break;
            case DrawKind.Triangle:
                ShapeQuad(F(c.P0), F(c.P1), F(c.P2), F(c.P2), color);
                break;
            case DrawKind.Circle:
                if (MathF.Abs(c.Size.X - c.Size.Y) < 0.01f)
                    Raylib_cs.Raylib.DrawCircleSector(F(c.P0), c.Size.X, 0, 360, Arcs.Segments(c.Size.X, 360), color);
                else
                    Raylib_cs.Raylib.DrawEllipse((int)c.P0.X, (int)(_height - c.P0.Y), c.Size.X, c.Size.Y, color);
                break;
            case DrawKind.CircleOutline:
                Raylib_cs.Raylib.DrawRing(F(c.P0), MathF.Max(0, c.Size.X - c.Thickness), c.Size.X, 0, 360, Arcs.Segments(c.Size.X, 360), color);
                break;
            case DrawKind.RoundedRect:
            case DrawKind.RoundedRectOutline:
            {
                var rect = new Rectangle(c.P0.X, _height - c.P0.Y - c.Size.Y, c.Size.X, c.Size.Y);
                float shortest = MathF.Max(1, MathF.Min(c.Size.X, c.Size.Y));
                float roundness = Math.Clamp(2 * c.Radius / shortest, 0, 1);
                int corner = Arcs.Segments(roundness * shortest / 2, 90);
                if (c.Kind == DrawKind.RoundedRect)
                    Raylib_cs.Raylib.DrawRectangleRounded(rect, roundness, corner, color);
                else
                    Raylib_cs.Raylib.DrawRectangleRoundedLinesEx(rect, roundness, corner, c.Thickness, color);
                break;
            }
            case DrawKind.Line:
                Raylib_cs.Raylib.DrawLineEx(F(c.P0), F(c.P1), MathF.Max(1, c.Thickness), color);
                break;
            case DrawKind.Text:
                if (!string.IsNullOrEmpty(c.Text))
                    Raylib_cs.Raylib.DrawTextEx(fonts.Get(c.Bold), c.Text, F(c.P0), c.Size.X, 0, color);
                break;
            case DrawKind.Sprite:
                if (c.Sprite is not null)
                    DrawSprite(c, color);
                break;
        }
    }

    /// <summary>
    /// A filled quad (a triangle when the last two corners are one) in the mode and with the texture the backend
    /// draws its circles and rounded rectangles with, so a run of shapes stays one draw call; as two triangles,
    /// a b c and a c d, the same ones two triangle draws would make. The backend culls clockwise triangles: each
    /// is given counter-clockwise.
    /// </summary>
    private static void ShapeQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor color)
    {
        float first = Cross(a, b, c), second = Cross(a, c, d);
        if (first > 0 && second < 0 || first < 0 && second > 0)
        {
            // Wound both ways (a quad folded over itself): each triangle on its own.
            ShapeQuad(a, b, c, c, color);
            ShapeQuad(a, c, d, d, color);
            return;
        }
        if (first > 0 || second > 0)
            (b, d) = (d, b);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private void DrawSprite(in DrawCommand c, RColor tint)
    {
        var tex = Upload(c.Sprite!.Texture);
        float w = tex.Width, h = tex.Height;
        float u0 = c.Source.X / w, u1 = (c.Source.X + c.Source.Width) / w;
        float v0 = c.Source.Y / h, v1 = (c.Source.Y + c.Source.Height) / h;   // v0 = top row of the region
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        // Counter-clockwise on screen (y down): top left, bottom left, bottom right, top right.
        Vertex(c.P3, u0, v0);
        Vertex(c.P0, u0, v1);
        Vertex(c.P1, u1, v1);
        Vertex(c.P2, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, _height - p.Y);
    }

    private Raylib_cs.Texture2D Upload(Platform.Drawing.Texture2D texture)
    {
        if (texture.BackendHandle is Uploaded up)
            return up.Texture;
        Raylib_cs.Texture2D gpu;
        // A window that drew its frames in memory until now holds the picture only in that renderer's copy.
        var pixels = !texture.HasPixels && texture.BackendHandle is SoftTexture soft ? soft.StraightPixels() : texture.Pixels;
        fixed (uint* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        Raylib_cs.Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        var entry = new Uploaded(gpu);
        texture.BackendHandle = entry;
        _owned.Add(entry);
        // Nothing changes a picture once drawn: the uploaded texture is the one copy kept.
        texture.ReleasePixels();
        return gpu;
    }

    public void Dispose()
    {
        DropBase();
        foreach (var t in _owned)
            Raylib_cs.Raylib.UnloadTexture(t.Texture);
        _owned.Clear();
    }
}
