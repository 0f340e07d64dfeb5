using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Korv.Editor;

/// <summary>
/// A settings panel of the editor over its screen, worked with the mouse: one row per field, with steppers
/// for numbers, a switch for flags, a choice list for a value or a set, and the arrows, add and remove
/// buttons of a list of records. Every change reports to the editor's status line; a refused one shows its
/// reason there in red and leaves the record alone. The rows are made again after each change.
/// </summary>
public class EditorFieldWindow : Behaviour
{
    private const float RowHeight = 92;

    public EditorPanel? panel;
    public EditorScreen? screen;
    private RectTransform? _canvas;
    private RectTransform? _rows;

    public static EditorFieldWindow Open(RectTransform canvas, EditorScreen screen, EditorPanel panel)
    {
        var root = UiKit.Stretch("Panel " + panel.Title, canvas);
        // The board stays in sight above the window (its clicks are held while the window is open).
        UiKit.Paint(root, new Color(0, 0, 0, 0.12f), hit: true);
        var window = UiKit.Place("Window", root, new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(1040, 1000), new Vector2(0.5f, 0));
        UiKit.Paint(window, UiKit.Cream, 24, hit: true);
        UiKit.Write(UiKit.Place("Title", window, new Vector2(0, 1), new Vector2(30, -16), new Vector2(700, 90), new Vector2(0, 1)),
            panel.Title, 50, UiKit.Ink, TextAnchor.MiddleLeft, bold: true);
        var view = root.GameObject.AddComponent<EditorFieldWindow>();
        view.panel = panel;
        view.screen = screen;
        view._canvas = canvas;
        EditorWidgets.Flat(window, "Close", "Close", new Vector2(1040 - 230, -16), new Vector2(200, 90), view.Close);
        view._rows = UiKit.ScrollList(UiKit.Stretch("Fields", window, 16, 16, 16, 120), "Rows", 8, 0);
        view.Refresh();
        return view;
    }

    public void Close() => Destroy(GameObject);

    /// <summary>Makes the rows again from the panel's fields.</summary>
    public void Refresh()
    {
        if (_rows == null || panel == null)
            return;
        foreach (var child in _rows.Transform.Children.ToArray())
            DestroyImmediate(child.GameObject);
        foreach (var field in panel.Fields())
            AddRow(field);
    }

    /// <summary>Applies a change made through the panel: the status line, the editor's follow-up, new rows.</summary>
    public void Apply(EditorFieldResult result)
    {
        if (!result.Refused)
            panel?.Changed?.Invoke();
        screen?.Report(result);
        Refresh();
    }

    private void AddRow(EditorField field)
    {
        var row = UiKit.Row(_rows!, field.Label, RowHeight);
        bool list = field is EditorListField;
        UiKit.Paint(row, list ? new Color(0.93f, 0.84f, 0.7f) : new Color(1, 1, 1, 0.6f), 12);
        UiKit.Write(UiKit.Stretch("Label", row, 18, 0, 640, 0), field.Label, 30, UiKit.Ink, TextAnchor.MiddleLeft, bold: list);
        int buttons = field switch { EditorListField => 4, EditorNumberField => 2, _ => 1 };
        float buttonWidth = buttons == 1 ? 150 : 84, right = buttons * (buttonWidth + 8) + 8;
        var value = UiKit.Write(UiKit.Stretch("Value", row, 370, 0, right, 0), field.Shown, 30, EditorWidgets.Dark, TextAnchor.MiddleLeft);
        value.ResizeTextMinSize = 16;
        value.ResizeTextMaxSize = 30;
        var controls = field switch
        {
            EditorNumberField number => new (string, Action)[] { ("-", () => Apply(number.StepBy(-1))), ("+", () => Apply(number.StepBy(1))) },
            EditorFlagField flag => new (string, Action)[] { (flag.Value ? "Off" : "On", () => Apply(flag.Toggle())) },
            EditorChoiceField choice => new (string, Action)[] { ("Choose", () => Choose(choice)) },
            EditorSetField set => new (string, Action)[] { ("Change", () => Change(set)) },
            EditorListField records => new (string, Action)[]
            {
                ("<", () => Apply(records.Move(-1))), (">", () => Apply(records.Move(1))),
                ("+", () => Apply(records.Add())), ("x", () => Apply(records.Remove())),
            },
            _ => Array.Empty<(string, Action)>(),
        };
        for (int i = 0; i < controls.Length; i++)
        {
            var (label, click) = controls[i];
            var at = new Vector2(-(controls.Length - i) * (buttonWidth + 8), -(RowHeight - 76) / 2);
            var place = UiKit.Place(label, row, new Vector2(1, 1), at, new Vector2(buttonWidth, 76), new Vector2(0, 1));
            var face = UiKit.Paint(place, EditorWidgets.Face, 12, hit: true);
            UiKit.Write(UiKit.Stretch("Label", place, 4), label, label.Length > 1 ? 30 : 44, EditorWidgets.Dark, bold: true);
            var button = place.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.PressedScale = 0.95f;
            button.OnClick.AddListener(click);
        }
    }

    private void Choose(EditorChoiceField field)
    {
        if (_canvas != null)
            EditorWidgets.ChoiceList(_canvas, field.Label, field.Options, field.Value, option => Apply(field.Choose(option)));
    }

    private void Change(EditorSetField field)
    {
        if (_canvas != null)
            EditorWidgets.ChoiceList(_canvas, field.Label + " (a chosen one is taken out)", field.Options, null,
                option => Apply(field.Toggle(option)), field.Values);
    }
}
