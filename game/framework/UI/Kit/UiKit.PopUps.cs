using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

public static partial class UiKit
{
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";
    public const string CloseTrigger = "close";

    private static readonly AnimatorController PopUpController = BuildPopUpController();

    /// <summary>A popup's root: an inactive object (the popup manager activates it on show) with a full-screen overlay
    /// canvas, a fade group and an animator that scales the "Window" child in and out and fades the whole popup
    /// (see <see cref="UseTriggers"/>).</summary>
    public static (GameObject Root, RectTransform Rect) PopUpRoot(string name, int sortingOrder = 100)
    {
        var (go, rect) = Screen(name, sortingOrder);
        go.AddComponent<CanvasGroup>();
        go.AddComponent<Animator>().Controller = PopUpController;
        go.SetActive(false);
        return (go, rect);
    }

    private static AnimatorController BuildPopUpController()
    {
        var show = new AnimationClip("show").Add(
            Tween.Scale(0.75f, 1f, 0.35f, Ease.OutBack, path: "Window"),
            Tween.Fade(0f, 1f, 0.2f));
        var hide = new AnimationClip("hide").Add(
            Tween.Scale(1f, 0.8f, 0.25f, Ease.InBack, path: "Window"),
            Tween.Fade(1f, 0f, 0.25f, Ease.Linear, 0.05f));
        var controller = new AnimatorController("PopUp") { EntryState = "Shown" };
        controller.AddState("Shown", show);
        controller.AddState("Hidden", hide);
        controller.AddTransition(new AnimatorTransition { To = "Shown", Trigger = ShowTrigger, CanTransitionToSelf = true });
        controller.AddTransition(null, "Hidden", HideTrigger);
        controller.AddTransition(null, "Hidden", CloseTrigger);
        return controller;
    }

    /// <summary>Has <paramref name="popUp"/> play the root's show, hide and close animations.</summary>
    public static void UseTriggers(UIPopUpController popUp, float notifyDelay = 0f)
    {
        popUp.animator = popUp.GetComponent<Animator>();
        popUp.showTriggerName = ShowTrigger;
        popUp.hideTriggerName = HideTrigger;
        popUp.closeTriggerName = CloseTrigger;
        popUp.delayToNotifyShow = notifyDelay;
        popUp.delayToChangeVisibilityAfterClose = 0.3f;
    }

    /// <summary>A dark veil over the whole screen that swallows touches meant for what lies beneath.</summary>
    public static Image Backdrop(RectTransform root, float alpha = 0.6f) =>
        Paint(Stretch("Backdrop", root), new Color(0.08f, 0.04f, 0.12f, alpha), hit: true);

    /// <summary>A framed window centred on the screen, with a title ribbon over its top edge.</summary>
    public static RectTransform Window(RectTransform root, Vector2 size, string title, out Text titleText)
    {
        var window = Place("Window", root, Centre, Vector2.Zero, size);
        Sprite(Stretch("Frame", window), "popup_panel", hit: true);
        var ribbon = Place("Ribbon", window, new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(Math.Min(size.X - 80, 700), 130));
        Sprite(ribbon, "ribbon_button_red");
        titleText = Label(ribbon, "Title", title, 62, Color.White, bold: true, shadow: true);
        return window;
    }

    /// <summary>A text block inside a window, between its title and its buttons.</summary>
    public static Text Body(RectTransform window, string value, float top = 150, float bottom = 200, float size = 46) =>
        Label(Stretch("Body", window, 70, bottom, 70, top), "Text", value, size, Ink);

    /// <summary>A ring of dots that turns.</summary>
    public static RectTransform Spinner(RectTransform parent, Vector2 anchor, Vector2 position, float diameter = 140)
    {
        var spinner = Place("Spinner", parent, anchor, position, new Vector2(diameter));
        const int dots = 8;
        for (int i = 0; i < dots; i++)
        {
            float angle = i * MathF.Tau / dots;
            float r = diameter * 0.38f;
            var dot = Place("Dot" + i, spinner, Centre, new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r),
                new Vector2(diameter * (0.12f + 0.1f * i / dots)));
            Sprite(dot, "ball_orange", new Color(1f, 1f, 1f, 0.3f + 0.7f * i / dots));
        }
        spinner.GameObject.AddComponent<UIRotate>().speed = -180f;
        return spinner;
    }
}
