using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A lost level of a chain: the result, the game mode's loss, the loss bookkeeping, then the finish. A
/// lost level of the daily challenge's run ends the run (its best streak, a life); a lost event level costs a
/// life and leaves the daily challenge's record alone.</summary>
public sealed class InfiniteLevelLoseSystem : ChainedLevelResultSystem
{
    public InfiniteLevelLoseSystem(Contexts contexts) : base(contexts, false)
    {
    }

    protected override void Record(Korv.GameplayGameMode? mode)
    {
        mode?.Lose();
        if (PlayerManager.instance is not { } players)
            return;
        if (mode is EventGameplayGameMode)
            players.RemoveLivesFromCurrentPlayer(1, true, 0);
        else
            players.AddPlayerDailyChallengeLose(players.currentPlayerId, true, 0);
    }
}
