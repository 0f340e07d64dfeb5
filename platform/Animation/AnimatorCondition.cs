namespace Platform.Animation;

public enum ConditionMode
{
    /// <summary>The bool parameter is true.</summary>
    If,
    /// <summary>The bool parameter is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>A test of one bool, int or float parameter that a transition needs.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0,
        ConditionMode.IfNot => value == 0,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        ConditionMode.NotEqual => value != Threshold,
        _ => false,
    };
}
