using Platform.Ecs;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A won level of a chain: the result, the daily challenge's win bookkeeping (with its score report) for
/// a level of the daily challenge's run, the game mode's win (which moves the chain on), then the finish. A won
/// event level leaves the daily challenge's streak alone: the event mode counts its own progress.</summary>
public sealed class InfiniteLevelWinSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public InfiniteLevelWinSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.LevelWin.Added()))
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelWin.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        entities[0].isConsumed = true;
        _contexts.gameState.ReplaceGameResult(true);
        if (PhaseFlow.GameMode is not EventGameplayGameMode && Singleton<PlayerManagerImpl>.instance is { } players)
            players.AddPlayerDailyChallengeWin(players.currentPlayerId, true);
        PhaseFlow.GameMode?.Win();
        _contexts.game.CreateLevelFinishCommand();
    }
}
