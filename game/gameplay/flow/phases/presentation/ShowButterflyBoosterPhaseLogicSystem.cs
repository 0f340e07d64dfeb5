using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// Phase "ShowButterflyBooster": when the player chose this booster before the level, the choice is used up and the
/// booster shows for its show time; otherwise (or without a booster record) the phase finishes at once.
/// </summary>
public sealed class ShowButterflyBoosterPhaseLogicSystem : PhaseLogicSystem
{
    public ShowButterflyBoosterPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "ShowButterflyBooster";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var chosen = Singleton<Vantor.Taliq.BlackboardImpl>.instance?.transientData.meta;
        if (chosen is { useBoosterButterfly: true })
        {
            chosen.useBoosterButterfly = false;
            chosen.freeBoosterUsed = "";
            if (BoosterManager.instance?.GetBoosterDataByType(BoosterType.Butterfly) is { } record)
            {
                var entity = _contexts.game.CreateEntity();
                entity.AddLifeTime(record.showLifetime);
                entity.AddShowButterflyBooster(record.delayToShowEffect, record.delayToShowActions);
                return;
            }
        }
        PhaseFlow.FinishCurrentPhase(_context);
    }
}
