using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Vantor.Common.UI;

public static partial class UiKit
{
    /// <summary>A button filling <paramref name="rect"/>, drawn with <paramref name="face"/> and a bold label (white
    /// with a shadow unless <paramref name="textColor"/> is given); it dips when pressed and swaps to
    /// <paramref name="disabled"/>, if given, while it cannot be used.</summary>
    public static Button Button(RectTransform rect, string label, Sprite face, float fontSize = 52, Sprite? disabled = null,
        Color? textColor = null)
    {
        var image = Sprite(rect, face, hit: true);
        // The label sits a little high, above the face's lip.
        Write(Stretch("Label", rect, 16, 14, 16, 6), label, fontSize, textColor ?? Color.White, bold: true, shadow: textColor is null);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.94f;
        if (disabled is not null)
        {
            button.Transition = Transition.SpriteSwap;
            button.SpriteState = new SpriteState(null, null, disabled);
        }
        return button;
    }

    /// <summary>A button of the framework's atlas ("green", "red", "blue", "purple", "grey" …) placed in
    /// <paramref name="parent"/>, 380 x 150 unless <paramref name="size"/> says otherwise.</summary>
    public static Button Button(RectTransform parent, string name, string label, string colour, Vector2 anchor, Vector2 position,
        Vector2? size = null) =>
        Button(Place(name, parent, anchor, position, size ?? new Vector2(380, 150)), label, Art("button_" + colour));

    /// <summary>Calls <paramref name="call"/> on <paramref name="target"/> on every click, e.g.
    /// <c>.Bind(popUp, static p => p.Close())</c>. Unlike a listener, the binding is kept by copies of a template,
    /// remapped to the copy's component, so the call must reach the target through its argument only (write it
    /// <c>static</c>): whatever it captured would be the template's.</summary>
    public static Button Bind<T>(this Button button, T? target, Action<T> call) where T : Component
    {
        var binding = button.GameObject.AddComponent<ButtonBinding>();
        binding.target = target;
        binding.call = ButtonCall.For(call);
        return button;
    }

    /// <summary>A round close button over the top right corner of <paramref name="window"/>.</summary>
    public static Button CloseButton(RectTransform window)
    {
        var rect = Place("Close", window, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(120, 120));
        var face = Sprite(rect, "close_red", hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.9f;
        return button;
    }

    /// <summary>Makes <paramref name="button"/> the one the back key presses while <paramref name="popUp"/> is on top,
    /// as a player expects of an X or a Back.</summary>
    public static Button PressedByBackKey(this Button button, UIPopUpController popUp)
    {
        popUp.backButton = button;
        popUp.listenBackButtonActions = true;
        return button;
    }
}
