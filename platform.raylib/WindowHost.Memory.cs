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
/// The main thread plans, draws and puts each frame right after the tick that built its draw list: a thread of
/// its own for the drawing cost the whole process more than the work it took off the main thread (its wake each
/// frame, and the list and the picture found cold on another core).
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
        _base.CutsToWhatHeld = true;
        _inputPoll.Open();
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

    /// <summary>Back to GL for good: the next frames are drawn whole, the first swapped, with the fonts'
    /// atlases on the GPU now.</summary>
    private void LeaveMemory()
    {
        StopInMemory();
        _inputPoll.Close();
        _fonts?.Upload();
        (_regions.NearAllowance, _regions.MostRegions) = (long.MaxValue, ChangedRegions.DefaultMostRegions);
        _base.CutsToWhatHeld = false;
        _regions.Invalidate();
        _base.Invalidate();
        _refresh.Resized();
    }

    /// <summary>Plans the frame as the window's other path plans it, draws it into memory and puts it into the
    /// window. A frame that fails to draw is shown as far as it got, reported as a failed draw is (the next frame
    /// is drawn whole); where the window could not be shown, it goes back to GL.</summary>
    private unsafe void PresentInMemory(Presentation presentation)
    {
        var frame = _render.Frame;
        int width = _frameW, height = _frameH;
        var pixels = _pixels!;
        bool timed = _stats is not null;
        double start = timed ? FrameStats.ThreadCpuSeconds() : 0;
        IReadOnlyList<PixelRect>? regions = null;
        float redrawn = 1;
        Exception? failure = null;
        try
        {
            var text = TextMeasure.Current;
            if (presentation.Whole)
                _regions.Invalidate();
            bool partial = _regions.Plan(frame, _refresh, width, height, text);
            bool drawBase = _base.Plan(frame, _refresh, width, height, partial ? _regions.Share : 1, text);
            redrawn = partial ? _regions.Share : 1;
            regions = partial ? _regions.Regions : null;
            // Drawn straight into the image the server reads, where it can be; pixels that moved there are
            // drawn whole.
            var image = _presenter!.ImageFor(width, height);
            if (image != null ? pixels.Frame.Place(image, width, height) : pixels.Frame.Own())
                regions = null;
            pixels.Prepare(frame);
            int baseCount = _base.Count;
            if (drawBase)
                pixels.DrawBase(frame, baseCount, width, height, frame.Background);
            else if (_base.Mend.Count > 0)
                pixels.MendBase(frame, baseCount, frame.Background, _base.Mend, _regions.Bounds);
            if (regions is not null)
                pixels.DrawRegions(frame, frame.Background, regions, _regions.Bounds, baseCount);
            else
                pixels.DrawWhole(frame, baseCount, width, height, frame.Background, text);
        }
        catch (Exception e)
        {
            failure = e;
        }
        double drawn = timed ? FrameStats.ThreadCpuSeconds() : 0;
        bool shown = _presenter!.Show(pixels.Frame, _box, presentation.Whole ? null : regions, presentation.Whole);
        if (timed)
        {
            _stats!.Rendered(drawn - start, FrameStats.ThreadCpuSeconds() - drawn);
            _stats.Redrawn(redrawn);
            _stats.Charge(FrameStats.Phase.Submit);
        }
        if (failure is not null)
            ReportDrawFailure(failure);
        if (!shown)
            LeaveMemory();
        _inputPoll.Poll();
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
            ScreenshotFailed(full, e.Message);
        }
        catch (Exception e)
        {
            ScreenshotError = e.Message;
            Log.Exception(e, $"[WindowHost] Drawing the screenshot failed: {e.Message}");
        }
    }
}
