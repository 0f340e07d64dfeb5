using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Shows the moves booster: its banner and the apply command; no cells, no effect.</summary>
public sealed class ShowMovesBoosterSystem : ShowBoosterSystem
{
    public ShowMovesBoosterSystem(Contexts contexts) : base(contexts, BoosterType.Moves)
    {
    }

    protected override IMatcher<GameEntity> Show => GameMatcher.ShowMovesBooster;

    protected override (float effectDelay, float actionsDelay) Delays(GameEntity show) =>
        (show.showMovesBooster.effectDelay, show.showMovesBooster.actionsDelay);

    protected override void FlagApply(GameEntity command) => command.isApplyMovesBooster = true;
}
