namespace Platform.UI;

/// <summary>Sizes an element offers to layout groups and fitters, in canvas units; a negative value means
/// "no opinion" (for flexible sizes: none).</summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float MinHeight { get; }
    float PreferredWidth { get; }
    float PreferredHeight { get; }
    float FlexibleWidth { get; }
    float FlexibleHeight { get; }
}
