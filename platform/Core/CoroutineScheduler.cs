using System.Collections;
using Platform.Diagnostics;

namespace Platform.Core;

/// <summary>
/// Runs coroutines: a new one runs at once up to its first yield; afterwards it is resumed after the frame's
/// updates (next frame, game or real seconds, conditions, async operations, other coroutines), after the
/// fixed step, or at the end of the frame, as its last yield asked. A coroutine whose owner is disabled or
/// destroyed stops. An exception ends that coroutine and is logged.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Coroutine> _active = new();
    private readonly List<Coroutine> _snapshot = new();
    // How many of the active coroutines wait for the fixed step and for the frame's end, and how many were started
    // by an owner that was not running then (only those can find their owner stopped: a running one that stops
    // takes its coroutines with it). With none of either, the pass after a fixed step or at the frame's end has
    // nothing to do and is left out.
    private int _fixedWaits;
    private int _endOfFrameWaits;
    private int _idleOwned;

    internal CoroutineScheduler(Engine engine) => _engine = engine;

    public int Count => _active.Count;

    public Coroutine Start(IEnumerator routine, Behaviour? owner)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(routine, owner) { Scheduler = this };
        if (owner is not null && !owner.IsActiveAndEnabled)
        {
            Log.Warning($"[Coroutine] {owner.GetType().Name} on \"{owner.Name}\" is inactive; the coroutine does not start.");
            co.IsDone = true;
            return co;
        }
        if (owner is not null && !owner.IsRunning)
        {
            co.IdleOwner = true;
            _idleOwned++;
        }
        _active.Add(co);
        Advance(co);
        return co;
    }

    /// <summary>Calls <paramref name="action"/> once after a delay, unless the owner stops first.</summary>
    public Coroutine After(float seconds, Action action, Behaviour? owner, bool realTime) =>
        Start(DelayRoutine(seconds, action, realTime), owner);

    private static IEnumerator DelayRoutine(float seconds, Action action, bool realTime)
    {
        if (realTime) yield return new WaitForSecondsRealtime(seconds);
        else yield return new WaitForSeconds(seconds);
        action();
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_active[i].Owner, owner))
            {
                _active[i].IsDone = true;
                Left(_active[i]);
                _active.RemoveAt(i);
            }
        }
    }

    internal void Remove(Coroutine co)
    {
        if (_active.Remove(co))
            Left(co);
    }

    /// <summary>Takes a coroutine that leaves the active list out of the counts.</summary>
    private void Left(Coroutine co)
    {
        Tally(co.Wait, -1);
        if (co.IdleOwner)
            _idleOwned--;
    }

    private void Tally(object? wait, int by)
    {
        if (wait is WaitForFixedUpdate) _fixedWaits += by;
        else if (wait is WaitForEndOfFrame) _endOfFrameWaits += by;
    }

    internal void ResumeAfterUpdate() => Resume(Phase.Frame);
    internal void ResumeAfterFixedStep() => Resume(Phase.Fixed);
    internal void ResumeEndOfFrame() => Resume(Phase.EndOfFrame);

    private enum Phase { Frame, Fixed, EndOfFrame }

    private void Resume(Phase phase)
    {
        if (_active.Count == 0)
            return;
        if (_idleOwned == 0 && phase != Phase.Frame && (phase == Phase.Fixed ? _fixedWaits : _endOfFrameWaits) == 0)
            return;
        _snapshot.Clear();
        _snapshot.AddRange(_active);
        foreach (var co in _snapshot)
        {
            if (co.IsDone)
                continue;
            // A running owner is active and enabled (it stops running the moment it is not, and its coroutines
            // with it): only the others need the walk up their parents.
            if (co.Owner is { } owner && !owner.IsRunning && !owner.IsActiveAndEnabled)
            {
                co.Stop();
                continue;
            }
            if (IsReady(co, phase))
                Advance(co);
        }
        _snapshot.Clear();
    }

    private bool IsReady(Coroutine co, Phase phase)
    {
        var t = _engine.Time;
        switch (co.Wait)
        {
            case WaitForEndOfFrame:
                return phase == Phase.EndOfFrame;
            case WaitForFixedUpdate:
                return phase == Phase.Fixed;
            default:
                if (phase != Phase.Frame)
                    return false;
                break;
        }
        return co.Wait switch
        {
            null => t.FrameCount > co.WaitFrame,
            WaitForSeconds => t.Time >= co.WaitUntilTime - 1e-9,
            WaitForSecondsRealtime => t.RealtimeSinceStartup >= co.WaitUntilTime - 1e-9,
            WaitUntil w => w.Condition(),
            WaitWhile w => !w.Condition(),
            CustomYieldInstruction c => !c.keepWaiting,
            AsyncOperation op => op.IsDone,
            Task task => task.IsCompleted,
            Coroutine other => other.IsDone,
            _ => t.FrameCount > co.WaitFrame,
        };
    }

    private void Advance(Coroutine co)
    {
        var t = _engine.Time;
        try
        {
            while (co.Stack.Count > 0)
            {
                var top = co.Stack.Peek();
                if (!top.MoveNext())
                {
                    co.Stack.Pop();
                    continue;
                }
                var yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    co.Stack.Push(nested);
                    continue;
                }
                Tally(co.Wait, -1);
                co.Wait = yielded;
                Tally(yielded, 1);
                co.WaitFrame = t.FrameCount;
                co.WaitUntilTime = yielded switch
                {
                    WaitForSeconds w => t.Time + w.Seconds,
                    WaitForSecondsRealtime w => t.RealtimeSinceStartup + w.Seconds,
                    _ => 0,
                };
                return;
            }
            co.IsDone = true;
            Remove(co);
        }
        catch (Exception e)
        {
            co.IsDone = true;
            Remove(co);
            var owner = co.Owner is null ? "" : $" of {co.Owner.GetType().Name} on \"{co.Owner.Name}\"";
            Log.Exception(e, $"[Coroutine] A coroutine{owner} failed: {e.Message}");
        }
    }
}
