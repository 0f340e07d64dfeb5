using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Drawing;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// Runs an engine in a desktop window: a resizable window in which the game's portrait frame (9:16) is
/// letterboxed, the frame loop paced to the engine's target frame rate, mouse and wheel turned into pointer
/// events in frame pixels (origin bottom left), Escape as the back key, and the audio device opened when
/// one exists. A frame that differs from the last in a few places is redrawn only there (<see cref="ChangedRegions"/>),
/// where what the window shows is kept from frame to frame: in a picture of the frame copied into a letterboxed
/// window, in the back buffer of a window shown a part at a time (<see cref="GlxSubBuffer"/>). A
/// frame whose draw list equals the last one drawn is neither rendered nor presented; the
/// loop then sleeps until its next frame is due, and a screen that holds still is paced at the power-save rate
/// until it changes or input comes (<see cref="StillPacing"/>). Where the window's GL is a software renderer, frames
/// are drawn in memory and put into the window through the X server instead, on the main thread
/// (WindowHost.Memory.cs). Main thread only.
/// </summary>
public sealed partial class WindowHost
{
    private const float FrameAspect = 9f / 16f;
    private const int MinWidth = 180, MinHeight = 320;

    private readonly Engine _engine;
    private readonly RenderHook _render;
    private readonly WindowOptions _options;
    private readonly WindowRefresh _refresh = new();
    private ExposeWatch? _exposes;
    private int _steadyButtonFrames;
    private readonly FramePacer _pacer = new();
    private readonly StillPacing _stillPacing = new();
    private readonly HeapUpkeep _heap = new(afterCompaction: NativeHeap.TrimAll, trimNative: NativeHeap.Trim);
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    // Where the window has the frame's size the frame is drawn straight into it; where it is letterboxed, into
    // this picture, copied into the window. The picture keeps the last frame, and so does the window's back buffer
    // where it can be shown a part at a time (GlxSubBuffer): a frame that differs from the last in a few places is
    // then redrawn only there.
    private RenderTexture2D _target;
    private bool _hasTarget;
    private bool _showsParts;
    private bool _direct;
    private readonly ChangedRegions _regions = new();
    private readonly StaticBase _base = new();
    private int _frameW, _frameH, _offsetX, _offsetY, _windowW, _windowH;
    private Letterbox _box;
    private bool _focused;
    private bool _pressed;
    private Vector2 _lastMouse;
    // Passes over the backend's input poll where its connection is quiet; polls every frame unless opened.
    private readonly InputPoll _inputPoll = new();
    private bool _appliedVsync;
    private bool _drawFailureReported;
    private readonly FrameStats? _stats;

    public WindowHost(Engine engine, RenderHook render, WindowOptions options)
    {
        _engine = engine;
        _render = render;
        _options = options;
        _stats = options.FrameStats ? new FrameStats() : null;
    }

    /// <summary>True once the audio device opened; false means the game runs silently.</summary>
    public bool AudioAvailable { get; private set; }

    private RaylibAudioOutput? _audio;

    public void Run()
    {
        SoftwareRenderer.Configure();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib_cs.Raylib.InitWindow(_options.Width, _options.Height, _options.ClassName);
        // A window that did not open is never drawn into: that would end the process on a signal.
        if (!Raylib_cs.Raylib.IsWindowReady())
            throw new DisplayUnavailableException(DisplayCheck.Describe("the window library could not open a window"));
        Raylib_cs.Raylib.SetWindowTitle(_options.Title);
        WindowLook.SetIcon(_options.Icon);
        if (_options.FitToScreen)
            WindowLook.FitToScreen(_options.Width, _options.Height, MinWidth, MinHeight);
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetWindowMinSize(MinWidth, MinHeight);
        _engine.Screen.Dpi = MonitorDpi();
        // The loop paces itself (FramePacer): the backend's own wait ends in a busy loop.
        Raylib_cs.Raylib.SetTargetFPS(0);
        _showsParts = GlxSubBuffer.Open();
        _exposes = ExposeWatch.Open();
        _presenter = OpenPresenter();
        OpenAudio();
        // GPU resources must go before the window closes: freeing them without a context crashes.
        var fonts = new FontSet(keepCoverage: _presenter is not null);
        TextMeasure.Current = new RaylibTextMeasurer(fonts);
        var drawer = new DrawListRenderer(fonts);
        StartInMemory(fonts);
        NativeHeap.Trim();   // the fonts' glyph pictures and uncompressed atlases are gone
        _heap.SceneLoaded();   // the boot and the first scene's set-up
        Action<Scene, LoadSceneMode> sceneLoaded = (_, _) => _heap.SceneLoaded();
        _engine.Scenes.SceneLoaded += sceneLoaded;
        try
        {
            int frame = 0;
            bool? lastStill = null;
            while (!Raylib_cs.Raylib.WindowShouldClose() && !_engine.IsQuitting && _options.StopRequested?.Invoke() != true)
            {
                ApplyPacing();
                if (lastStill is { } still)
                    _heap.AfterFrame(still);
                UpdateFrameRect();
                bool input = FeedInput();
                _stats?.Charge(FrameStats.Phase.Rest);
                _engine.Tick();
                _options.AfterFrame?.Invoke();
                _stats?.Charge(FrameStats.Phase.Tick);
                if (_exposes?.Exposed() == true)
                    _refresh.Exposed();
                var presentation = _refresh.Next(_render.Frame);
                bool changed = presentation.Draw;
                if (changed && _presenter is not null)
                    PresentInMemory(presentation);
                else if (changed)
                    Present(drawer, presentation);
                else
                    _inputPoll.Poll();   // presenting polls them; a skipped frame must too
                lastStill = !changed;
                _stillPacing.AfterFrame(changed, input);
                _stats?.EndFrame(changed);
                frame++;
                if (_options.Frames > 0 && frame >= _options.Frames)
                    break;
            }
            if (_options.ScreenshotPath is { } path)
                SaveScreenshot(path, drawer);
        }
        finally
        {
            _engine.Scenes.SceneLoaded -= sceneLoaded;
            StopInMemory();
            _exposes?.Dispose();
            _engine.Quit();
            TextMeasure.Current = ApproximateTextMeasurer.Instance;
            drawer.Dispose();
            fonts.Dispose();
            DropTarget();
            if (AudioAvailable)
            {
                Platform.Audio.AudioSystem.For(_engine).Output = null!;   // back to the silent output
                _audio?.Dispose();
                Raylib_cs.Raylib.CloseAudioDevice();
            }
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    private void OpenAudio()
    {
        // A machine without a sound device is told in one line below: the audio library's and the window
        // library's own lines of each device that fails to open are not passed on.
        AlsaQuiet.Install();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            AudioAvailable = Raylib_cs.Raylib.IsAudioDeviceReady();
        }
        catch (Exception e)
        {
            Log.Warning("[WindowHost] Audio device failed to open: " + e.Message);
            AudioAvailable = false;
        }
        finally
        {
            Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        if (AudioAvailable)
        {
            _audio = new RaylibAudioOutput();
            Platform.Audio.AudioSystem.Install(_engine, _audio);
        }
        else
            Log.Info("[WindowHost] No audio device; the game runs silently.");
    }

    /// <summary>Sleeps until the next frame is due at the engine's target rate (30 in power-save, else 60; 30 while
    /// the screen holds still).</summary>
    private void ApplyPacing()
    {
        var screen = _engine.Screen;
        double wait = _pacer.WaitBeforeFrame(_clock.Elapsed.TotalSeconds, _stillPacing.Rate(screen.TargetFrameRate));
        FrameSleep.For(wait);
        if (screen.VSync != _appliedVsync)
        {
            _appliedVsync = screen.VSync;
            if (_appliedVsync) Raylib_cs.Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib_cs.Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private void UpdateFrameRect()
    {
        int ww = Raylib_cs.Raylib.GetScreenWidth(), wh = Raylib_cs.Raylib.GetScreenHeight();
        bool focused = Raylib_cs.Raylib.IsWindowFocused();
        // A resized or newly focused window may have lost what it showed: draw the next frame whatever it holds.
        if (ww != _windowW || wh != _windowH)
            _refresh.Resized();
        else if (focused != _focused)
            _refresh.Exposed();
        _windowW = ww;
        _windowH = wh;
        _focused = focused;
        _engine.SetFocus(focused);
        _box = Letterbox.Fit(ww, wh, FrameAspect);
        int fw = _box.FrameWidth, fh = _box.FrameHeight;
        _offsetX = _box.OffsetX;
        _offsetY = _box.OffsetY;
        _direct = _box.Direct;
        // Frames drawn in memory need no picture of the backend's.
        if (_direct || _presenter is not null)
            DropTarget();
        else if (!_hasTarget || fw != _frameW || fh != _frameH)
        {
            DropTarget();
            _target = DrawListRenderer.LoadColorTarget(fw, fh);
            Raylib_cs.Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _hasTarget = true;
            _regions.Invalidate();
        }
        if (fw == _frameW && fh == _frameH)
            return;
        _frameW = fw;
        _frameH = fh;
        _engine.Screen.Resize(fw, fh);
    }

    /// <summary>Queues the frame's pointer and key events; true when there was any.</summary>
    private bool FeedInput()
    {
        bool any = false;
        var input = _engine.Input;
        double now = Raylib_cs.Raylib.GetTime();
        var m = Raylib_cs.Raylib.GetMousePosition();
        // The backend's own move and wheel are those of its last poll, which may have been passed over since.
        bool polled = _inputPoll.TakePolled();
        bool moved = m != _lastMouse;
        _lastMouse = m;
        var p = new Vector2(m.X - _offsetX, _frameH - (m.Y - _offsetY));
        bool down = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        PointerPhase? phase = down && !_pressed ? PointerPhase.Down
            : !down && _pressed ? PointerPhase.Up
            : moved ? PointerPhase.Move
            : null;
        // A click that went down and up between two polls (a touchpad's tap sends both at once) leaves the
        // backend's button up at both; the X server's raw events still tell it, and it is played as a press and
        // its release. One the backend saw (its state changed this frame or the last) is not played twice.
        _steadyButtonFrames = down == _pressed ? _steadyButtonFrames + 1 : 0;
        if (_exposes?.Clicks?.Take() is { } at && at.X >= 0 && at.Y >= 0 && at.X < _windowW && at.Y < _windowH
            && !down && !_pressed && _steadyButtonFrames >= 2 && _focused)
        {
            p = new Vector2(at.X - _offsetX, _frameH - (at.Y - _offsetY));
            input.QueuePointer(new PointerEvent(0, PointerPhase.Down, p, now));
            phase = PointerPhase.Up;
        }
        if (phase is { } ph)
        {
            input.QueuePointer(new PointerEvent(0, ph, p, now));
            any = true;
        }
        _pressed = down;
        float wheel = polled ? Raylib_cs.Raylib.GetMouseWheelMove() : 0;
        if (wheel != 0)
        {
            input.QueuePointer(new PointerEvent(0, PointerPhase.Move, p, now, wheel));
            any = true;
        }
        for (int codepoint = Raylib_cs.Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib_cs.Raylib.GetCharPressed())
        {
            if (codepoint <= 0x10FFFF && (codepoint < 0xD800 || codepoint > 0xDFFF))
            {
                input.QueueText(char.ConvertFromUtf32(codepoint));
                any = true;
            }
        }
        // The backend's queue of presses keeps a tap that went down and up between two polls, which its pressed
        // and released states (a comparison of two polls) never see.
        _presses.Clear();
        for (int rk = Raylib_cs.Raylib.GetKeyPressed(); rk > 0; rk = Raylib_cs.Raylib.GetKeyPressed())
        {
            var key = ToKeyCode((KeyboardKey)rk);
            if (key != KeyCode.None)
                _presses.Add(key);
        }
        if (_keys.Feed(input, _presses, _isKeyDown))
            any = true;
        return any;
    }

    private readonly KeyPressTracker _keys = new();
    private readonly List<KeyCode> _presses = new();
    private readonly Func<KeyCode, bool> _isKeyDown = IsKeyDown;

    private static bool IsKeyDown(KeyCode key)
    {
        foreach (var (rk, k) in Keys)
            if (k == key)
                return Raylib_cs.Raylib.IsKeyDown(rk);
        return false;
    }

    private static KeyCode ToKeyCode(KeyboardKey rk)
    {
        foreach (var (r, key) in Keys)
            if (r == rk)
                return key;
        return KeyCode.None;
    }

    private static readonly (KeyboardKey, KeyCode)[] Keys =
    {
        (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return),
        (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Left, KeyCode.LeftArrow),
        (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
        (KeyboardKey.F1, KeyCode.F1), (KeyboardKey.F2, KeyCode.F2), (KeyboardKey.F3, KeyCode.F3), (KeyboardKey.F12, KeyCode.F12),
    };

    private void DropTarget()
    {
        if (_hasTarget)
            Raylib_cs.Raylib.UnloadRenderTexture(_target);
        _hasTarget = false;
    }

    private void Present(DrawListRenderer drawer, Presentation presentation)
    {
        var frame = _render.Frame;
        drawer.Prepare(frame);
        // A swapped back buffer holds nothing known: a frame drawn straight into the window and swapped is drawn whole.
        bool swapped = _direct && (!_showsParts || presentation.Swap);
        if (presentation.Whole)
            _regions.Invalidate();
        bool partial = !swapped && _regions.Plan(frame, _refresh, _frameW, _frameH, TextMeasure.Current);
        if (swapped)
            _regions.Invalidate();
        if (_base.Plan(frame, _refresh, _frameW, _frameH, partial ? _regions.Share : 1, TextMeasure.Current))
            DrawFrame(() => drawer.DrawBase(frame, _base.Count, _frameW, _frameH, ToRay(frame.Background)));
        else if (_base.Mend.Count > 0)
            DrawFrame(() => drawer.MendBase(frame, _base.Count, ToRay(frame.Background), _base.Mend, _regions.Bounds));
        int baseCount = _base.Count;
        _stats?.Redrawn(partial ? _regions.Share : 1);
        if (_direct)
            Raylib_cs.Raylib.BeginDrawing();
        else
            Raylib_cs.Raylib.BeginTextureMode(_target);
        if (partial)
            DrawFrame(() => drawer.DrawRegions(frame, _frameH, ToRay(frame.Background), _regions.Regions, _regions.Bounds, baseCount));
        else if (baseCount > 0)
            DrawFrame(() => drawer.DrawOverBase(frame, _frameH, baseCount));
        else
        {
            Raylib_cs.Raylib.ClearBackground(ToRay(frame.Background));
            DrawFrame(() => drawer.Draw(frame, _frameH));
        }
        _stats?.Charge(FrameStats.Phase.Submit);
        FlushForStats();
        if (swapped)
        {
            Raylib_cs.Raylib.EndDrawing();
            _stats?.Charge(FrameStats.Phase.Present);
            return;
        }
        if (_direct)
        {
            // Shown without a swap, so the back buffer still holds this frame when the next is drawn over it.
            Rlgl.DrawRenderBatchActive();
            if (partial)
                foreach (var r in _regions.Regions)
                    GlxSubBuffer.Show(r.X0, r.Y0, r.Width, r.Height);
            else
                GlxSubBuffer.Show(0, 0, _frameW, _frameH);
            Raylib_cs.Raylib.PollInputEvents();
            _stats?.Charge(FrameStats.Phase.Present);
            return;
        }
        Raylib_cs.Raylib.EndTextureMode();

        Raylib_cs.Raylib.BeginDrawing();
        if (_frameW != _windowW || _frameH != _windowH)
            Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(12, 12, 16, 255));
        // The frame is copied as it is: translucent draws leave the texture's alpha below 1, and blending it
        // would let the dark bars show through every veil and panel.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib_cs.Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, _frameW, -_frameH),
            new Rectangle(_offsetX, _offsetY, _frameW, _frameH), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib_cs.Raylib.EndDrawing();
        _stats?.Charge(FrameStats.Phase.Present);
    }

    /// <summary>With frame statistics on, the backend's batch is flushed here, as ending the frame would do
    /// first, so its cost is told apart from the present.</summary>
    private void FlushForStats()
    {
        if (_stats is null)
            return;
        Rlgl.DrawRenderBatchActive();
        _stats.Charge(FrameStats.Phase.Flush);
    }

    private void DrawFrame(Action draw)
    {
        try
        {
            draw();
        }
        catch (Exception e)
        {
            ReportDrawFailure(e);
        }
    }

    /// <summary>A frame that fails to draw is shown as far as it got; the game goes on, and the next frame is drawn
    /// whole. Reported once.</summary>
    private void ReportDrawFailure(Exception e)
    {
        _regions.Invalidate();
        _base.Invalidate();
        if (!_drawFailureReported)
            Log.Exception(e, "[WindowHost] Drawing the frame failed: " + e.Message);
        _drawFailureReported = true;
    }

    /// <summary>Saves the last frame's draw list, drawn afresh into a texture of the frame's size, so the
    /// picture is there even when that frame was not presented or went straight to the window.</summary>
    private void SaveScreenshot(string path, DrawListRenderer drawer)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            ScreenshotFailed(path, e.Message);
            return;
        }
        if (_frameW <= 0)
        {
            ScreenshotFailed(full, "no frame was drawn");
            return;
        }
        if (_presenter is not null)
        {
            SaveMemoryScreenshot(full);
            return;
        }
        var frame = _render.Frame;
        drawer.Prepare(frame);
        var target = DrawListRenderer.LoadColorTarget(_frameW, _frameH);
        Raylib_cs.Raylib.BeginTextureMode(target);
        Raylib_cs.Raylib.ClearBackground(ToRay(frame.Background));
        DrawFrame(() => drawer.Draw(frame, _frameH));
        Raylib_cs.Raylib.EndTextureMode();
        var image = Raylib_cs.Raylib.LoadImageFromTexture(target.Texture);
        Raylib_cs.Raylib.UnloadRenderTexture(target);
        Raylib_cs.Raylib.ImageFlipVertical(ref image);
        try
        {
            ScreenshotFile.Save(ref image, full);
            Log.Info($"[WindowHost] Screenshot saved to {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotFailed(full, e.Message);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>Why the screenshot asked for was not saved, once it failed; null otherwise.</summary>
    public string? ScreenshotError { get; private set; }

    private void ScreenshotFailed(string path, string reason)
    {
        ScreenshotError = reason;
        Log.Error($"[WindowHost] Could not save the screenshot to {path}: {reason}");
    }

    private static Raylib_cs.Color ToRay(Platform.Core.Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255), 0, 255), (byte)Math.Clamp((int)(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255), 0, 255), (byte)Math.Clamp((int)(c.A * 255), 0, 255));

    /// <summary>The monitor's density from its size in pixels and millimetres; 160 (the interface's unit) when it
    /// reports no physical size.</summary>
    private static float MonitorDpi()
    {
        int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        int millimetres = Raylib_cs.Raylib.GetMonitorPhysicalWidth(monitor);
        int pixels = Raylib_cs.Raylib.GetMonitorWidth(monitor);
        return millimetres > 0 && pixels > 0 ? pixels * 25.4f / millimetres : 160f;
    }
}
