using Platform.Core;

namespace Platform.Drawing;

/// <summary>
/// Finds the start of a frame's draw list that has held still (the background, the shelves, a board that waits
/// under a popup), so a backend keeps it drawn in a picture of its own and copies that picture where it redraws,
/// drawing over it only the commands after it: a redrawn pixel then costs one copy and what moves, not every
/// layer under it again. The start is the longest run of commands, from the first, that every one of the last
/// <see cref="Settle"/> drawn frames left unchanged (the commands in order, their sprites' texture versions, the
/// background and the frame's size). When one of its commands changes (a bucket that shakes as a tile lands in it,
/// a bouncing ornament) the picture is mended where it changed (<see cref="Mend"/>), as long as that is small
/// beside what the frame redraws anyway: copying the picture then still saves every layer under what moves. A
/// larger change gives it up at once, and it is taken again only once a run has held that long, so a busy list
/// costs no more than one redraw of it every <see cref="Settle"/> frames. Where the last <see cref="QuickSettle"/>
/// frames each redrew most of the frame (a popup and the shade under it fading in over a board that waits), the
/// run they all held is kept at once: each such frame draws every command anyway, so the picture pays for itself
/// by the next. One thread at a time.
/// </summary>
public sealed class StaticBase
{
    private readonly List<DrawCommand> _last = new();
    private readonly List<int> _versions = new();
    private readonly int[] _held;
    private readonly float[] _shares;
    private int _filled, _next;
    // Frames planned since the picture was last cut to the start that held.
    private int _sinceCut;
    private Color _background;
    private int _width, _height;
    private bool _valid;
    // The picture's commands as last drawn, to find where a change inside them leaves it to be mended.
    private readonly ChangedRegions _picture = new();
    private static readonly PixelRect[] Nothing = [];

    public StaticBase(int settle = 20)
    {
        Settle = settle;
        _sinceCut = settle;
        _held = new int[settle];
        _shares = new float[settle];
    }

    /// <summary>Drawn frames a run must hold for before it is kept.</summary>
    public int Settle { get; }

    /// <summary>Drawn frames, each redrawing at least <see cref="QuickShare"/> of the frame, a run must hold for
    /// to be kept before <see cref="Settle"/> have passed.</summary>
    public int QuickSettle { get; init; } = 3;

    /// <summary>The share of the frame's pixels each of the last <see cref="QuickSettle"/> frames must redraw for
    /// their run to be kept at once.</summary>
    public float QuickShare { get; init; } = 0.5f;

    /// <summary>Where a command of the picture changes too much to mend, the start before it, which held, is kept
    /// drawn afresh rather than none until a run has held again (a tile that starts to fall, its shadow early in the
    /// list, would otherwise leave the frames after it without a picture for <see cref="Settle"/> frames); at most
    /// once every <see cref="Settle"/> frames.</summary>
    public bool CutsToWhatHeld { get; set; }

    /// <summary>Fewer commands than this are not worth a picture of their own.</summary>
    public int Fewest { get; init; } = 2;

    /// <summary>Commands at the start of the planned frame that the kept picture holds; 0 for none.</summary>
    public int Count { get; private set; }

    /// <summary>A change inside the picture is mended while its share of the frame is at most this part of the
    /// share the frame redraws: a mended pixel costs every layer of the picture and a copy, a pixel redrawn
    /// without the picture every layer, so past about half the picture costs more than it saves.</summary>
    public float MendShare { get; init; } = 0.5f;

    /// <summary>Where the kept picture must be redrawn, of the first <see cref="Count"/> commands, before the frame
    /// is drawn over it: set by the last <see cref="Plan"/> when a change inside it was mended, else empty.</summary>
    public IReadOnlyList<PixelRect> Mend { get; private set; } = Nothing;

    /// <summary>
    /// Plans the drawing of <paramref name="frame"/> (call it for every frame drawn). True: the picture must be
    /// drawn afresh, of the first <see cref="Count"/> commands, before the frame is drawn over it; false: the
    /// picture kept holds them already, or holds them once mended where <see cref="Mend"/> says (or there is none,
    /// <see cref="Count"/> 0). <paramref name="redrawn"/> is the share of the frame's pixels the frame redraws (1
    /// when it is drawn whole); with none, a change inside the picture always gives it up.
    /// </summary>
    public bool Plan(DrawList frame, int width, int height, float redrawn = 0, ITextMeasurer? text = null)
    {
        var commands = frame.CommandSpan;
        bool compared = Compared(frame, width, height);
        int held = compared
            ? FrameGate.Leading(commands, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_last),
                System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_versions))
            : 0;
        FrameGate.Keep(commands, _last, _versions);
        return PlanHeld(frame, compared, held, width, height, redrawn, text);
    }

    /// <summary>As <see cref="Plan(DrawList, int, int, float, ITextMeasurer?)"/>, for a frame that
    /// <paramref name="refresh"/> let through (call it for every such frame, and only so on this planner): the
    /// start of the list that held still since the last frame drawn is the one its gate found, so the list is
    /// neither walked nor kept here again.</summary>
    public bool Plan(DrawList frame, WindowRefresh refresh, int width, int height, float redrawn = 0, ITextMeasurer? text = null)
    {
        if (_last.Count > 0)
            _last.Clear();   // what the other plan compares with is no longer the last frame
        bool compared = Compared(frame, width, height);
        return PlanHeld(frame, compared, compared ? refresh.Held : 0, width, height, redrawn, text);
    }

    /// <summary>Whether <paramref name="frame"/> can be compared with the last one planned: there is one, of the
    /// same size and background.</summary>
    private bool Compared(DrawList frame, int width, int height) =>
        _valid && width == _width && height == _height && frame.Background == _background;

    private bool PlanHeld(DrawList frame, bool compared, int held, int width, int height, float redrawn, ITextMeasurer? text)
    {
        var commands = frame.CommandSpan;
        Mend = Nothing;
        _background = frame.Background;
        _width = width;
        _height = height;
        _valid = true;
        if (compared && held < Count && commands.Length >= Count && Mended(frame, width, height, redrawn, text))
            held = Count;
        if (_sinceCut < Settle)
            _sinceCut++;
        if (compared && held < Count && CutsToWhatHeld && held >= Fewest && _sinceCut >= Settle)
        {
            // A command of the picture changed too much to mend: the start before it, which held, is kept in its
            // place, drawn afresh (at most once every Settle frames, so a start that keeps shrinking is given up).
            Drop();
            _sinceCut = 0;
            Record(held, redrawn);
            Take(frame, held, width, height, text);
            return true;
        }
        if (!compared || held < Count)
        {
            // Nothing to compare with, or a command of the picture changed too much to mend: it is given up, and a
            // run must hold anew, from this frame on, before one is kept.
            Drop();
            return false;
        }
        Record(held, redrawn);
        int run = Math.Max(_filled < Settle ? 0 : HeldByLast(Settle), QuickRun());
        if (run < Fewest || run <= Count)
            return false;
        Take(frame, run, width, height, text);
        return true;
    }

    /// <summary>This frame held its first <paramref name="held"/> commands and redrew <paramref name="redrawn"/> of
    /// the frame.</summary>
    private void Record(int held, float redrawn)
    {
        _held[_next] = held;
        _shares[_next] = redrawn;
        _next = (_next + 1) % Settle;
        _filled = Math.Min(_filled + 1, Settle);
    }

    /// <summary>The picture holds the first <paramref name="count"/> commands from now on, drawn afresh; what it
    /// then holds is what the next change inside it is found against.</summary>
    private void Take(DrawList frame, int count, int width, int height, ITextMeasurer? text)
    {
        Count = count;
        Mend = Nothing;
        _picture.Invalidate();
        _picture.Plan(frame, Count, width, height, text ?? ApproximateTextMeasurer.Instance);
    }

    /// <summary>The run of commands the last <paramref name="frames"/> planned all held.</summary>
    private int HeldByLast(int frames)
    {
        int run = int.MaxValue;
        for (int k = 1; k <= frames; k++)
            run = Math.Min(run, _held[(_next - k + Settle) % Settle]);
        return run;
    }

    /// <summary>The run the last <see cref="QuickSettle"/> frames held where each redrew most of the frame, else 0.</summary>
    private int QuickRun()
    {
        int frames = Math.Min(QuickSettle, Settle);
        if (frames <= 0 || _filled < frames)
            return 0;
        for (int k = 1; k <= frames; k++)
            if (_shares[(_next - k + Settle) % Settle] < QuickShare)
                return 0;
        return HeldByLast(frames);
    }

    /// <summary>Finds where the picture's commands changed since it was last drawn; true when that is small
    /// enough to mend (<see cref="MendShare"/>), with <see cref="Mend"/> set to it.</summary>
    private bool Mended(DrawList frame, int width, int height, float redrawn, ITextMeasurer? text)
    {
        if (redrawn <= 0 || !_picture.Plan(frame, Count, width, height, text ?? ApproximateTextMeasurer.Instance)
            || _picture.Share > MendShare * redrawn)
            return false;
        Mend = _picture.Regions;
        return true;
    }

    private void Drop()
    {
        Count = 0;
        _filled = 0;
        Mend = Nothing;
        _picture.Invalidate();
    }

    /// <summary>The kept picture is lost or no longer wanted: none until a run has held again.</summary>
    public void Invalidate()
    {
        _valid = false;
        Drop();
    }
}
