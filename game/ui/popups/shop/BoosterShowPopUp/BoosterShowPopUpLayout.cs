using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The banners that present a pre-level booster as it comes into play, one row per booster.</summary>
public static class BoosterShowPopUpLayout
{
    public static readonly PopUpRow<AutoHideUIPopUpController> Moves = Row(PopUpType.BoosterMovesShow, "UI/Gameplay/BoosterMovesShowPopUp", "LABELTEXT_BOOSTERMOVES", "booster_plus_green");
    public static readonly PopUpRow<AutoHideUIPopUpController> Butterfly = Row(PopUpType.BoosterButterflyShow, "UI/Gameplay/BoosterButterflyShowPopUp", "LABELTEXT_BOOSTERBUTTERFLY", "booster_ball_multicolor");
    public static readonly PopUpRow<AutoHideUIPopUpController> Bomb = Row(PopUpType.BoosterBombShow, "UI/Gameplay/BoosterBombShowPopUp", "LABELTEXT_BOOSTEREXPLOSIVES", "booster_bomb");

    private static PopUpRow<AutoHideUIPopUpController> Row(PopUpType kind, string path, string nameKey, string art) =>
        new(PopUpArea.Shop, kind, kind + "PopUp", path, () => Build(kind, nameKey, art));

    /// <summary>A banner across the board with the booster's picture and name, gone after a moment.</summary>
    private static GameObject Build(PopUpType kind, string nameKey, string art)
    {
        var (go, root) = PopUpRoot(kind.ToString(), 90);
        var popUp = go.AddComponent<AutoHideUIPopUpController>();
        popUp.popUpType = kind;
        popUp.autoHideTime = 1.5f;
        UseTriggers(popUp);
        // Low over the board, clear of the goals shown at the level start.
        var window = Place("Window", root, Centre, new Vector2(0, -420), new Vector2(1080, 260));
        Paint(window, new Color(0.12f, 0.05f, 0.15f, 0.55f));
        Sprite(Place("Picture", window, new Vector2(0.5f, 0.5f), new Vector2(-260, 0), new Vector2(200, 200)), Art("icons", art));
        Write(Place("Name", window, new Vector2(0.5f, 0.5f), new Vector2(110, 0), new Vector2(560, 160)), HudScreen.TextOr(nameKey, ""), 80, Gold,
            bold: true, shadow: true);
        return popUp.GameObject;
    }
}
