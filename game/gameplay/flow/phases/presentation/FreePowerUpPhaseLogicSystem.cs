using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// Phase "FreePowerUp": offers the level's first power-up for free (input on, the popup finishes the phase
/// when the player takes it); a level without power-ups finishes at once.
/// </summary>
public sealed class FreePowerUpPhaseLogicSystem : PhaseLogicSystem
{
    public FreePowerUpPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "FreePowerUp";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var level = _contexts.game.levelEntity;
        if (level is { hasLevelConfig: true } && level.levelConfig.powerUps is { Count: > 0 } powerUps)
        {
            _context.ChangeInputState(true);
            Common.UI.FreePowerUpPopUpLayout.Row.Show(powerUps[0], false, false, true);
            return;
        }
        FinishPhase(phaseEntity);
    }
}
