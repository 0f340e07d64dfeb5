using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

public static partial class UiKit
{
    /// <summary>A bar filling <paramref name="rect"/>: a dark inset track and a bright fill <paramref name="inset"/> units
    /// inside it, filled from the left to <paramref name="value"/> (0 to 1). Returns the fill; set its
    /// <see cref="Image.FillAmount"/> to move it.</summary>
    public static Image Bar(RectTransform rect, float value = 0, Color? fill = null, float inset = 10, float radius = 12)
    {
        Sprite(Stretch("Track", rect), "bar_track");
        var image = Paint(Stretch("Fill", rect, inset), fill ?? Gold, radius);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = value;
        return image;
    }

    /// <summary>An on/off switch at the right middle of <paramref name="parent"/>: a pill that turns green with its
    /// knob on the right while on.</summary>
    public static Toggle Switch(RectTransform parent, string name, bool on)
    {
        var root = Place(name, parent, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(150, 76), pivot: new Vector2(1, 0.5f));
        var track = Paint(Stretch("Track", root), Hex("#D9CBB8"), 38, hit: true);
        var onFill = Paint(Stretch("On", root), Green, 38);
        var knob = Place("Knob", root, new Vector2(0, 0.5f), new Vector2(38, 0), new Vector2(62, 62));
        Paint(Place("KnobShadow", knob, Centre, new Vector2(0, -4), new Vector2(62, 62)), Shadow, 31);
        Paint(Stretch("KnobFace", knob), Color.White, 31);
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Graphic = onFill;
        toggle.SetIsOnWithoutNotify(on);
        // The knob follows the toggle through a component, which copies of a template keep.
        var mover = root.GameObject.AddComponent<SwitchKnob>();
        mover.knob = knob;
        mover.Place(on);
        return toggle;
    }

    /// <summary>A horizontal slider filling <paramref name="parent"/>: an orange fill on a light track and a round
    /// handle; <paramref name="value"/> is set without notifying.</summary>
    public static Slider Slider(RectTransform parent, string name, float value)
    {
        var root = Stretch(name, parent);
        var track = Stretch("Track", root, 0, 26, 0, 26);
        Paint(track, Hex("#E9DAC4"), 14, hit: true);
        var fill = Stretch("Fill", Stretch("Fill Area", track));
        Paint(fill, Orange, 14);
        var handleArea = Stretch("Handle Area", root, 30, 0, 30, 0);
        var handle = Place("Handle", handleArea, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(70, 70));
        Paint(Place("Shadow", handle, Centre, new Vector2(0, -5), new Vector2(70, 70)), Shadow, 35);
        Paint(Stretch("Ring", handle), Orange, 35);
        Paint(Stretch("Face", handle, 9), Color.White, 26, hit: true);
        var slider = root.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = null;
        slider.Transition = Transition.None;
        slider.SetValueWithoutNotify(value);
        return slider;
    }
}
