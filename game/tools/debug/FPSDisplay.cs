using System.Collections;
using System.Globalization;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Common.Utils;

/// <summary>
/// The testers' frame-rate counter: "FPS :" and the frames a second of the last frame, refreshed about every
/// 0.15 s, or "Pause" while the game's time scale is not 1, in the screen's top right corner in a text
/// 2 % of the screen's height.
/// </summary>
public class FPSDisplay : Behaviour
{
    public Color color = new(0f, 0f, 0.5f, 1f);
    public TextAnchor textAnchor = TextAnchor.UpperRight;
    public float fps;
    public string label = "";
    public RectF rect = new(0, 0, 100, 100);
    public Text? style;

    /// <summary>The counter in its own overlay canvas, in the running scene.</summary>
    public static FPSDisplay Build()
    {
        var (root, canvasRect) = UiKit.Screen("FPSDisplay", 990);
        var display = root.AddComponent<FPSDisplay>();
        display.style = UiKit.Write(UiKit.Stretch("Label", canvasRect, 10), "", 40, display.color, TextAnchor.UpperRight);
        return display;
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        var screen = Engine.Current.Screen;
        int height = screen.Height * 2 / 100;
        rect = new RectF(0, 0, screen.Width, height);
        if (style != null)
        {
            style.Alignment = textAnchor;
            style.Color = color;
            var canvas = style.Canvas;
            // The text is sized in canvas units: the screen's pixels over the canvas scale.
            style.FontSize = height / (canvas != null && canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f);
            style.ResizeTextForBestFit = false;
        }
        while (true)
        {
            if (Time.TimeScale != 1f)
            {
                Show("Pause");
                yield return new WaitForSeconds(0.1f);
                continue;
            }
            yield return new WaitForSeconds(0.05f);
            fps = FramesPerSecond(Time.UnscaledDeltaTime);
            Show("FPS :" + fps.ToString("0", CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(0.1f);
        }
    }

    /// <summary>1 over the frame's duration to the nearest whole number (halves to the even one); 0 for no time.</summary>
    public static float FramesPerSecond(float frameSeconds) =>
        frameSeconds > 0 ? MathF.Round(1f / frameSeconds, MidpointRounding.ToEven) : 0f;

    private void Show(string text)
    {
        label = text;
        if (style != null)
            style.Value = text;
    }
}
