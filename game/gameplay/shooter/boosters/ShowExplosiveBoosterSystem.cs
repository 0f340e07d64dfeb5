/*
 * Supplies the explosive-specific parts of the sequence that ShowBoosterSystem.Execute runs.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Shows the explosive booster: banner, the chosen cells marked for explosives, the apply command.</summary>
public sealed class ShowExplosiveBoosterSystem : ShowBoosterSystem
{
    public ShowExplosiveBoosterSystem(Contexts contexts) : base(contexts, BoosterType.Explosive)
    {
    }

    protected override IMatcher<GameEntity> Show => GameMatcher.ShowExplosiveBooster;

    /// <summary>
    /// The first value alone delays each cell's flying effect; the apply command waits for the sum.
    /// </summary>
    protected override (float effectDelay, float actionsDelay) Delays(GameEntity show) =>
        (show.showExplosiveBooster.effectDelay, show.showExplosiveBooster.actionsDelay);

    protected override void Mark(GameEntity cell) => cell.isBoosterExplosiveCell = true;

    /// <summary>
    /// Set even when no cell was chosen; ApplyExplosiveBoosterActionsSystem selects its command by
    /// this flag.
    /// </summary>
    protected override void FlagApply(GameEntity command) => command.isApplyExplosiveBooster = true;
}
