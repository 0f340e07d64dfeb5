using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The lines of the settings popup's information block, kept together: the shown lines that hold a text stand one
/// under another, in their order, and the group is centred in the block. A line the popup hides, or leaves empty
/// (an id the player does not have), takes no room, so the version and the tier never sit apart over a blank middle.
/// Follows the lines every frame, as the popup fills them when it refreshes.
/// </summary>
public class InformationLinesUIController : Behaviour
{
    public List<Text> lines = new();

    /// <summary>The distance between the tops of two lines, in layout units.</summary>
    public float lineSpacing = 62;

    private readonly List<Text> _shown = new();

    protected override void LateUpdate() => Arrange();

    /// <summary>Places the shown lines; each line is anchored at the block's top middle with its pivot in its centre.</summary>
    public void Arrange()
    {
        if (GetComponent<RectTransform>() is not { } block)
            return;
        _shown.Clear();
        foreach (var line in lines)
            if (line.GameObject.ActiveSelf && !string.IsNullOrEmpty(line.Value))
                _shown.Add(line);
        // The middle of the first line stands half the group's height above the block's middle.
        float first = -block.Size.Y / 2 + (_shown.Count - 1) * lineSpacing / 2;
        for (int i = 0; i < _shown.Count; i++)
        {
            var rect = _shown[i].GameObject.GetComponent<RectTransform>()!;
            var at = new Vector2(rect.AnchoredPosition.X, first - i * lineSpacing);
            if (rect.AnchoredPosition != at)
                rect.AnchoredPosition = at;
        }
    }
}
