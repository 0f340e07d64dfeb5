using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The live events' popups (each in its own folder beside this file) and what they share: the menu's
/// (announcements, the event's screen, its level info) and the event level scene's (between two levels, the
/// completion, the confirmation and the two continue offers).</summary>
public static class EventPopUps
{
    /// <summary>Registers the menu's event popups once per engine and adds their rows to the popup manager.</summary>
    public static void InstallMenu(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.Events);

    /// <summary>Registers the event level scene's popups once per engine and adds their rows to the popup manager.</summary>
    public static void InstallLevel(Engine engine) => PopUpCatalogue.Install(engine, PopUpArea.EventLevel);

    /// <summary>An event popup's window over the veil, its title ribbon handed back to be filled in.</summary>
    internal static (T PopUp, RectTransform Window, Text Title) Frame<T>(string name, PopUpType kind, string title, Vector2 size) where T : UIPopUpController, new()
    {
        var popUp = GameplayPopUps.Frame<T>(name, kind, title, size, out var window, out var titleText);
        return (popUp, window, titleText);
    }
}
