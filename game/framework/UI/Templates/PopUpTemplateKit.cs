using System.Numerics;
using Platform.Animation;
using Platform.Art;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>Builders of the popup templates' parts, in 1080 x 1920 reference units, drawn with the procedural
/// sprites: a popup root (its own canvas, scaler, hit-test switch, fade group and animator), a dimmed backdrop,
/// a framed window with a title ribbon, texts, buttons, a progress bar and a spinner.</summary>
public static class PopUpTemplateKit
{
    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";
    public const string CloseTrigger = "close";
    public const string Atlas = "popups";

    public static readonly Color Ink = new(0.36f, 0.22f, 0.13f);
    public static readonly Color SoftInk = new(0.55f, 0.40f, 0.28f);
    public static readonly Color Cream = new(1f, 0.965f, 0.90f);

    private static readonly AnimatorController Controller = BuildController();

    public static Sprite SpriteOf(string name) => SpriteProvider.Shared.GetSprite(Atlas, name);

    /// <summary>The popup's root: an inactive object (the popup manager activates it on show) with a full-screen
    /// overlay canvas; the animator scales the "Window" child and fades the whole popup.</summary>
    public static (GameObject Root, RectTransform Rect) Root(string name, int sortingOrder = 100)
    {
        var go = new GameObject(name) { Layer = "UI" };
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = true;
        go.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;
        go.AddComponent<GraphicRaycaster>();
        go.AddComponent<CanvasGroup>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = Controller;
        go.SetActive(false);
        return (go, canvas.RectTransform);
    }

    private static AnimatorController BuildController()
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

    public static void UseTriggers(UIPopUpController popUp, float notifyDelay = 0f)
    {
        popUp.animator = popUp.GetComponent<Animator>();
        popUp.showTriggerName = ShowTrigger;
        popUp.hideTriggerName = HideTrigger;
        popUp.closeTriggerName = CloseTrigger;
        popUp.delayToNotifyShow = notifyDelay;
        popUp.delayToChangeVisibilityAfterClose = 0.3f;
    }

    public static RectTransform Stretch(string name, RectTransform parent, float inset = 0) =>
        RectTransform.Create(name, parent).Stretch(inset, inset, inset, inset);

    public static RectTransform Place(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Create(name, parent).Set(anchor, anchor, new Vector2(0.5f), position, size);

    /// <summary>A dark veil over the whole screen that swallows touches meant for what lies beneath.</summary>
    public static Image Backdrop(RectTransform root, float alpha = 0.6f)
    {
        var image = Stretch("Backdrop", root).GameObject.AddComponent<Image>();
        image.Color = new Color(0.08f, 0.04f, 0.12f, alpha);
        return image;
    }

    public static Image Sprite(RectTransform rect, string spriteName, Color? tint = null, bool sliced = true, bool hit = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = SpriteOf(spriteName);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = hit;
        return image;
    }

    /// <summary>A framed window centred on the screen, with a title ribbon over its top edge.</summary>
    public static RectTransform Window(RectTransform root, Vector2 size, string title, out Text titleText)
    {
        var window = Place("Window", root, new Vector2(0.5f), Vector2.Zero, size);
        Sprite(Stretch("Frame", window), "popup_panel", hit: true);
        var ribbon = RectTransform.Create("Ribbon", window).Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f),
            new Vector2(0, -6), new Vector2(Math.Min(size.X - 80, 700), 130));
        Sprite(ribbon, "ribbon_button_red");
        titleText = Label(ribbon, "Title", title, 62, Color.White, bold: true, shadow: true);
        return window;
    }

    public static Text Label(RectTransform parent, string name, string value, float size, Color color,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = false, bool shadow = false, float inset = 0)
    {
        var text = Stretch(name, parent, inset).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = align;
        text.Bold = bold;
        text.RaycastTarget = false;
        text.ResizeTextForBestFit = true;
        text.ResizeTextMaxSize = size;
        text.ResizeTextMinSize = size * 0.5f;
        if (shadow)
            text.ShadowColor = new Color(0, 0, 0, 0.35f);
        return text;
    }

    /// <summary>A text block inside a window, between its title and its buttons.</summary>
    public static Text Body(RectTransform window, string value, float top = 150, float bottom = 200, float size = 46)
    {
        var area = RectTransform.Create("Body", window).Stretch(70, bottom, 70, top);
        return Label(area, "Text", value, size, Ink);
    }

    /// <summary>A button drawn by the sprite provider ("green", "red", "blue", "grey" …) with a bold label,
    /// bound to a public method of <paramref name="target"/>.</summary>
    public static Button Button(RectTransform parent, string name, string label, string colour, Vector2 anchor, Vector2 position,
        Component? target, string method, Vector2? size = null)
    {
        var rect = Place(name, parent, anchor, position, size ?? new Vector2(380, 150));
        var face = Sprite(rect, "button_" + colour, hit: true);
        Label(rect, "Label", label, 52, Color.White, bold: true, shadow: true, inset: 16);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.94f;
        var binding = rect.GameObject.AddComponent<ButtonBinding>();
        binding.target = target;
        binding.method = method;
        return button;
    }

    /// <summary>A round close button on the window's top right corner.</summary>
    public static Button CloseButton(RectTransform window, Component? target, string method)
    {
        var rect = RectTransform.Create("Close", window).Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(0.5f),
            new Vector2(-30, -30), new Vector2(120, 120));
        var face = Sprite(rect, "close_red", sliced: false, hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.9f;
        var binding = rect.GameObject.AddComponent<ButtonBinding>();
        binding.target = target;
        binding.method = method;
        return button;
    }

    /// <summary>A progress bar: a dark track and a bright horizontal fill, with a percentage text beneath.</summary>
    public static (Image Fill, Text Percent) ProgressBar(RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var bar = Place("Bar", parent, anchor, position, size);
        Sprite(Stretch("Track", bar), "bar_track");
        var fillRect = Stretch("Fill", bar, 10);
        var fill = fillRect.GameObject.AddComponent<Image>();
        fill.Color = new Color(1f, 0.78f, 0.2f);
        fill.CornerRadius = 12;
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var percentRect = RectTransform.Create("Percent", bar).Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1),
            new Vector2(0, -14), new Vector2(0, 70));
        var percent = Label(percentRect, "Text", "0 %", 48, Color.White, bold: true, shadow: true);
        return (fill, percent);
    }

    /// <summary>A ring of dots that turns; the caller adds the rotation.</summary>
    public static RectTransform Spinner(RectTransform parent, Vector2 anchor, Vector2 position, float diameter = 140)
    {
        var spinner = Place("Spinner", parent, anchor, position, new Vector2(diameter));
        const int dots = 8;
        for (int i = 0; i < dots; i++)
        {
            float angle = i * MathF.Tau / dots;
            float r = diameter * 0.38f;
            var dot = Place("Dot" + i, spinner, new Vector2(0.5f), new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r),
                new Vector2(diameter * (0.12f + 0.1f * i / dots)));
            var image = Sprite(dot, "ball_orange", new Color(1f, 1f, 1f, 0.3f + 0.7f * i / dots), sliced: false);
            image.PreserveAspect = true;
        }
        spinner.GameObject.AddComponent<UIRotate>().speed = -180f;
        return spinner;
    }
}
