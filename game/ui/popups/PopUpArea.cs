namespace Vantor.Common.UI;

/// <summary>The groups of popups a scene installs together; each is the folder of <c>game/ui/popups</c> its popups live in.</summary>
public enum PopUpArea
{
    Level,
    Settings,
    Shop,
    Lives,
}
