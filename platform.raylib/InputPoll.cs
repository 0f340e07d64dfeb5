namespace Platform.Raylib;

/// <summary>
/// The window library's input poll, passed over in a frame where its X connection is known to be quiet. That poll
/// costs six system calls a frame (a read of its wake-up pipe, one of its gamepad watch and four of the connection)
/// and the backend's walk of every key, where a level played with no input has nothing to read.
/// It is passed over only where nothing can be waiting: no event already read into the library's queue, nothing
/// the server sent unread on the connection, and no request made on it since the last poll (whose flush or wait for
/// a reply could have read events without passing them on). At least every <see cref="MostPassed"/> frames it polls
/// anyway. Used only where the frames are put into the window through a connection of their own, so nothing draws
/// through the window library's connection between two polls. Main thread, with the window's context current.
/// </summary>
internal sealed class InputPoll
{
    /// <summary>The most frames in a row whose poll is passed over.</summary>
    public const int MostPassed = 30;

    private nint _display;
    private nuint _requestAfterPoll;
    private int _passed;

    /// <summary>True when the backend's input was polled since the last <see cref="TakePolled"/>: its per-poll values
    /// (the wheel's move) are new only then.</summary>
    private bool _polled = true;

    /// <summary>Starts passing over quiet polls of the window library's connection, the current GL context's;
    /// every frame polls where it cannot be found.</summary>
    public void Open()
    {
        try
        {
            _display = GlxSubBuffer.CurrentDisplay();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _display = 0;
        }
        _passed = 0;
    }

    /// <summary>Polls every frame from now on (the window went back to GL, whose frames are drawn through it).</summary>
    public void Close() => _display = 0;

    /// <summary>Polls the backend's input, unless its connection is quiet (see the type).</summary>
    public void Poll()
    {
        if (_display != 0 && _passed < MostPassed && Quiet())
        {
            _passed++;
            return;
        }
        Raylib_cs.Raylib.PollInputEvents();
        _polled = true;
        _passed = 0;
        if (_display != 0)
            _requestAfterPoll = Xlib.NextRequest(_display);
    }

    /// <summary>True when the backend polled since the last call.</summary>
    public bool TakePolled()
    {
        bool polled = _polled;
        _polled = false;
        return polled;
    }

    private bool Quiet() => Xlib.NextRequest(_display) == _requestAfterPoll && !Xlib.HasInput(_display);
}
