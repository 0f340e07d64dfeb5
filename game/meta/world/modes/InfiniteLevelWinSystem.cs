using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A won level of a chain: the result, the daily challenge's win bookkeeping (with its score report) for
/// a level of the daily challenge's run, the game mode's win (which moves the chain on), then the finish. A won
/// event level leaves the daily challenge's streak alone: the event mode counts its own progress.</summary>
public sealed class InfiniteLevelWinSystem : ChainedLevelResultSystem
{
    public InfiniteLevelWinSystem(Contexts contexts) : base(contexts, true)
    {
    }

    protected override void Record(Korv.GameplayGameMode? mode)
    {
        if (mode is not EventGameplayGameMode && PlayerManager.instance is { } players)
            players.AddPlayerDailyChallengeWin(players.currentPlayerId, true);
        mode?.Win();
    }
}
