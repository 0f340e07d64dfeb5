namespace Platform.Drawing;

/// <summary>
/// Picks the part of a frame that a backend may draw from a picture kept from an earlier frame: a run of
/// commands of one layer (the list is sorted by layer, so a layer's commands stand together) that is the same
/// as in the last frame drawn. Such a run (the HUD over a moving board, most of the time) is then rendered once
/// into an off-screen picture and composited, until it changes. A run is taken only once it has stayed the same
/// for two frames, so a layer that changes every frame is never rendered twice. Main thread only.
/// </summary>
public sealed class RunCache
{
    private readonly List<DrawCommand> _prev = new();
    private readonly List<int> _prevVersions = new();
    private readonly List<DrawCommand> _cached = new();
    private readonly List<int> _cachedVersions = new();
    private int? _cachedLayer;

    /// <summary>Runs shorter than this are drawn as they are: their picture would cost about what it saves.</summary>
    public int MinCommands { get; init; } = 16;

    /// <summary>Decides for the frame about to be drawn; call once per drawn frame.</summary>
    public CachedRun Plan(DrawList frame)
    {
        var commands = frame.Commands;
        var plan = default(CachedRun);
        if (_cachedLayer is { } layer && Find(commands, layer, out int s, out int e) && Same(commands, s, e, _cached, _cachedVersions, 0, _cached.Count))
            plan = new CachedRun(s, e, Render: false);
        else
        {
            _cachedLayer = null;
            int bestStart = 0, bestEnd = 0;
            for (int start = 0; start < commands.Count;)
            {
                int end = RunEnd(commands, start);
                if (end - start >= MinCommands && end - start > bestEnd - bestStart
                    && Find(_prev, commands[start].Layer, out int ps, out int pe)
                    && Same(commands, start, end, _prev, _prevVersions, ps, pe))
                {
                    bestStart = start;
                    bestEnd = end;
                }
                start = end;
            }
            if (bestEnd > bestStart)
            {
                _cached.Clear();
                _cachedVersions.Clear();
                for (int i = bestStart; i < bestEnd; i++)
                {
                    _cached.Add(commands[i]);
                    _cachedVersions.Add(VersionOf(commands[i]));
                }
                _cachedLayer = commands[bestStart].Layer;
                plan = new CachedRun(bestStart, bestEnd, Render: true);
            }
        }
        _prev.Clear();
        _prevVersions.Clear();
        foreach (var c in commands)
        {
            _prev.Add(c);
            _prevVersions.Add(VersionOf(c));
        }
        return plan;
    }

    /// <summary>The kept picture is gone (the target was resized or lost): the next plan renders afresh.</summary>
    public void Invalidate() => _cachedLayer = null;

    private static int VersionOf(in DrawCommand c) => c.Sprite?.Texture.Version ?? 0;

    private static int RunEnd(IReadOnlyList<DrawCommand> commands, int start)
    {
        int end = start + 1;
        while (end < commands.Count && commands[end].Layer == commands[start].Layer)
            end++;
        return end;
    }

    private static bool Find(IReadOnlyList<DrawCommand> commands, int layer, out int start, out int end)
    {
        for (start = 0; start < commands.Count; start = end)
        {
            end = RunEnd(commands, start);
            if (commands[start].Layer == layer)
                return true;
        }
        end = start;
        return false;
    }

    /// <summary>Commands [start, end) against <paramref name="other"/>'s [otherStart, otherEnd), texture versions included.</summary>
    private static bool Same(IReadOnlyList<DrawCommand> commands, int start, int end, List<DrawCommand> other, List<int> versions, int otherStart, int otherEnd)
    {
        if (end - start != otherEnd - otherStart)
            return false;
        for (int i = 0; i < end - start; i++)
        {
            var c = commands[start + i];
            if (!FrameGate.Same(c, other[otherStart + i]) || VersionOf(c) != versions[otherStart + i])
                return false;
        }
        return true;
    }
}

/// <summary>Commands [<see cref="Start"/>, <see cref="End"/>) are drawn from the kept picture, which must first be
/// rendered anew when <see cref="Render"/> is set. An empty run means the whole frame is drawn as it is.</summary>
public readonly record struct CachedRun(int Start, int End, bool Render)
{
    public bool Any => End > Start;
}
