namespace OndrelSDK.Variables;

public partial class FloatVariable
{
    // Only the same finite number counts as unchanged: NaN and infinities differ from everything, so each write raises.
    protected override bool AreValuesEqual(float a, float b) => MathF.Abs(a - b) < float.Epsilon;
}
