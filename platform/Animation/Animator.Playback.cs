using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Animation;

public sealed partial class Animator
{
    /// <summary>Jumps to a state at once (no blend), at a normalised time of its clip.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        if (FindState(stateName) is not { } state)
            return;
        _blend = null;
        Enter(state, null, normalizedTime * state.Length);
        ProcessPendingTriggers();
    }

    /// <summary>Blends into a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration)
    {
        if (FindState(stateName) is not { } state)
            return;
        Enter(state, duration > 0 ? new AnimatorTransition { To = stateName, Duration = duration } : null);
        if (_blend is null)
            ProcessPendingTriggers();
    }

    /// <summary>Advances playback by <paramref name="deltaSeconds"/> and applies the pose; the animator calls it
    /// every frame itself, tools may call it to sample on demand.</summary>
    public void Evaluate(float deltaSeconds)
    {
        if (_state is null)
            return;
        var state = _state;
        // Right after entering, events at the entry time itself are still due.
        float before = _justEntered ? (_stateTime > 0 ? _stateTime - 1e-5f : -1) : _stateTime;
        _justEntered = false;
        _stateTime += deltaSeconds * Speed * state.Speed;
        if (_blend is not null)
            _blendTime += deltaSeconds * Speed;
        Sample();
        RaiseClipEvents(state, before, _stateTime);
        if (!ReferenceEquals(state, _state))
            return;   // a handler changed the state

        if (_blend is not null && _blendTime >= _blend.Duration)
        {
            _blend = null;
            ProcessPendingTriggers();
        }
        if (_blend is null && ReferenceEquals(state, _state))
            TakeAutomaticTransition();
    }

    private AnimatorState? FindState(string name)
    {
        var state = name is null ? null : _controller?.GetState(name);
        if (state is null)
            Warn($"Unknown state \"{name}\".");
        return state;
    }

    private void Enter(AnimatorState state, AnimatorTransition? blend, float time = 0)
    {
        _state = state;
        _stateTime = time;
        _endRaised = false;
        _justEntered = true;
        _blend = blend is { Duration: > 0 } ? blend : null;
        _blendTime = 0;
        _entryValues.Clear();
        _entryChannels = null;
        if (state.Clip is { } clip)
        {
            var channels = clip.Channels;
            int n = channels.Count;
            if (_entryByChannel.Length < n)
            {
                _entryByChannel = new Vector4[n];
                _hasEntryByChannel = new bool[n];
                _targetByChannel = new GameObject?[n];
                _partByChannel = new TweenAccess.Part[n];
            }
            for (int i = 0; i < n; i++)
            {
                var channel = channels[i];
                bool has = false;
                Vector4 v = default;
                if (Target(channel.Path) is { } go && TweenAccess.TryRead(go, channel.Property, out v))
                {
                    _entryValues[channel.Key] = v;
                    has = true;
                }
                _entryByChannel[i] = has ? v : default;
                _hasEntryByChannel[i] = has;
                _targetByChannel[i] = null;
                _partByChannel[i] = default;
            }
            _entryChannels = channels;
        }
        Raise(StateEntered, state.Name);
        if (ReferenceEquals(_state, state))
            Sample();
    }

    private void Take(AnimatorTransition t)
    {
        if (_controller?.GetState(t.To) is { } to)
            Enter(to, t);
    }

    /// <summary>Enabled, active and past its own enable. An animator whose object is being activated is active
    /// before its enable has run: a trigger fired then (by another behaviour's enable) waits for that enable, which
    /// would otherwise restart the entry state over the state the trigger chose.</summary>
    private bool Runs => IsActiveAndEnabled && IsRunning;

    internal void ProcessPendingTriggers()
    {
        while (_blend is null && _state is not null && _pendingTriggers.Count > 0 && Runs)
        {
            var trigger = _pendingTriggers[0];
            _pendingTriggers.RemoveAt(0);
            foreach (var t in Leaving(_controller!, _state))
            {
                if (t.Trigger == trigger && ConditionsHold(t))
                {
                    Take(t);
                    break;
                }
            }
        }
    }

    private void TakeAutomaticTransition()
    {
        if (_state is null || _controller is null)
            return;
        foreach (var t in Leaving(_controller, _state))
        {
            if (t.Trigger is not null || (!t.HasExitTime && t.Conditions.Count == 0))
                continue;
            if (t.HasExitTime && NormalizedTime < t.ExitTime)
                continue;
            if (!ConditionsHold(t))
                continue;
            Take(t);
            if (_blend is null)
                ProcessPendingTriggers();
            return;
        }
    }

    // The transitions leaving the state, kept with the state and the controller's table they were read from:
    // a playing animator asks every frame, and the name's lookup there costs more than the rest of the check.
    private AnimatorState? _leavingState;
    private object? _leavingTable;
    private AnimatorTransition[] _leaving = [];

    private AnimatorTransition[] Leaving(AnimatorController controller, AnimatorState state)
    {
        var table = controller.LeavingTable;
        if (!ReferenceEquals(state, _leavingState) || !ReferenceEquals(table, _leavingTable))
        {
            _leaving = controller.From(state.Name);
            _leavingState = state;
            _leavingTable = table;
        }
        return _leaving;
    }

    private void Sample()
    {
        if (_state?.Clip is not { } clip)
            return;
        float length = clip.Length;
        float clipTime = clip.Loop && length > 0 ? _stateTime % length : Math.Min(_stateTime, length);
        float weight = _blend is null ? 1 : Math.Clamp(_blendTime / _blend.Duration, 0, 1);
        var channels = clip.Channels;
        // The channels regrouped since the state was entered (tweens added to its clip): looked up by key.
        bool byIndex = ReferenceEquals(channels, _entryChannels);
        for (int i = 0; i < channels.Count; i++)
        {
            var channel = channels[i];
            GameObject? go;
            if (!byIndex)
                go = Target(channel.Path);
            else if (_targetByChannel[i] is { IsAlive: true } known)
                go = known;
            else
                go = _targetByChannel[i] = Target(channel.Path);
            if (go is null)
                continue;
            bool hasEntry;
            Vector4 entry;
            if (byIndex)
            {
                hasEntry = _hasEntryByChannel[i];
                entry = _entryByChannel[i];
            }
            else
            {
                hasEntry = _entryValues.TryGetValue(channel.Key, out entry);
            }
            if (channel.Sample(clipTime, entry) is not { } value)
                continue;
            if (weight < 1 && hasEntry && channel.Property != TweenProperty.Active)
                value = Vector4.Lerp(entry, value, weight);
            if (byIndex)
                TweenAccess.Write(go, channel.Property, value, ref _partByChannel[i]);
            else
                TweenAccess.Write(go, channel.Property, value);
        }
    }

    private void RaiseClipEvents(AnimatorState state, float before, float now)
    {
        if (state.Clip is not { } clip)
            return;
        float length = clip.Length;
        if (clip.Loop && length > 0)
        {
            int firstPass = before < 0 ? 0 : (int)MathF.Floor(before / length);
            int lastPass = (int)MathF.Floor(now / length);
            for (int pass = firstPass; pass <= lastPass; pass++)
            {
                foreach (var e in clip.Events)
                {
                    float at = pass * length + e.Time;
                    if (at > before && at <= now && ReferenceEquals(state, _state))
                        Raise(EventRaised, e.Name);
                }
                if (pass < lastPass && ReferenceEquals(state, _state))
                    Raise(ClipEnded, state.Name);
            }
            return;
        }
        foreach (var e in clip.Events)
            if (e.Time > before && e.Time <= now && ReferenceEquals(state, _state))
                Raise(EventRaised, e.Name);
        if (!_endRaised && now >= length && ReferenceEquals(state, _state))
        {
            _endRaised = true;
            Raise(ClipEnded, state.Name);
        }
    }

    // A failing handler must not stop the animator: the rest still hear the event and playback goes on.
    private void Raise(Action<string>? handlers, string name)
    {
        if (handlers is null)
            return;
        foreach (Action<string> h in handlers.GetInvocationList())
        {
            try { h(name); }
            catch (Exception e) { Log.Exception(e, $"[Animator] A handler of \"{name}\" failed on \"{GameObject.Name}\": {e.Message}"); }
        }
    }

    private GameObject? Target(string path)
    {
        if (path.Length == 0)
            return GameObject;
        _targets ??= new Dictionary<string, GameObject?>(StringComparer.Ordinal);
        if (_targets.TryGetValue(path, out var cached) && cached is { IsAlive: true })
            return cached;
        var found = Transform.Find(path)?.GameObject;
        _targets[path] = found;
        return found;
    }
}
