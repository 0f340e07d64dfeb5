using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Korv.Editor;

/// <summary>The flat buttons and the choice list of the editor's screen, in the kit's reference units.</summary>
public static class EditorWidgets
{
    public static readonly Color Face = new(0.93f, 0.9f, 0.84f);
    public static readonly Color Chosen = new(1f, 0.78f, 0.25f);
    public static readonly Color Dark = new(0.15f, 0.13f, 0.17f);

    /// <summary>A flat button at <paramref name="position"/> from the top left of <paramref name="parent"/>.</summary>
    public static (Button Button, Image Face, Text Label) Flat(RectTransform parent, string name, string label, Vector2 position,
        Vector2 size, Action onClick, float fontSize = 40)
    {
        var rect = UiKit.Place(name, parent, new Vector2(0, 1), position, size, new Vector2(0, 1));
        var face = UiKit.Paint(rect, Face, 14, hit: true);
        var text = UiKit.Write(UiKit.Stretch("Label", rect, 10), label, fontSize, Dark, bold: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.95f;
        button.OnClick.AddListener(onClick);
        return (button, face, text);
    }

    /// <summary>A text at <paramref name="position"/> from the top left of <paramref name="parent"/>.</summary>
    public static Text Caption(RectTransform parent, string name, string value, Vector2 position, Vector2 size, float fontSize,
        Color color, TextAnchor align = TextAnchor.MiddleLeft) =>
        UiKit.Write(UiKit.Place(name, parent, new Vector2(0, 1), position, size, new Vector2(0, 1)), value, fontSize, color, align);

    /// <summary>Opens a list of <paramref name="options"/> over the screen; a click on one hands it to
    /// <paramref name="chosen"/> and closes the list, a click beside it closes the list. The current option
    /// (or every one of <paramref name="marked"/>) stands out.</summary>
    public static GameObject ChoiceList(RectTransform canvas, string title, IReadOnlyList<string> options, string? current, Action<string> chosen,
        IReadOnlyCollection<string>? marked = null)
    {
        var root = UiKit.Stretch("ChoiceList", canvas);
        var backdrop = UiKit.Paint(root, new Color(0, 0, 0, 0.55f), hit: true);
        var close = root.GameObject.AddComponent<Button>();
        close.TargetGraphic = backdrop;
        close.OnClick.AddListener(() => EngineObject.Destroy(root.GameObject));
        var window = UiKit.Place("Window", root, UiKit.Centre, Vector2.Zero, new Vector2(860, 1300));
        UiKit.Paint(window, UiKit.Cream, 24, hit: true);
        var caption = UiKit.Write(UiKit.Place("Title", window, new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(800, 90)), title, 48, UiKit.Ink, bold: true);
        caption.ResizeTextMinSize = 24;
        caption.ResizeTextMaxSize = 48;
        var listArea = UiKit.Stretch("List", window, 20, 20, 20, 120);
        var list = UiKit.ScrollList(listArea, "Options", 10, 0);
        foreach (var option in options)
        {
            var row = UiKit.Row(list, option, 90);
            var face = UiKit.Paint(row, option == current || marked?.Contains(option) == true ? Chosen : Face, 12, hit: true);
            UiKit.Write(UiKit.Stretch("Label", row, 24, 0, 24, 0), option, 38, Dark, TextAnchor.MiddleLeft);
            var button = row.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            string value = option;
            button.OnClick.AddListener(() =>
            {
                EngineObject.Destroy(root.GameObject);
                chosen(value);
            });
        }
        return root.GameObject;
    }
}
