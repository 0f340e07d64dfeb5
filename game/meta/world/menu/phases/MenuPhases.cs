using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>What the menu's phase logic systems share: the menu game mode, finishing the running phase and
/// opening a popup that a phase waits for.</summary>
public static class MenuPhases
{
    public static MetaGameGameMode? GameMode => Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode;

    /// <summary>Finishes the phase the machine holds as current, not the entity that triggered the system.</summary>
    public static void FinishCurrentPhase(Contexts contexts) => PhaseFlow.FinishCurrentPhase(contexts.gameState);

    /// <summary>Opens a popup that will finish the running phase when it closes. A kind this build has no popup for
    /// cannot do that: it is logged and the phase finishes at once, so the menu's opening goes on.</summary>
    public static void ShowPopUpOrFinish(Contexts contexts, PopUpType kind, object? data, bool dismissPrevious, bool clearQueue, bool forceInit, string tag)
    {
        var popUps = Singleton<PopUpManagerImpl>.instance;
        if (popUps is not null && popUps.HasPopUp(kind))
        {
            popUps.ShowPopUp(kind, data, dismissPrevious, clearQueue, forceInit);
            return;
        }
        Debug.Log(tag + " There is no " + kind + " popup to show.");
        FinishCurrentPhase(contexts);
    }
}
