using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// Phase "ShowMovesBooster": when the player chose this booster before the level, the choice is used up and the
/// booster shows for its show time; otherwise (or without a booster record) the phase finishes at once.
/// </summary>
public sealed class ShowMovesBoosterPhaseLogicSystem : PhaseLogicSystem
{
    public ShowMovesBoosterPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShowMovesBooster";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var chosen = Singleton<Vantor.Taliq.BlackboardImpl>.instance?.transientData.meta;
        if (chosen is { useBoosterMoves: true })
        {
            chosen.useBoosterMoves = false;
            chosen.freeBoosterUsed = "";
            if (BoosterManager.instance?.GetBoosterDataByType(BoosterType.Moves) is { } record)
            {
                var entity = _contexts.game.CreateEntity();
                entity.AddLifeTime(record.showLifetime);
                entity.AddShowMovesBooster(record.delayToShowEffect, record.delayToShowActions);
                return;
            }
        }
        PhaseFlow.FinishCurrentPhase(_context);
    }
}
