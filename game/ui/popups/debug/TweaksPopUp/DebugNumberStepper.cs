using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Common.Utils;

/// <summary>A number field of the testers' screens, set with the mouse: buttons step the number by 1 and 10
/// (never below 0). The text starts empty, which the screens read as "not given"; the placeholder shows until
/// the first step.</summary>
public class DebugNumberStepper : Behaviour
{
    public Text? value;
    public GameObject? placeholder;

    public void Less() => Step(-1);
    public void More() => Step(1);
    public void LessTen() => Step(-10);
    public void MoreTen() => Step(10);

    public void Step(int delta)
    {
        if (value == null)
            return;
        int.TryParse(value.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n);
        value.Value = Math.Max(0, n + delta).ToString(CultureInfo.InvariantCulture);
        placeholder?.SetActive(false);
    }

    /// <summary>A stepper filling <paramref name="rect"/>: [-10] [-1] value [+1] [+10] on a face of <paramref name="face"/>.</summary>
    public static DebugNumberStepper Build(RectTransform rect, Platform.Core.Color face, string placeholderText)
    {
        UiKit.Paint(rect, face, 10, hit: true);
        var stepper = rect.GameObject.AddComponent<DebugNumberStepper>();
        stepper.value = UiKit.Write(UiKit.Stretch("Text", rect, 190, 0, 190, 0), "", 44, Platform.Core.Color.Black, bold: true);
        stepper.placeholder = UiKit.Write(UiKit.Stretch("Placeholder", rect, 190, 0, 190, 0), placeholderText, 28,
            new Platform.Core.Color(0, 0, 0, 0.45f)).GameObject;
        foreach (var (label, call, x) in new (string, Action<DebugNumberStepper>, float)[]
                 { ("-10", static s => s.LessTen(), 48f), ("-1", static s => s.Less(), 140f), ("+1", static s => s.More(), -140f), ("+10", static s => s.MoreTen(), -48f) })
        {
            var anchor = x > 0 ? new Vector2(0, 0.5f) : new Vector2(1, 0.5f);
            var button = UiKit.Place(label, rect, anchor, new Vector2(x, 0), new Vector2(84, 80));
            var image = UiKit.Paint(button, Platform.Core.Color.White, 8, hit: true);
            var b = button.GameObject.AddComponent<Button>();
            b.TargetGraphic = image;
            b.Bind(stepper, call);
            UiKit.Write(UiKit.Stretch("Text", button, 4), label, 30, Platform.Core.Color.Black, bold: true);
        }
        return stepper;
    }
}
