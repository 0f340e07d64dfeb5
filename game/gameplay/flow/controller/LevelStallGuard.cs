using System.Globalization;
using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Korv;

/// <summary>
/// Notices a running level that can no longer end: one that has not let the player shoot for
/// <see cref="LimitSeconds"/> of game time while no popup waits for the player. A level whose data passed the
/// load check can still get there in play (a phase that never finishes, a shooter left without balls while moves
/// remain, a ball that never lands); the level is then ended as one that cannot be played, never left waiting
/// for a move that cannot come. Time the player holds the level (a popup shown: pause, tutorial, story, offers)
/// does not count. Main thread only.
/// </summary>
public sealed class LevelStallGuard
{
    /// <summary>Game time a level may go without letting the player shoot. The longest stretch a shipped level
    /// plays on its own (boss attacks, cascades, the board switch, the win's party time) is a few seconds.</summary>
    public const float LimitSeconds = 60f;

    /// <summary>How often, in game time, the guard asks whether a popup is shown while it counts.</summary>
    private const float PopUpCheckSeconds = 1f;

    private float _waited;
    private float _sincePopUpCheck;

    /// <summary>A new level, restart or next level starts counting afresh.</summary>
    public void Reset() => _waited = _sincePopUpCheck = 0f;

    /// <summary>Counts the frame's game time; why the level cannot go on once it has waited too long, else null.</summary>
    public string? Tick(Contexts contexts, float seconds)
    {
        if (!(seconds > 0f))
            return null;
        if (PlayerCanShoot(contexts))
        {
            Reset();
            return null;
        }
        _waited += seconds;
        _sincePopUpCheck += seconds;
        if (_sincePopUpCheck >= PopUpCheckSeconds || _waited >= LimitSeconds)
        {
            _sincePopUpCheck = 0f;
            if (PopUpShown())
            {
                _waited = 0f;
                return null;
            }
        }
        return _waited >= LimitSeconds ? Describe(contexts) : null;
    }

    /// <summary>The level waits for a shot the player can make: the phase asks for a move, input is on and the
    /// shooter holds a ball.</summary>
    public static bool PlayerCanShoot(Contexts contexts)
    {
        var state = contexts.gameState;
        return state.hasCurrentPhase && state.currentPhase.id == PhaseActivateSystem.WaitForMovePhaseId
            && (!state.hasInputState || state.inputState.enabled)
            && ShooterQueries.HasBallToShoot(contexts.game);
    }

    private static bool PopUpShown()
    {
        foreach (var popUp in GameObject.FindObjectsOfType<UIPopUpController>())
            if (popUp.IsShowed)
                return true;
        return false;
    }

    private static string Describe(Contexts contexts)
    {
        var state = contexts.gameState;
        string phase = state.hasCurrentPhase ? state.currentPhase.id ?? "" : "";
        string why = phase == PhaseActivateSystem.WaitForMovePhaseId && !ShooterQueries.HasBallToShoot(contexts.game)
            ? "the shooter has no ball to shoot"
            : "it is stuck in the phase \"" + (phase.Length > 0 ? phase : "(none)") + "\"";
        return string.Create(CultureInfo.InvariantCulture,
            $"The level has not let the player shoot for {LimitSeconds:0} s: {why}, so nothing can end it.");
    }
}
