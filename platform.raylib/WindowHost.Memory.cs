using Platform.Art;
using Platform.Core;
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
/// The main thread hands a frame's draw list to a thread of its own (<see cref="FrameWorker"/>), which plans it
/// (the regions that changed and the kept picture), draws it and puts it, and alone uses the renderer, the
/// planners of frames drawn in memory and the presenter's connection; the main thread waits for that thread
/// before the next frame's tick rebuilds the draw list the drawing reads, and so do a screenshot and the shutdown.
/// Between handing a frame and waiting for it, the main thread changes neither the list, the planners nor the
/// refresh whose counts the planning reads.
/// </summary>
public sealed partial class WindowHost
{
    /// <summary>The environment variable that chooses how the window is drawn: <c>gl</c> keeps GL even where
    /// frames could be drawn in memory; <c>memory</c> draws them in memory wherever the X server can show them,
    /// even over a GPU.</summary>
    public const string RendererVariable = "HEXKITCHEN_RENDERER";

    private XImagePresenter? _presenter;
    private PixelRenderer? _pixels;
    private IGlyphAtlas? _regularAtlas, _boldAtlas;
    private FontSet? _fonts;
    private FrameWorker? _worker;
    private Action? _drawPlanned;
    // The frame handed to the worker: it reads it until FinishDrawing.
    private MemoryFrame _inHand;
    private bool _handed, _shown;
    private Exception? _drawFailure;
    private double _drawSeconds, _putSeconds;
    private float _redrawnShare;

    /// <summary>A frame to draw in memory, at the frame's size, placed in the window by <paramref name="Box"/>;
    /// <paramref name="Whole"/> when it is drawn and shown whole (after a resize or an expose, with the bars);
    /// its texts measured by <paramref name="Text"/>.</summary>
    private readonly record struct MemoryFrame(DrawList Frame, int Width, int Height, Letterbox Box, bool Whole, ITextMeasurer Text);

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
        return GlxSubBuffer.Software ? XImagePresenter.Open() : null;
    }

    private void StartInMemory(FontSet fonts)
    {
        if (_presenter is null)
            return;
        _fonts = fonts;
        if (fonts.RegularAtlas is null)
        {
            // The built-in face lives only on the GPU.
            Log.Info("[WindowHost] The window's font has no atlas in memory; the window is drawn with GL.");
            LeaveMemory();
            return;
        }
        (_regularAtlas, _boldAtlas) = (fonts.RegularAtlas, fonts.BoldAtlas);
        _pixels = new PixelRenderer(_regularAtlas, _boldAtlas);
        (_regions.NearAllowance, _regions.MostRegions) = (PixelRenderer.RegionCost, PixelRenderer.MostRegions);
        _drawPlanned = DrawPlanned;
        _worker = new FrameWorker("Frame drawing");
        Log.Info(_presenter.SharesMemory
            ? "[WindowHost] Frames are drawn in memory and shown through the X server's shared memory."
            : "[WindowHost] Frames are drawn in memory and sent to the X server.");
    }

    private void StopInMemory()
    {
        _worker?.Dispose();   // the frame in hand is drawn and shown first
        _worker = null;
        _handed = false;
        _presenter?.Dispose();
        _presenter = null;
        _pixels = null;
    }

    /// <summary>Back to GL for good: the next frames are drawn whole, the first swapped, with the fonts'
    /// atlases on the GPU now.</summary>
    private void LeaveMemory()
    {
        StopInMemory();
        _fonts?.Upload();
        (_regions.NearAllowance, _regions.MostRegions) = (long.MaxValue, ChangedRegions.DefaultMostRegions);
        _regions.Invalidate();
        _base.Invalidate();
        _refresh.Resized();
    }

    /// <summary>Hands the frame to the worker, to be planned, drawn and put there.</summary>
    private void PresentInMemory(Presentation presentation)
    {
        _inHand = new MemoryFrame(_render.Frame, _frameW, _frameH, _box, presentation.Whole, TextMeasure.Current);
        _handed = true;
        _worker!.Hand(_drawPlanned!);
        _stats?.Charge(FrameStats.Phase.Submit);
        Raylib_cs.Raylib.PollInputEvents();
    }

    /// <summary>The worker's part: plans the frame as the window's other path plans it, draws it into memory and
    /// puts it into the window. A frame that fails to draw is shown as far as it got.</summary>
    private unsafe void DrawPlanned()
    {
        var f = _inHand;
        var frame = f.Frame;
        var pixels = _pixels!;
        _shown = false;
        bool timed = _stats is not null;
        double start = timed ? FrameStats.ThreadCpuSeconds() : 0;
        IReadOnlyList<PixelRect>? regions = null;
        _redrawnShare = 1;
        try
        {
            if (f.Whole)
                _regions.Invalidate();
            bool partial = _regions.Plan(frame, _refresh, f.Width, f.Height, f.Text);
            bool drawBase = _base.Plan(frame, _refresh, f.Width, f.Height, partial ? _regions.Share : 1, f.Text);
            _redrawnShare = partial ? _regions.Share : 1;
            regions = partial ? _regions.Regions : null;
            // Drawn straight into the image the server reads, where it can be; pixels that moved there are
            // drawn whole.
            var image = _presenter!.ImageFor(f.Width, f.Height);
            if (image != null ? pixels.Frame.Place(image, f.Width, f.Height) : pixels.Frame.Own())
                regions = null;
            pixels.Prepare(frame);
            int baseCount = _base.Count;
            if (drawBase)
                pixels.DrawBase(frame, baseCount, f.Width, f.Height, frame.Background);
            else if (_base.Mend.Count > 0)
                pixels.MendBase(frame, baseCount, frame.Background, _base.Mend, _regions.Bounds);
            if (regions is not null)
                pixels.DrawRegions(frame, frame.Background, regions, _regions.Bounds, baseCount);
            else if (baseCount > 0)
                pixels.DrawOverBase(frame, baseCount);
            else
                pixels.Draw(frame, f.Width, f.Height, frame.Background);
        }
        catch (Exception e)
        {
            _drawFailure = e;
        }
        double drawn = timed ? FrameStats.ThreadCpuSeconds() : 0;
        _shown = _presenter!.Show(pixels.Frame, f.Box, f.Whole ? null : regions, f.Whole);
        double shown = timed ? FrameStats.ThreadCpuSeconds() : 0;
        _drawSeconds += drawn - start;
        _putSeconds += shown - drawn;
    }

    /// <summary>Waits for the frame handed to the worker (main thread), then reports what went wrong there as a
    /// frame drawn here reports it (the next frame is drawn whole), and goes back to GL where the window could
    /// not be shown.</summary>
    private void FinishDrawing()
    {
        if (!_handed || _worker is null)
            return;
        var failure = _worker.Wait() ?? _drawFailure;
        _handed = false;
        _drawFailure = null;
        _stats?.Rendered(_drawSeconds, _putSeconds);
        _stats?.Redrawn(_redrawnShare);
        _drawSeconds = _putSeconds = 0;
        if (failure is not null)
            ReportDrawFailure(failure);
        if (!_shown)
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
