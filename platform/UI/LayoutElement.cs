namespace Platform.UI;

/// <summary>Overrides the sizes an element offers to layout (values below 0 leave them to the element's
/// content); <see cref="IgnoreLayout"/> takes it out of its parent's layout group.</summary>
public sealed class LayoutElement : Core.Behaviour
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;
}
