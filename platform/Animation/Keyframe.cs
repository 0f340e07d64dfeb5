namespace Platform.Animation;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes (value per unit of
/// time) on its left and right. An infinite slope holds the value as a step.</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
