/*
 * Builds the rating prompt and connects every press to its controller. Row ties the popup's type
 * and path to Build, which makes the window, the five stars and the two answers. A star calls one
 * of Rate1 to Rate5, and the controller then lights images from startButtons, the list filled
 * here. The order of that list therefore has to match the order of the stars on screen.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>The rating prompt: five stars to tap (the lit ones show over the grey), then Later and Never.</summary>
public static class RateAppPopUpLayout
{
    public const string Path = "UI/Settings/RateAppPopUp";

    public static readonly PopUpRow<RateAppUIPopUpController> Row = new(PopUpArea.Settings, PopUpType.RateApp, "RateAppPopUp", Path, Build);

    private static GameObject Build()
    {
        var (go, _, window) = SettingsPopUps.Frame("RateAppPopUp", HudScreen.TextOr("TITLETEXT_POPUP_RATEAPP", "Rate us"), new Vector2(900, 900));
        var popUp = go.AddComponent<RateAppUIPopUpController>();
        popUp.popUpType = PopUpType.RateApp;
        UseTriggers(popUp);
        Label(Place("Text", window, new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(780, 140)), "Text",
            HudScreen.TextOr("LABELTEXT_POPUP_RATEAPP", "Do you like cooking in Hex Kitchen? Tell us with a few stars!"), 44, Ink);
        // The switcher shows the first line on every build this game ships (desktop included), so that line names
        // no platform; the second is kept for a build that shows the other one.
        var store = Place("Store", window, new Vector2(0.5f, 1), new Vector2(0, -532), new Vector2(780, 46));
        var switcher = store.GameObject.AddComponent<PlatformGameObjectSwitcher>();
        switcher.objAndroid = Label(store, "Android", "Your stars go to the game's page in the store.", 30, Ink).GameObject;
        switcher.objIos = Label(store, "Ios", "Your stars go to our store page for iOS.", 30, Ink).GameObject;
        Action<RateAppUIPopUpController>[] rates = [static t => t.Rate1(), static t => t.Rate2(), static t => t.Rate3(), static t => t.Rate4(), static t => t.Rate5()];
        // The index links position, method and image: star i stands i-th from the left, calls the
        // method for i + 1 stars and owns startButtons[i].
        for (int i = 0; i < rates.Length; i++)
        {
            // Centres run from -300 to 300 in steps of 150, so stars 130 wide stand 20 apart and
            // the middle one (i = 2) is at 0.
            var star = Place("Star" + (i + 1), window, new Vector2(0.5f, 1), new Vector2((i - 2) * 150, -430), new Vector2(130, 130));
            var grey = Sprite(star, "star_yellow", new Color(0.6f, 0.55f, 0.5f, 0.6f), hit: true);
            var button = star.GameObject.AddComponent<Button>();
            button.TargetGraphic = grey;
            button.Bind(popUp, rates[i]);
            var lit = Sprite(Place("Lit", star, Centre, Vector2.Zero, new Vector2(130, 130)), "star_yellow");
            lit.GameObject.SetActive(false);
            // ActivateStars lights the first entries, so Rate3 shows indexes 0 to 2. It lights
            // nothing when the list is shorter than the amount, so a missing entry would leave a
            // five-star tap dark.
            popUp.startButtons.Add(lit.GameObject);
        }
        Button(window, "Later", HudScreen.TextOr("BUTTONTEXT_LATER", "Later"), "green", new Vector2(0.5f, 0), new Vector2(0, 270), new Vector2(400, 130))
            .Bind(popUp, static t => t.Later());
        Button(window, "Never", HudScreen.TextOr("BUTTONTEXT_NEVER", "Never"), "red", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(400, 130))
            .Bind(popUp, static t => t.Cancel());
        // The corner button and the back key count as Later, so dismissing the prompt does not
        // stop the menu from asking again as Cancel does.
        CloseButton(window).Bind(popUp, static t => t.Later()).PressedByBackKey(popUp);
        return go;
    }
}
