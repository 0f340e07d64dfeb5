using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Platform.Diagnostics;

namespace Platform.Core;

/// <summary>
/// Drives the lifecycle of behaviours: awake, enable, start, the per-frame calls, disable and destroy.
/// Running behaviours sit in slot lists so additions and removals during a pass are safe: a removed slot is
/// emptied, and the lists are compacted after a frame once their gaps are worth closing.
/// </summary>
internal sealed class ObjectRegistry
{
    private static readonly ConcurrentDictionary<Type, LifecycleMask> HookCache = new();

    private readonly Engine _engine;
    private readonly List<Behaviour?> _running = new();
    // The hooks each running slot is called for now (None before its Start, while its behaviour sleeps, and for
    // a hole): a pass scans this compact list and touches only the behaviours it calls.
    private readonly List<LifecycleMask> _runningHooks = new();
    // For each per-frame call, the slots whose behaviour takes it, in slot order: a pass visits these instead of
    // every slot (a level runs some two thousand behaviours, a fixed step calls a handful). A slot joins when its
    // mask gains the call (at its start, or when a started behaviour is enabled again, at the end of the slots);
    // an emptied slot stays listed, with an empty mask, until the compaction after the frame.
    private readonly List<int> _updateSlots = new();
    private readonly List<int> _fixedUpdateSlots = new();
    private readonly List<int> _lateUpdateSlots = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    private readonly HashSet<EngineObject> _pendingDestroySet = new(ReferenceEqualityComparer.Instance);
    private int _holes;
    // The lowest slot emptied since the last compaction: the slots before it stay where they are.
    private int _firstHole = int.MaxValue;

    public ObjectRegistry(Engine engine) => _engine = engine;

    public int RunningCount => _running.Count - _holes;

    /// <summary>Renderers that are awake, enabled and active, in the order they became so.</summary>
    public IReadOnlyList<Drawing.Renderer?> ActiveRenderers => _renderers;

    /// <summary><see cref="ActiveRenderers"/> as the list itself, for the walk over them every frame (no call
    /// through the interface for each one); read only.</summary>
    internal List<Drawing.Renderer?> RendererSlots => _renderers;

    private readonly List<Drawing.Renderer?> _renderers = new();
    private int _rendererHoles;
    private int _firstRendererHole = int.MaxValue;

    /// <summary>While true, added components do not wake (the cloner builds a whole copy first).</summary>
    public bool Suspended { get; set; }

    private static LifecycleMask HooksOf(Type type) => HookCache.GetOrAdd(type, static t =>
    {
        var mask = LifecycleMask.None;
        if (Overrides(t, "Update")) mask |= LifecycleMask.Update;
        if (Overrides(t, "FixedUpdate")) mask |= LifecycleMask.FixedUpdate;
        if (Overrides(t, "LateUpdate")) mask |= LifecycleMask.LateUpdate;
        return mask;
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }

    public void ComponentAdded(Component component)
    {
        if (component is not Behaviour b)
            return;
        // Copies made while suspended may stay inactive, so they never pass through ActivateSubtree.
        b.Hooks = HooksOf(b.GetType());
        if (Suspended)
            return;
        if (b.GameObject.ActiveInHierarchy)
            Activate(b);
    }

    /// <summary>Wakes and enables every behaviour of a subtree that should run (after a copy or activation).</summary>
    public void ActivateSubtree(GameObject root)
    {
        if (!root.ActiveInHierarchy)
            return;
        foreach (var b in Behaviours(root, onlyActive: true))
        {
            b.Hooks = HooksOf(b.GetType());
            Activate(b);
        }
    }

    public void HierarchyActivationChanged(GameObject go, bool active)
    {
        var list = Behaviours(go, onlyActive: active).ToList();
        foreach (var b in list)
        {
            if (active) Activate(b);
            else Deactivate(b);
        }
    }

    public void EnabledChanged(Behaviour b)
    {
        if (!b.GameObject.ActiveInHierarchy)
            return;
        if (b.Enabled) Activate(b);
        else Deactivate(b);
    }

    private void Activate(Behaviour b)
    {
        if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy)
            return;
        if (!b.Awoken)
        {
            b.Awoken = true;
            Call(b, static x => x.RunAwake(), "Awake");
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy)
                return;
        }
        if (!b.Enabled || b.IsRunning)
            return;
        b.IsRunning = true;
        b.SlotIndex = _running.Count;
        _running.Add(b);
        var hooks = b.Started ? b.Hooks : LifecycleMask.None;
        _runningHooks.Add(hooks);
        ListSlot(b.SlotIndex, hooks);
        if (b is Drawing.Renderer r)
        {
            r.RendererSlot = _renderers.Count;
            _renderers.Add(r);
        }
        Call(b, static x => x.RunOnEnable(), "OnEnable");
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _pendingStart.Add(b);
        }
    }

    private void Deactivate(Behaviour b)
    {
        if (!b.IsRunning)
            return;
        b.IsRunning = false;
        // Enabled again, it runs from its next frame on; what it watched no longer wakes it.
        b.Asleep = false;
        b.StopWatching();
        if (b.SlotIndex >= 0 && b.SlotIndex < _running.Count && ReferenceEquals(_running[b.SlotIndex], b))
        {
            _running[b.SlotIndex] = null;
            _runningHooks[b.SlotIndex] = LifecycleMask.None;
            _holes++;
            _firstHole = Math.Min(_firstHole, b.SlotIndex);
        }
        b.SlotIndex = -1;
        if (b is Drawing.Renderer r && r.RendererSlot >= 0)
        {
            _renderers[r.RendererSlot] = null;
            _firstRendererHole = Math.Min(_firstRendererHole, r.RendererSlot);
            r.RendererSlot = -1;
            _rendererHoles++;
        }
        Call(b, static x => x.RunOnDisable(), "OnDisable");
        _engine.Scheduler.StopAll(b);
    }

    /// <summary>Start for every behaviour enabled before this frame, before its first update.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        var batch = _pendingStart.ToArray();
        _pendingStart.Clear();
        foreach (var b in batch)
        {
            b.StartQueued = false;
            if (b.Started || b.IsDestroyed)
                continue;
            if (!b.IsRunning)
                continue;   // will start when it runs again
            b.Started = true;
            if (b.SlotIndex >= 0 && b.SlotIndex < _running.Count && ReferenceEquals(_running[b.SlotIndex], b))
            {
                _runningHooks[b.SlotIndex] = b.Hooks;
                ListSlot(b.SlotIndex, b.Hooks);
            }
            Call(b, static x => x.RunStart(), "Start");
        }
    }

    /// <summary>Stops the per-frame calls of a started, running behaviour until <see cref="Wake"/>; its slot keeps
    /// its place in every pass, so it runs again in the order it ran before.</summary>
    public bool Sleep(Behaviour b)
    {
        if (b.Asleep || !b.Started || !HoldsSlot(b))
            return b.Asleep;
        b.Asleep = true;
        _runningHooks[b.SlotIndex] = LifecycleMask.None;
        return true;
    }

    /// <summary>Gives a sleeping behaviour its per-frame calls back, from the next pass that reaches its slot
    /// (the current one too, when it has not reached it yet).</summary>
    public void Wake(Behaviour b)
    {
        if (!b.Asleep)
            return;
        b.Asleep = false;
        if (HoldsSlot(b))
            _runningHooks[b.SlotIndex] = b.Hooks;
    }

    private bool HoldsSlot(Behaviour b) =>
        b.IsRunning && b.SlotIndex >= 0 && b.SlotIndex < _running.Count && ReferenceEquals(_running[b.SlotIndex], b);

    public void RunUpdate() => RunPass(LifecycleMask.Update);
    public void RunFixedUpdate() => RunPass(LifecycleMask.FixedUpdate);
    public void RunLateUpdate() => RunPass(LifecycleMask.LateUpdate);

    private List<int> SlotsOf(LifecycleMask hook) => hook switch
    {
        LifecycleMask.Update => _updateSlots,
        LifecycleMask.FixedUpdate => _fixedUpdateSlots,
        _ => _lateUpdateSlots,
    };

    /// <summary>Lists a slot under each call of <paramref name="hooks"/>, in slot order (a new slot, the last,
    /// goes at the end).</summary>
    private void ListSlot(int slot, LifecycleMask hooks)
    {
        if ((hooks & LifecycleMask.Update) != 0) Insert(_updateSlots, slot);
        if ((hooks & LifecycleMask.FixedUpdate) != 0) Insert(_fixedUpdateSlots, slot);
        if ((hooks & LifecycleMask.LateUpdate) != 0) Insert(_lateUpdateSlots, slot);

        static void Insert(List<int> slots, int slot)
        {
            if (slots.Count == 0 || slots[^1] < slot)
            {
                slots.Add(slot);
                return;
            }
            int at = slots.BinarySearch(slot);
            if (at < 0)
                slots.Insert(~at, slot);
        }
    }

    private void RunPass(LifecycleMask hook)
    {
        // The guarded call is made apart, where its handler does not keep the loop's locals in memory.
        // Slots listed during the pass are those of behaviours enabled in it: they wait for the next pass.
        var slots = SlotsOf(hook);
        int count = slots.Count;
        for (int k = 0; k < count; k++)
        {
            int i = slots[k];
            if ((_runningHooks[i] & hook) == 0)
                continue;
            var b = _running[i];
            if (b is null || !b.Started || (b.Hooks & hook) == 0)
                continue;
            Run(b, hook);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Run(Behaviour b, LifecycleMask hook)
    {
        try
        {
            switch (hook)
            {
                case LifecycleMask.Update: b.RunUpdate(); break;
                case LifecycleMask.FixedUpdate: b.RunFixedUpdate(); break;
                case LifecycleMask.LateUpdate: b.RunLateUpdate(); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[{b.GetType().Name}] {hook} failed on \"{b.Name}\": {e.Message}");
        }
    }

    public void ScheduleDestroy(EngineObject target)
    {
        if (_pendingDestroySet.Add(target))
            _pendingDestroy.Add(target);
    }

    public bool IsPendingDestroy(EngineObject target) => _pendingDestroySet.Contains(target);

    /// <summary>Destroys everything scheduled this frame (and what their OnDestroy schedules in turn).</summary>
    public void ProcessDestroyQueue()
    {
        for (int round = 0; _pendingDestroy.Count > 0 && round < 16; round++)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            _pendingDestroySet.Clear();
            foreach (var target in batch)
                DestroyNow(target);
        }
    }

    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
            return;
        switch (target)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                DestroyGameObject(t.GameObject);
                break;
            case Component c:
                DestroyComponent(c);
                c.GameObject.ComponentList.Remove(c);
                break;
        }
    }

    private void DestroyGameObject(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        var all = new List<GameObject>();
        Collect(go, all);
        foreach (var b in all.SelectMany(g => g.ComponentList).OfType<Behaviour>())
            Deactivate(b);
        // Children before parents, so a parent's OnDestroy still finds nothing half-alive beneath it.
        for (int i = all.Count - 1; i >= 0; i--)
            foreach (var c in all[i].ComponentList.ToArray())
                DestroyComponent(c);
        go.Scene?.RemoveRoot(go);
        go.Transform.DetachFromParentForDestroy();
        foreach (var g in all)
        {
            g.IsDestroyed = true;
            g.Scene = null;
        }
    }

    private void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c is Behaviour b)
        {
            Deactivate(b);
            if (b.StartQueued)
            {
                _pendingStart.Remove(b);
                b.StartQueued = false;
            }
            if (b.Awoken)
                Call(b, static x => x.RunOnDestroy(), "OnDestroy");
        }
        c.IsDestroyed = true;
    }

    // Holes wait until they are an eighth of their list: closing them moves every slot after the first one, which
    // touches each behaviour there (and has the cameras draw each moved renderer afresh), while a hole costs a pass
    // only a look at its empty mask. Both lists keep their order either way.
    private const int HoleShare = 8;

    /// <summary>Empties the slots of removed behaviours, moving up only those after the first hole, once the holes
    /// are a share of the slots worth the move; run after the frame's passes.</summary>
    public void Compact()
    {
        if (_rendererHoles > 0 && _rendererHoles * HoleShare >= _renderers.Count)
        {
            int rw = _firstRendererHole;
            for (int i = rw; i < _renderers.Count; i++)
            {
                var r = _renderers[i];
                if (r is null)
                    continue;
                r.RendererSlot = rw;
                _renderers[rw++] = r;
            }
            _renderers.RemoveRange(rw, _renderers.Count - rw);
            _rendererHoles = 0;
            _firstRendererHole = int.MaxValue;
        }
        if (_holes == 0 || _holes * HoleShare < _running.Count)
            return;
        int w = _firstHole;
        for (int r = w; r < _running.Count; r++)
        {
            var b = _running[r];
            if (b is null)
                continue;
            b.SlotIndex = w;
            _runningHooks[w] = _runningHooks[r];
            _running[w++] = b;
        }
        _running.RemoveRange(w, _running.Count - w);
        _runningHooks.RemoveRange(w, _runningHooks.Count - w);
        // The slots before the first hole stayed where they were; those after it are listed again.
        int first = _firstHole;
        foreach (var slots in (ReadOnlySpan<List<int>>)[_updateSlots, _fixedUpdateSlots, _lateUpdateSlots])
        {
            int keep = slots.BinarySearch(first);
            keep = keep < 0 ? ~keep : keep;
            slots.RemoveRange(keep, slots.Count - keep);
        }
        // Listed by the calls its behaviour takes, asleep or not: a sleeper keeps its place for when it wakes.
        for (int i = first; i < w; i++)
            ListSlot(i, _running[i]!.Started ? _running[i]!.Hooks : LifecycleMask.None);
        _holes = 0;
        _firstHole = int.MaxValue;
    }

    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.Children)
            Collect(child.GameObject, into);
    }

    /// <summary>Behaviours of a subtree in hierarchy order; with <paramref name="onlyActive"/> skips inactive branches.</summary>
    private static IEnumerable<Behaviour> Behaviours(GameObject go, bool onlyActive)
    {
        if (onlyActive && !go.ActiveSelf)
            yield break;
        foreach (var c in go.ComponentList.ToArray())
            if (c is Behaviour b && !b.IsDestroyed)
                yield return b;
        foreach (var child in go.Transform.Children.ToArray())
            foreach (var b in Behaviours(child.GameObject, onlyActive))
                yield return b;
    }

    private static void Call(Behaviour b, Action<Behaviour> hook, string what)
    {
        try { hook(b); }
        catch (Exception e) { Log.Exception(e, $"[{b.GetType().Name}] {what} failed on \"{b.Name}\": {e.Message}"); }
    }
}
