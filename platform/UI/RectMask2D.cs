namespace Platform.UI;

/// <summary>Clips everything below it to its rect (the screen-aligned bounds of its corners): what lies outside
/// is neither drawn nor hit by the pointer.</summary>
public sealed class RectMask2D : Core.Behaviour
{
}
