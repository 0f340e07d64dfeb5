using System.Numerics;
using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: one current state whose clip's tweens drive the
/// object and its descendants, transitions fired by named triggers, by parameters or at a clip's end.
/// <para>Enabling: with <see cref="PlayOnEnable"/> (the default) every enable starts the entry state from its
/// beginning; without it the first enable enters the entry state and later enables resume where the
/// animator stopped. Disabled or inactive animators do not advance.</para>
/// <para>Triggers are handled at once when the animator runs and no transition is blending: the first
/// transition out of the current state (any-state transitions first) whose trigger matches and whose
/// conditions hold is taken; a trigger that no such transition takes is dropped. A trigger fired while a
/// transition is blending, or while the animator is disabled or waits for its enable, waits: when the blend ends (or the animator
/// runs again) the waiting triggers are tried in order against the new state, until one starts another
/// blending transition, whose end the rest wait for. So "Show" then "Hide" during the show's blend ends hidden.
/// <see cref="ResetTrigger"/> removes a waiting trigger.</para>
/// <para>An unknown trigger or parameter, or a state that does not exist, logs a warning unless
/// <see cref="LogWarnings"/> is off. Main thread only.</para>
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? _controller;
    private readonly Dictionary<string, float> _parameters = new(StringComparer.Ordinal);
    private readonly List<string> _pendingTriggers = new();
    private readonly Dictionary<(string Path, TweenProperty Property), Vector4> _entryValues = new();
    // The same entry values, and each channel's object once found, by channel index of the clip's channels as
    // they were when the state was entered: every frame samples each channel, and the keyed lookups add up.
    // A copy starts without them and looks up by key until it enters a state.
    [NonSerialized] private List<TweenChannel>? _entryChannels;
    [NonSerialized] private Vector4[] _entryByChannel = [];
    [NonSerialized] private bool[] _hasEntryByChannel = [];
    [NonSerialized] private GameObject?[] _targetByChannel = [];
    [NonSerialized] private TweenAccess.Part[] _partByChannel = [];
    [NonSerialized] private Dictionary<string, GameObject?>? _targets;

    private AnimatorState? _state;
    private float _stateTime;
    private bool _endRaised;
    private bool _justEntered;
    private AnimatorTransition? _blend;
    private float _blendTime;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _state = null;
            _blend = null;
            _parameters.Clear();
            if (value is not null)
                foreach (var p in value.Parameters.Values)
                    if (p.Type != AnimatorParameterType.Trigger)
                        _parameters[p.Name] = p.Default;
            if (value is not null && IsAttached && IsActiveAndEnabled)
                Begin();
        }
    }

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Warnings for unknown triggers, parameters and states.</summary>
    public bool LogWarnings { get; set; } = true;

    /// <summary>Advance by real time, unaffected by the time scale (menus that animate while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Playback speed multiplier of every state.</summary>
    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => _state?.Name;

    public bool IsInState(string name) => _state?.Name == name;

    public bool IsInTransition => _blend is not null;

    /// <summary>Seconds since the current state was entered, scaled by the speeds.</summary>
    public float StateTime => _stateTime;

    /// <summary>Progress of the current state: 1 at its clip's end, above 1 after it (passes for loops).</summary>
    public float NormalizedTime => _state is null ? 0 : _state.Length <= 0 ? 1 : _stateTime / _state.Length;

    /// <summary>Raised once when a state's clip reaches its end (at every pass for looping clips), with the state's name.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>Raised when a state is entered, with its name.</summary>
    public event Action<string>? StateEntered;

    /// <summary>Raised when playback passes one of the clip's named events, with the event's name.</summary>
    public event Action<string>? EventRaised;

    protected override void OnEnable()
    {
        if (_controller is null)
            return;
        if (PlayOnEnable || _state is null)
            Begin();
        else
            ProcessPendingTriggers();
    }

    protected override void Update() => Evaluate(UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    private void Begin()
    {
        _blend = null;
        var entry = _controller?.EntryState is { } name ? _controller.GetState(name) : null;
        if (entry is not null)
            Enter(entry, null);
        ProcessPendingTriggers();
    }

    private void Warn(string message)
    {
        if (LogWarnings)
            Log.Warning($"[Animator] {message} (on \"{(IsAttached ? GameObject.Name : "?")}\")");
    }
}
