/*
 * Builds the star banner that the controller plays without any input. There is no button, because
 * the controller closes the popup itself once the stars have arrived. Build's main duty is to fill
 * the controller's star list, from which ShowActions shows as many as were won.
 */
using System.Numerics;
using Platform.Core;
using static Vantor.Common.UI.UiKit;

namespace Vantor.Common.UI;

/// <summary>The add-stars popup: a banner with the stars of the level just won.</summary>
public static class AddStarsPopUpLayout
{
    public static readonly PopUpRow<AddStarsUIPopUpController> Row = new(PopUpArea.Missions, PopUpType.AddStars, "AddStarsPopUp", "UI/Missions/AddStarsPopUp", BuildAddStars);

    private static GameObject BuildAddStars()
    {
        var (go, root) = PopUpRoot("AddStarsPopUp", 95);
        var popUp = go.AddComponent<AddStarsUIPopUpController>();
        popUp.popUpType = PopUpType.AddStars;
        UseTriggers(popUp);
        var window = Place("Window", root, Centre, new Vector2(0, 200), new Vector2(1080, 320));
        Paint(window, new Color(0.12f, 0.05f, 0.15f, 0.55f));
        Label(Place("Title", window, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(900, 80)), "Text", MissionsPopUps.T("LABELTEXT_STARREWARD", "Star reward"), 52, Gold, bold: true, shadow: true);
        for (int i = 0; i < 3; i++)
        {
            // Offsets of -190, 0 and 190 leave 20 units between stars 170 wide.
            var star = Place("Star" + i, window, new Vector2(0.5f, 0), new Vector2((i - 1) * 190, 110), new Vector2(170, 170));
            Sprite(star, Art("icons", "star_yellow"));
            // The list order counts: the controller activates the lowest indices first, so two
            // stars show the left and middle ones.
            popUp.stars.Add(star.GameObject);
        }
        return go;
    }
}
