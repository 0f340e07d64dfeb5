/*
 * Supplies the butterfly-specific parts of the sequence that ShowBoosterSystem.Execute runs.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Shows the butterfly booster: banner, the chosen cells marked for butterflies, the apply command.</summary>
public sealed class ShowButterflyBoosterSystem : ShowBoosterSystem
{
    public ShowButterflyBoosterSystem(Contexts contexts) : base(contexts, BoosterType.Butterfly)
    {
    }

    protected override IMatcher<GameEntity> Show => GameMatcher.ShowButterflyBooster;

    /// <summary>
    /// The base adds the two for the apply command: 0.5 and 1 make it due after 1.5.
    /// </summary>
    protected override (float effectDelay, float actionsDelay) Delays(GameEntity show) =>
        (show.showButterflyBooster.effectDelay, show.showButterflyBooster.actionsDelay);

    /// <summary>
    /// ApplyButterflyBoosterActionsSystem finds its cells by this mark once the delays have passed.
    /// </summary>
    protected override void Mark(GameEntity cell) => cell.isBoosterButterflyCell = true;

    protected override void FlagApply(GameEntity command) => command.isApplyButterflyBooster = true;
}
