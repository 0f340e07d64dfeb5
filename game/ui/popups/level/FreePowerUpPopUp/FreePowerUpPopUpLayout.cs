using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The power-up a level gives at its start, with how to use it.</summary>
public static class FreePowerUpPopUpLayout
{
    /// <summary>Opened with the id of the power-up given.</summary>
    public static readonly PopUpRow<FreePowerUpUIPopUpController, string> Row = new(PopUpArea.Level, PopUpType.FreePowerUp, "FreePowerUpPopUp", "UI/Gameplay/FreePowerUpPopUp", Build);

    private static GameObject Build()
    {
        // The HUD's power-up buttons stay within reach under it: the veil lets touches through.
        var popUp = GameplayPopUps.Frame<FreePowerUpUIPopUpController>("FreePowerUpPopUp", PopUpType.FreePowerUp, "Free power-up", new Vector2(880, 820), out var window, out var title, 0.45f, blocking: false);
        popUp.titleText = title;
        popUp.powerUpImage = Sprite(Place("Picture", window, new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(260, 260)), "bomb");
        var text = Place("Description", window, new Vector2(0.5f, 0), new Vector2(0, 230), new Vector2(760, 220));
        Paint(text, new Color(1, 1, 1, 0.6f), 30);
        popUp.descriptionText = Label(text, "Text", "", 42, Ink, inset: 20);
        Label(Place("Hint", window, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(760, 70)), "Text",
            HudScreen.TextOr("LABELTEXT_FREE_POWERUP_HINT", "Tap the power-up below to use it"), 36, SoftInk);
        return popUp.GameObject;
    }
}
