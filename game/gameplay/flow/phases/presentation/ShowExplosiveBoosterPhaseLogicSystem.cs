using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// Phase "ShowExplosiveBooster": when the player chose this booster before the level, the choice is used up and the
/// booster shows for its show time; otherwise (or without a booster record) the phase finishes at once.
/// </summary>
public sealed class ShowExplosiveBoosterPhaseLogicSystem : PhaseLogicSystem
{
    public ShowExplosiveBoosterPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShowExplosiveBooster";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var chosen = Singleton<Vantor.Taliq.BlackboardImpl>.instance?.transientData.meta;
        if (chosen is { useBoosterExplosive: true })
        {
            chosen.useBoosterExplosive = false;
            chosen.freeBoosterUsed = "";
            if (BoosterManager.instance?.GetBoosterDataByType(BoosterType.Explosive) is { } record)
            {
                var entity = _contexts.game.CreateEntity();
                entity.AddLifeTime(record.showLifetime);
                entity.AddShowExplosiveBooster(record.delayToShowEffect, record.delayToShowActions);
                return;
            }
        }
        PhaseFlow.FinishCurrentPhase(_context);
    }
}
