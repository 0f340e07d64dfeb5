namespace Platform.Animation;

/// <summary>
/// A way from one state (or from any state, when <see cref="From"/> is null) to another. It is taken when its
/// <see cref="Trigger"/> fires (when it has one), when the source clip reaches <see cref="ExitTime"/> (when
/// <see cref="HasExitTime"/>), or otherwise as soon as its conditions hold; every condition must hold in all
/// cases. Over <see cref="Duration"/> seconds the new state's values are blended in from the old pose.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    public string? From { get; init; }
    public required string To { get; init; }
    public string? Trigger { get; init; }
    public bool HasExitTime { get; init; }

    /// <summary>Normalised time of the source state (1 = its clip's end) at which an exit-time transition goes.</summary>
    public float ExitTime { get; init; } = 1f;

    /// <summary>Blend time in seconds.</summary>
    public float Duration { get; init; }

    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0)
    {
        _conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }
}
