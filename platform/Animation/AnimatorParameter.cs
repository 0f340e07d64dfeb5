namespace Platform.Animation;

public enum AnimatorParameterType
{
    Trigger,
    Bool,
    Int,
    Float,
}

/// <summary>A named parameter of a controller with its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0);
