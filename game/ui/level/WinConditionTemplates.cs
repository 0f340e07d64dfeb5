using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>
/// The goal widgets' templates: a light panel with the goal's icon, what is left of it and its description. The
/// HUD's list holds one per goal of <see cref="Icons"/> and a default one; the popups' lists hold a default one,
/// and each goal of <see cref="Icons"/> has a popup template of its own under <see cref="ResourceFolder"/>, the
/// path its record names. A goal shows its recipe's picture where the level's dish has one, else its template's icon.
/// </summary>
public static class WinConditionTemplates
{
    public const string ResourceFolder = "UI/Gameplay/WinConditions/";

    /// <summary>The icon of each goal that has a template of its own; the others (the dishes to rescue) show
    /// <see cref="DefaultIcon"/>.</summary>
    public static readonly IReadOnlyList<(string WinConditionId, string Icon)> Icons =
    [
        ("clean_board", "ball_multicolor"),
        ("clear_all_cols", "arrow_up_green"),
        ("clear_random_cols", "arrow_up_green"),
        ("clear_one_col", "arrow_up_green"),
        ("collect_any", "ball_multicolor"),
        ("collect_normal_blue", "ball_blue"),
        ("collect_normal_red", "ball_red"),
        ("match_any", "ball_multicolor"),
        ("match_normal_blue", "ball_blue"),
        ("match_normal_red", "ball_red"),
        ("destroy_tiles", "ball_multicolor"),
        ("listen_enemyhit", "bomb"),
    ];

    public const string DefaultIcon = "chest";
    public const string CleanBoardId = "clean_board";

    /// <summary>The widget's height in the HUD; the sizes follow it.</summary>
    public static readonly Vector2 HudSize = new(WinConditionListHUDUIController.WidgetWidth - 14, 150);
    public static readonly Vector2 PopUpSize = new(WinConditionListUIController.WidgetWidth - 20, 170);

    /// <summary>Gives the HUD's list its templates, kept hidden under it.</summary>
    public static void SetUpHud(WinConditionListHUDUIController list)
    {
        var holder = Holder(list.GameObject);
        list.defaultWinConditionPrefab = Hud(holder, "Default", DefaultIcon, false);
        foreach (var (id, icon) in Icons)
            list.winConditionPrefabs.Add(new UIWinConditionSetup { winConditionId = id, controllerPrefab = Hud(holder, id, icon, id == CleanBoardId) });
    }

    /// <summary>Gives a popup's list its default template, kept hidden under it.</summary>
    public static void SetUpPopUp(WinConditionListUIController list) =>
        list.defaultWinConditionPrefab = PopUp(Holder(list.GameObject), "Default", DefaultIcon, false);

    /// <summary>Registers each goal's popup template under its path, unless it is registered.</summary>
    public static void Register(Engine engine)
    {
        foreach (var (id, icon) in Icons)
        {
            string path = ResourceFolder + id;
            if (!engine.Resources.HasTemplate(path))
                engine.Resources.RegisterTemplate(path, () =>
                {
                    var template = PopUp(null, id, icon, id == CleanBoardId).GameObject;
                    template.SetActive(false);
                    return template;
                });
        }
    }

    private static RectTransform Holder(GameObject list)
    {
        var holder = Stretch("Templates", RectTransform.Of(list));
        holder.GameObject.SetActive(false);
        return holder;
    }

    private static WinConditionUIController Hud(RectTransform parent, string name, string icon, bool cleanBoard)
    {
        var (rect, widget) = Widget(parent, name, HudSize, 0.55f, cleanBoard);
        widget.thumbnailController = Icon(rect, icon, new Vector2(0.5f, 1), new Vector2(-36, -10), 76);
        widget.amountText = Write(Stretch("Amount", rect, 76, 58, 6, 10), "", 60, Ink, bold: true);
        widget.descriptionText = Write(Stretch("Description", rect, 6, 6, 6, 96), "", 24, SoftInk, bold: true);
        widget.triggerAnimationOnUpdate = true;
        return widget;
    }

    private static WinConditionUIController PopUp(RectTransform? parent, string name, string icon, bool cleanBoard)
    {
        var (rect, widget) = Widget(parent, name, PopUpSize, 0.6f, cleanBoard);
        // A clean board has no count to reach: its icon takes the middle of the widget.
        widget.thumbnailController = Icon(rect, icon, new Vector2(0.5f, 1), new Vector2(cleanBoard ? 0 : -55, -10), 96);
        if (!cleanBoard)
            widget.resultText = Write(Stretch("Result", rect, 124, 66, 10, 14), "", 60, Ink, bold: true);
        widget.descriptionText = Write(Stretch("Description", rect, 10, 6, 10, 110), "", 30, SoftInk, bold: true);
        widget.completedImage = Mark(rect, "Completed", "check_green");
        widget.uncompletedImage = Mark(rect, "Uncompleted", "close_red");
        return widget;
    }

    private static (RectTransform Rect, WinConditionUIController Widget) Widget(RectTransform? parent, string name, Vector2 size, float alpha, bool cleanBoard)
    {
        RectTransform rect;
        if (parent is null)
        {
            rect = RectTransform.Create(name, null);
            rect.Set(Centre, Centre, Centre, Vector2.Zero, size);
        }
        else
            rect = Place(name, parent, Centre, Vector2.Zero, size);
        Paint(rect, new Color(1, 1, 1, alpha), 24 * size.Y / 150);
        WinConditionUIController widget = cleanBoard ? rect.GameObject.AddComponent<CleanBoardWinConditionUIController>() : rect.GameObject.AddComponent<WinConditionUIController>();
        var animator = rect.GameObject.AddComponent<Animator>();
        animator.Controller = Pulse;
        animator.LogWarnings = false;
        return (rect, widget);
    }

    private static ThumbnailUIController Icon(RectTransform rect, string icon, Vector2 anchor, Vector2 position, float size)
    {
        var place = Place("Icon", rect, anchor, position, new Vector2(size, size), new Vector2(0.5f, 1));
        var thumbnail = place.GameObject.AddComponent<ThumbnailUIController>();
        thumbnail.thumbnailImage = Sprite(place, Art("icons", icon));
        return thumbnail;
    }

    private static Image Mark(RectTransform rect, string name, string art)
    {
        var image = Sprite(Place(name, rect, new Vector2(1, 1), new Vector2(-8, -8), new Vector2(64, 64), new Vector2(1, 1)), Art("icons", art));
        image.GameObject.SetActive(false);
        return image;
    }

    /// <summary>The widget swells when its count steps down ("scale") and nods at a match ("match").</summary>
    public static readonly AnimatorController Pulse = BuildPulse();

    private static AnimatorController BuildPulse()
    {
        var controller = new AnimatorController("Goal") { EntryState = "Idle" };
        controller.AddState("Idle", new AnimationClip("idle"));
        controller.AddState("Scale", new AnimationClip("scale").Add(Tween.Scale(1.25f, 1f, 0.35f, Ease.OutBack)));
        controller.AddState("Match", new AnimationClip("match").Add(Tween.Scale(1.1f, 1f, 0.2f, Ease.OutQuad)));
        controller.AddTransition(null, "Scale", WinConditionUIController.StepTrigger);
        controller.AddTransition(null, "Match", WinConditionUIController.MatchTrigger);
        return controller;
    }
}
