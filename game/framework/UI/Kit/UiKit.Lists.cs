using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

public static partial class UiKit
{
    /// <summary>A vertical scroll list filling <paramref name="parent"/> (less <paramref name="inset"/>) with a slim
    /// scrollbar on the right. Returns the content rect rows go into (see <see cref="Row"/>); it grows with them.</summary>
    public static RectTransform ScrollList(RectTransform parent, string name, float spacing = 14, float inset = 12)
    {
        var area = Stretch(name, parent, inset);
        var scroll = area.GameObject.AddComponent<ScrollRect>();
        Paint(area, Color.Clear, hit: true);
        var viewport = Stretch("Viewport", area, 0, 0, 34, 0);
        viewport.GameObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", viewport).Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1),
            Vector2.Zero, Vector2.Zero);
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Padding = new RectOffset(8, 8, 8, 8);
        list.Spacing = spacing;
        list.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;

        var barArea = RectTransform.Create("Scrollbar", area).Set(new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0.5f),
            new Vector2(-4, 0), new Vector2(18, -16));
        Paint(barArea, new Color(0.45f, 0.3f, 0.2f, 0.15f), 9, hit: true);
        var handle = Stretch("Handle", barArea);
        Paint(handle, Hex("#D59A5C"), 9, hit: true);
        var bar = barArea.GameObject.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        bar.Transition = Transition.None;
        scroll.VerticalScrollbar = bar;
        return content;
    }

    /// <summary>A row of a list or layout group, <paramref name="height"/> units tall.</summary>
    public static RectTransform Row(RectTransform list, string name, float height)
    {
        var row = RectTransform.Create(name, list);
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = height;
        return row;
    }
}
