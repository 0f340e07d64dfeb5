using Platform.Art;
using Platform.Diagnostics;
using Platform.Drawing;
using Platform.Drawing.Software;

namespace Platform.Raylib;

/// <summary>
/// Frames drawn in memory: where the window's GL is a software renderer, a frame is drawn by
/// <see cref="PixelRenderer"/> and put into the window through the X server (<see cref="XImagePresenter"/>),
/// skipping GL altogether; the frame is planned as the GL path plans it (the regions that changed, the kept
/// picture of the still start, exposes and resizes). A GPU keeps GL, and so does <c>HEXKITCHEN_RENDERER=gl</c>.
/// Should the X server refuse the presenter later, the window goes back to GL for good.
/// </summary>
public sealed partial class WindowHost
{
    /// <summary>The environment variable that chooses how the window is drawn: <c>gl</c> keeps GL even where
    /// frames could be drawn in memory; <c>memory</c> draws them in memory wherever the X server can show them,
    /// even over a GPU.</summary>
    public const string RendererVariable = "HEXKITCHEN_RENDERER";

    /// <summary>Whether a software GL renderer gives way to frames drawn in memory when nothing is chosen.
    /// Off until frames drawn in memory show their texts.</summary>
    private const bool InMemoryBySoftware = false;

    private XImagePresenter? _presenter;
    private PixelRenderer? _pixels;
    private IGlyphAtlas? _regularAtlas, _boldAtlas;

    /// <summary>The presenter where frames are to be drawn in memory; none keeps GL.</summary>
    private static XImagePresenter? OpenPresenter()
    {
        string? chosen = Environment.GetEnvironmentVariable(RendererVariable);
        if (string.Equals(chosen, "gl", StringComparison.OrdinalIgnoreCase))
        {
            Log.Info($"[WindowHost] {RendererVariable}=gl: the window is drawn with GL.");
            return null;
        }
        if (string.Equals(chosen, "memory", StringComparison.OrdinalIgnoreCase))
            return XImagePresenter.Open();
        if (!string.IsNullOrEmpty(chosen))
            Log.Warning($"[WindowHost] {RendererVariable}={chosen} is not a renderer this game knows (gl, memory); it chooses for itself.");
        return InMemoryBySoftware && GlxSubBuffer.Software ? XImagePresenter.Open() : null;
    }

    private void StartInMemory(FontSet fonts)
    {
        if (_presenter is null)
            return;
        if (fonts.RegularAtlas is null)
        {
            // The built-in face lives only on the GPU.
            Log.Info("[WindowHost] The window's font has no atlas in memory; the window is drawn with GL.");
            LeaveMemory();
            return;
        }
        (_regularAtlas, _boldAtlas) = (fonts.RegularAtlas, fonts.BoldAtlas);
        _pixels = new PixelRenderer(_regularAtlas, _boldAtlas);
        Log.Info(_presenter.SharesMemory
            ? "[WindowHost] Frames are drawn in memory and shown through the X server's shared memory."
            : "[WindowHost] Frames are drawn in memory and sent to the X server.");
    }

    private void StopInMemory()
    {
        _presenter?.Dispose();
        _presenter = null;
        _pixels = null;
    }

    /// <summary>Back to GL for good: the next frames are drawn whole, the first swapped.</summary>
    private void LeaveMemory()
    {
        StopInMemory();
        _regions.Invalidate();
        _base.Invalidate();
        _refresh.Resized();
    }

    private void PresentInMemory(Presentation presentation)
    {
        var pixels = _pixels!;
        var frame = _render.Frame;
        var background = frame.Background;
        if (presentation.Whole)
            _regions.Invalidate();
        bool partial = _regions.Plan(frame, _frameW, _frameH, TextMeasure.Current);
        bool drawBase = _base.Plan(frame, _frameW, _frameH, partial ? _regions.Share : 1, TextMeasure.Current);
        int baseCount = _base.Count;
        _stats?.Redrawn(partial ? _regions.Share : 1);
        DrawFrame(() =>
        {
            pixels.Prepare(frame);
            if (drawBase)
                pixels.DrawBase(frame, baseCount, _frameW, _frameH, background);
            else if (_base.Mend.Count > 0)
                pixels.MendBase(frame, baseCount, background, _base.Mend, _regions.Bounds);
            if (partial)
                pixels.DrawRegions(frame, background, _regions.Regions, _regions.Bounds, baseCount);
            else if (baseCount > 0)
                pixels.DrawOverBase(frame, baseCount);
            else
                pixels.Draw(frame, _frameW, _frameH, background);
        });
        _stats?.Charge(FrameStats.Phase.Submit);
        // A frame drawn whole is shown whole; after a resize or an expose, with the bars around it.
        bool shown = _presenter!.Show(pixels.Frame, _box, partial && !presentation.Whole ? _regions.Regions : null, presentation.Whole);
        Raylib_cs.Raylib.PollInputEvents();
        _stats?.Charge(FrameStats.Phase.Present);
        if (!shown)
            LeaveMemory();
    }

    /// <summary>The last frame's draw list drawn whole into a fresh frame by a renderer of its own, saved as a PNG
    /// file: the picture a full redraw gives, whatever the window showed.</summary>
    private void SaveMemoryScreenshot(string full)
    {
        var frame = _render.Frame;
        var renderer = new PixelRenderer(_regularAtlas, _boldAtlas);
        try
        {
            renderer.Prepare(frame);
            renderer.Draw(frame, _frameW, _frameH, frame.Background);
            PngEncoder.Save(FramePicture.ToTexture(renderer.Frame), full);
            Log.Info($"[WindowHost] Screenshot saved to {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[WindowHost] Could not save the screenshot to {full}: {e.Message}");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[WindowHost] Drawing the screenshot failed: {e.Message}");
        }
    }
}
