using System.Numerics;
using Platform.Drawing;
using Raylib_cs;
using PColor = Platform.Core.Color;
using RColor = Raylib_cs.Color;

namespace Platform.Raylib;

/// <summary>
/// Draws a frame's command list into the bound render target. Commands are in pixels with the origin at
/// the bottom left; the target's height flips them to the backend's top-left origin. Textures are uploaded
/// on first use, and their pixels are then released: the uploaded texture is the one copy kept. A layer that
/// stays the same while the rest of the frame moves (the HUD over a playing board) is drawn from a frame-sized
/// picture of it kept off-screen, rendered again only when that layer changes (see <see cref="RunCache"/>).
/// </summary>
internal sealed unsafe class DrawListRenderer(FontSet fonts) : IDisposable
{
    private sealed record Uploaded(Raylib_cs.Texture2D Texture);

    private readonly List<Uploaded> _owned = new();
    private readonly RunCache _runs = new();
    // The picture of the layer drawn from the last kept frame (see RunCache), frame-sized.
    private RenderTexture2D _kept;
    private bool _hasKept;
    private int _keptW, _keptH;
    private CachedRun _plan;
    private readonly List<(int Bottom, int Top)> _bands = new();
    private float _height;

    /// <summary>Decides which of the frame's layers is drawn from the kept picture and renders that picture
    /// anew when its layer changed. Call before the frame's target is bound: it binds its own.</summary>
    public void Prepare(DrawList list, int width, int height)
    {
        if (_hasKept && (_keptW != width || _keptH != height))
        {
            DropKept();
            _runs.Invalidate();
        }
        _plan = _runs.Plan(list);
        if (!_plan.Any || !_plan.Render)
            return;
        DrawBands.Of(list.Commands, _plan.Start, _plan.End, height, _bands);
        if (!_hasKept)
        {
            _kept = LoadColorTarget(width, height);
            _hasKept = true;
            _keptW = width;
            _keptH = height;
        }
        // The layer is drawn over nothing, its colours weighted by their own alpha and its coverage summed, so
        // that laying the picture over the frame (premultiplied) gives what drawing the layer there would.
        Raylib_cs.Raylib.BeginTextureMode(_kept);
        Raylib_cs.Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _height = height;
        try
        {
            DrawRange(list.Commands, _plan.Start, _plan.End);
        }
        catch (Exception)
        {
            // Drawn as it is instead; the frame's own drawing reports what fails.
            _plan = default;
            _runs.Invalidate();
        }
        finally
        {
            Raylib_cs.Raylib.EndBlendMode();
            Raylib_cs.Raylib.EndTextureMode();
        }
    }

    /// <summary>Draws the frame as planned by the last <see cref="Prepare"/> (all of it when none planned for it).</summary>
    public void Draw(DrawList list, int height)
    {
        _height = height;
        var commands = list.Commands;
        if (!_plan.Any || !_hasKept || _plan.End > commands.Count)
        {
            DrawRange(commands, 0, commands.Count);
            return;
        }
        DrawRange(commands, 0, _plan.Start);
        // Laid only over the rows the layer can touch: the renderer's threads blend every pixel of a quad.
        Raylib_cs.Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var (bottom, top) in _bands)
        {
            // The picture is stored bottom row first: its row r holds the frame's y = r.
            int rows = top - bottom;
            Raylib_cs.Raylib.DrawTexturePro(_kept.Texture, new Rectangle(0, bottom, _keptW, -rows),
                new Rectangle(0, _keptH - top, _keptW, rows), Vector2.Zero, 0, RColor.White);
        }
        Raylib_cs.Raylib.EndBlendMode();
        DrawRange(commands, _plan.End, commands.Count);
    }

    private void DrawRange(IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        bool clipping = false;
        Platform.Core.RectF currentClip = default;
        for (int i = from; i < to; i++)
        {
            var c = commands[i];
            if (c.Clipped != clipping || (c.Clipped && c.Clip != currentClip))
            {
                if (clipping)
                    Raylib_cs.Raylib.EndScissorMode();
                clipping = c.Clipped;
                currentClip = c.Clip;
                // Clip rectangles have their origin at the bottom left; the scissor takes the top edge from the top.
                if (clipping)
                    Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(c.Clip.X), (int)MathF.Floor(_height - c.Clip.YMax),
                        (int)MathF.Ceiling(c.Clip.Width), (int)MathF.Ceiling(c.Clip.Height));
            }
            DrawOne(c);
        }
        if (clipping)
            Raylib_cs.Raylib.EndScissorMode();
    }

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>A frame-sized picture with colour only: the kept layer needs no depth.</summary>
    private static RenderTexture2D LoadColorTarget(int width, int height)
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

    private void DropKept()
    {
        if (_hasKept)
            Raylib_cs.Raylib.UnloadRenderTexture(_kept);
        _hasKept = false;
        _plan = default;
    }

    private Vector2 F(Vector2 p) => new(p.X, _height - p.Y);

    private static RColor C(PColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.A * 255), 0, 255));

    private void DrawOne(in DrawCommand c)
    {
        var color = C(c.Color);
        if (color.A == 0)
            return;
        switch (c.Kind)
        {
            case DrawKind.Quad:
                Tri(F(c.P0), F(c.P1), F(c.P2), color);
                Tri(F(c.P0), F(c.P2), F(c.P3), color);
                break;
            case DrawKind.Triangle:
                Tri(F(c.P0), F(c.P1), F(c.P2), color);
                break;
            case DrawKind.Circle:
                if (MathF.Abs(c.Size.X - c.Size.Y) < 0.01f)
                    Raylib_cs.Raylib.DrawCircleSector(F(c.P0), c.Size.X, 0, 360, ArcSegments(c.Size.X, 360), color);
                else
                    Raylib_cs.Raylib.DrawEllipse((int)c.P0.X, (int)(_height - c.P0.Y), c.Size.X, c.Size.Y, color);
                break;
            case DrawKind.CircleOutline:
                Raylib_cs.Raylib.DrawRing(F(c.P0), MathF.Max(0, c.Size.X - c.Thickness), c.Size.X, 0, 360, ArcSegments(c.Size.X, 360), color);
                break;
            case DrawKind.RoundedRect:
            case DrawKind.RoundedRectOutline:
            {
                var rect = new Rectangle(c.P0.X, _height - c.P0.Y - c.Size.Y, c.Size.X, c.Size.Y);
                float shortest = MathF.Max(1, MathF.Min(c.Size.X, c.Size.Y));
                float roundness = Math.Clamp(2 * c.Radius / shortest, 0, 1);
                int corner = ArcSegments(roundness * shortest / 2, 90);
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

    /// <summary>Chords of an arc stay within this many pixels of it.</summary>
    private const float ArcError = 0.25f;

    /// <summary>
    /// Segments for an arc of <paramref name="degrees"/> at <paramref name="radius"/> pixels: as few as keep every
    /// chord within <see cref="ArcError"/> of the arc (a bubble of 17 pixels takes 20 for its circle, where a
    /// fixed count of 36 spent most of its triangles below a pixel), at least 4 and at most 64 a full turn.
    /// Every segment is a triangle the software renderer sets up on the main thread.
    /// </summary>
    internal static int ArcSegments(float radius, float degrees)
    {
        float turn = degrees / 360f;
        int most = Math.Max(4, (int)MathF.Ceiling(64 * turn));
        if (radius <= ArcError * 2)
            return 4;
        double step = 2 * Math.Acos(1 - ArcError / radius);
        int full = (int)Math.Ceiling(2 * Math.PI / step);
        full = (full + 3) / 4 * 4;   // a whole number of segments in each quarter
        return Math.Clamp((int)MathF.Ceiling(full * turn), 4, most);
    }

    /// <summary>The backend culls clockwise triangles; order the corners so each is drawn once.</summary>
    private static void Tri(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0)
            (b, c) = (c, b);
        Raylib_cs.Raylib.DrawTriangle(a, b, c, color);
    }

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
        fixed (uint* data = texture.Pixels)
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
        DropKept();
        foreach (var t in _owned)
            Raylib_cs.Raylib.UnloadTexture(t.Texture);
        _owned.Clear();
    }
}
