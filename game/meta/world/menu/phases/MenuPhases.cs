using System.Collections;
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

    /// <summary>Opens a menu announcement, a popup that will finish the running phase when it closes. While the player
    /// has a popup open or on its way (a story's last button opens the level's info or a reward), it waits for them
    /// all to close, so that it never covers or dismisses what the player asked for; <paramref name="onShow"/> runs
    /// when it opens (it records the announcement as made). The wait ends without it when the menu's opening is no
    /// longer at this phase or the menu has gone (a level was started from that popup): a later visit announces it.
    /// A kind this build has no popup for cannot finish the phase: it is logged and the phase finishes at once, so
    /// the menu's opening goes on.</summary>
    public static void ShowPopUpOrFinish(Contexts contexts, PopUpType kind, object? data, bool dismissPrevious, bool clearQueue, bool forceInit, string tag,
        Action? onShow = null)
    {
        var popUps = Singleton<PopUpManagerImpl>.instance;
        if (popUps is null || !popUps.HasPopUp(kind))
        {
            Debug.Log(tag + " There is no " + kind + " popup to show.");
            FinishCurrentPhase(contexts);
            return;
        }
        void Show()
        {
            onShow?.Invoke();
            popUps.ShowPopUp(kind, data, dismissPrevious, clearQueue, forceInit);
        }
        if (NoPopUpOpen(popUps))
            Show();
        else
            popUps.StartCoroutine(ShowOnceClosed(contexts, contexts.gameState.currentPhaseEntity?.currentPhase.entity, popUps, Show));
    }

    /// <summary>The menu is on its way to another scene (a level's info popup was played, say).</summary>
    private static bool MenuIsLeaving() =>
        GameMode is not { IsChangingScene: false } || Singleton<Common.LoadingManagerImpl>.instance is { IsSwitching: true };

    private static bool NoPopUpOpen(PopUpManagerImpl popUps) => popUps.isQueueEmpty() && popUps.PendingShowCount == 0;

    private static IEnumerator ShowOnceClosed(Contexts contexts, GameStateEntity? phase, PopUpManagerImpl popUps, Action show)
    {
        do
        {
            yield return null;
            if (!ReferenceEquals(Contexts.sharedInstance, contexts) || phase is not { isEnabled: true, isFinished: false }
                || !ReferenceEquals(contexts.gameState.currentPhaseEntity?.currentPhase.entity, phase) || MenuIsLeaving())
                yield break;
        }
        while (!NoPopUpOpen(popUps));
        show();
    }
}
