using System.Collections.Concurrent;

namespace Platform.Animation;

/// <summary>
/// The shared description of an animator: states with clips, transitions, parameters and the entry state.
/// Built in code once and shared by every animator that uses it (copies of a template share it too).
/// Triggers named by transitions are declared automatically.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly Dictionary<string, AnimatorParameter> _parameters = new(StringComparer.Ordinal);

    public AnimatorController(string name = "") => Name = name;

    public string Name { get; }

    /// <summary>The state entered when the animator starts; the first state added unless set.</summary>
    public string? EntryState { get; set; }

    public IReadOnlyDictionary<string, AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    public IReadOnlyDictionary<string, AnimatorParameter> Parameters => _parameters;

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        var state = new AnimatorState(name, clip, speed);
        _states[name] = state;
        EntryState ??= name;
        return state;
    }

    public AnimatorParameter AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        var p = new AnimatorParameter(name, type, defaultValue);
        _parameters[name] = p;
        return p;
    }

    public AnimatorTransition AddTransition(AnimatorTransition transition)
    {
        if (transition.From is not null && !_states.ContainsKey(transition.From))
            throw new ArgumentException($"No state \"{transition.From}\".", nameof(transition));
        if (!_states.ContainsKey(transition.To))
            throw new ArgumentException($"No state \"{transition.To}\".", nameof(transition));
        if (transition.Trigger is { } trigger && !_parameters.ContainsKey(trigger))
            AddParameter(trigger, AnimatorParameterType.Trigger);
        _transitions.Add(transition);
        _from = new(StringComparer.Ordinal);
        return transition;
    }

    /// <summary>A transition fired by a trigger.</summary>
    public AnimatorTransition AddTransition(string? from, string to, string trigger, float duration = 0) =>
        AddTransition(new AnimatorTransition { From = from, To = to, Trigger = trigger, Duration = duration });

    /// <summary>A transition taken when the source state's clip ends.</summary>
    public AnimatorTransition AddExitTransition(string from, string to, float duration = 0) =>
        AddTransition(new AnimatorTransition { From = from, To = to, HasExitTime = true, Duration = duration });

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    /// <summary>Transitions that may leave <paramref name="state"/>: any-state ones first, then its own, each in
    /// the order added. Kept per state until a transition is added: every playing animator asks each frame.</summary>
    internal AnimatorTransition[] From(string state) => From(state, _from);

    /// <summary>The table <see cref="From(string)"/> reads now: a new one from each transition added on.</summary>
    internal object LeavingTable => _from;

    private AnimatorTransition[] From(string state, ConcurrentDictionary<string, AnimatorTransition[]> cache)
    {
        if (cache.TryGetValue(state, out var from))
            return from;
        from = Leaving(state);
        cache[state] = from;
        return from;
    }

    // Apart from the lookup: the lambdas' captured state would otherwise be allocated at every call, found or not.
    private AnimatorTransition[] Leaving(string state) =>
        _transitions.Where(t => t.From is null && (t.CanTransitionToSelf || t.To != state))
            .Concat(_transitions.Where(t => t.From == state)).ToArray();

    // Replaced whole when a transition is added, so a list made from the old transitions is never kept.
    private ConcurrentDictionary<string, AnimatorTransition[]> _from = new(StringComparer.Ordinal);
}
