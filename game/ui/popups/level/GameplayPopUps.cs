using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The level's popups (each in its own folder beside this file) and what they share.</summary>
public static class GameplayPopUps
{
    /// <summary>Registers the templates once per engine and adds their rows to the popup manager.</summary>
    public static void Install(Engine engine)
    {
        // A refused rewarded video opens the framework's video-error popup over the level.
        if (!engine.Resources.HasTemplate(VideoErrorPopUpLayout.Row.Path))
            PopUpTemplates.RegisterAll(engine);
        PopUpCatalogue.Install(engine, PopUpArea.Level, PopUpTemplates.Records().Where(r => r.popUpType == PopUpType.VideoError));
    }

    /// <summary>The popups a level ends with: the banners, the won and the lost level's.</summary>
    private static readonly PopUpTemplate[] EndOfLevel =
        [WinBannerPopUpLayout.YouDidIt, WinBannerPopUpLayout.PartyTime, WinLevelPopUpLayout.Row, LoseLevelPopUpLayout.Row];

    /// <summary>Builds the templates of the popups a level ends with while the level loads, so the art they show
    /// is painted then (painted sprites are kept) and not in the frames the level ends in; a template dropped with
    /// the scene's unused resources is built again from the painted art when shown.</summary>
    public static void PaintEndOfLevelArt(Engine engine)
    {
        foreach (var popUp in EndOfLevel)
            if (engine.Resources.HasTemplate(popUp.Path))
                engine.Resources.Load<GameObject>(popUp.Path);
    }

    public static List<PopUpData> Records() => PopUpCatalogue.Of(PopUpArea.Level).Select(r => r.Record()).ToList();

    internal static T Frame<T>(string name, PopUpType kind, string title, Vector2 size, out RectTransform window) where T : LevelEndUIPopUpController, new()
    {
        var popUp = Frame<T>(name, kind, title, size, out window, out var titleText);
        popUp.titleText = titleText;
        return popUp;
    }

    internal static T Frame<T>(string name, PopUpType kind, string title, Vector2 size, out RectTransform window, out Text titleText, float backdrop = 0.6f, bool blocking = true)
        where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = kind;
        UseTriggers(popUp);
        Backdrop(root, backdrop).RaycastTarget = blocking;
        window = Window(root, size, title, out titleText);
        return popUp;
    }

    internal static void Stars(LevelEndUIPopUpController popUp, RectTransform window, float y)
    {
        for (int i = 0; i < 3; i++)
        {
            var rect = Place("Star " + (i + 1), window, new Vector2(0.5f, 1), new Vector2((i - 1) * 190, y + (i == 1 ? 30 : 0)), new Vector2(170, 170));
            popUp.stars[i] = Sprite(rect, "star_yellow");
        }
    }

    /// <summary>A purple button at the bottom of <paramref name="parent"/> with the video mark beside its label.</summary>
    public static Button VideoButton(RectTransform parent, string label, Vector2 position, Vector2 size)
    {
        var rect = Place("Video", parent, new Vector2(0.5f, 0), position, size);
        var button = UiKit.Button(rect, "", Art("button_purple"));
        Sprite(Place("Icon", rect, new Vector2(0, 0.5f), new Vector2(size.Y * 0.6f, 6), new Vector2(size.Y - 40)), "play");
        Write(Stretch("Text", rect, size.Y + 10, 14, 24, 6), label, 38, Color.White, bold: true, shadow: true);
        return button;
    }

    /// <summary>Keeps a button that offers a rewarded video pressable only while one can be shown.</summary>
    public static Button Rewarded(this Button button)
    {
        button.GameObject.AddComponent<Ravelo.AdNetworks.RewardedButtonSetter>();
        return button;
    }
}
