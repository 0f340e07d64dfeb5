using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The menu's place popups (each in its own folder beside this file): the item popup and its look popup, scene
/// objects that the items show directly, and the zone-unlock popup that the popup manager opens for the
/// change-place phase, installed here.
/// </summary>
public static class PlacePopUps
{
    public static void Install(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.Places);
}
