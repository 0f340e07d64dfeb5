namespace Platform.Core;

/// <summary>
/// Where each of the engine's frame hooks runs within a phase of the frame (ascending; see <see cref="IFrameHook"/>).
/// The one table of these numbers: a hook takes its order from here, never a number of its own. Every number
/// is different, so no order depends on which hook happened to be added first.
/// </summary>
public static class HookOrder
{
    /// <summary>Before update: finishes the asynchronous resource loads, so the frame sees what has arrived.</summary>
    public const int ResourceLoads = -1000;

    /// <summary>Before update: turns the frame's pointer input into taps, drags, pinches and swipes.</summary>
    public const int Gestures = -500;

    /// <summary>Fixed step: advances the physics world after the behaviours' fixed updates and delivers its callbacks.</summary>
    public const int Physics = -200;

    /// <summary>Before update: sends the frame's pointer events to the interface elements under them.</summary>
    public const int UIEvents = -100;

    /// <summary>After late update: the offline remote configuration looks for a changed settings file.</summary>
    public const int RemoteConfigPoll = 800;

    /// <summary>After late update: the desktop's notifications hand on the planned ones whose time has come.</summary>
    public const int DesktopNotifications = 850;

    /// <summary>After late update: lays out the canvases with what the behaviours changed this frame.</summary>
    public const int UILayout = 900;

    /// <summary>After late update: builds the frame's draw list (cameras, then the interface on top).</summary>
    public const int Render = 1000;

    /// <summary>After late update: mixes and hands the frame's sound to the output.</summary>
    public const int Audio = 1100;
}
