using Platform.Ecs;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A lost level of a chain: the result, the game mode's loss, the daily challenge's loss bookkeeping
/// (a life), then the finish.</summary>
public sealed class InfiniteLevelLoseSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public InfiniteLevelLoseSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.LevelLose.Added()))
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelLose.Added());

    protected override bool Filter(GameEntity entity) => !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        _contexts.gameState.ReplaceGameResult(false);
        PhaseFlow.GameMode?.Lose();
        if (Singleton<PlayerManagerImpl>.instance is { } players)
            players.AddPlayerDailyChallengeLose(players.currentPlayerId, true, 0);
        _contexts.game.CreateLevelFinishCommand();
        entities[0].isConsumed = true;
    }
}
