namespace Platform.UI;

/// <summary>Clips its children to the rect of its own element; the element itself is drawn only with
/// <see cref="ShowMaskGraphic"/>. Clipping is rectangular (the screen-aligned bounds of the rect), so a
/// rounded or shaped mask sprite clips to its rectangle.</summary>
public sealed class Mask : Core.Behaviour
{
    public bool ShowMaskGraphic { get; set; } = true;
}
