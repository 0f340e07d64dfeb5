using Platform.Ecs;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>A lost level of a chain: the result, the game mode's loss, the loss bookkeeping, then the finish. A
/// lost level of the daily challenge's run ends the run (its best streak, a life); a lost event level costs a
/// life and leaves the daily challenge's record alone.</summary>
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
        var mode = PhaseFlow.GameMode;
        mode?.Lose();
        if (Singleton<PlayerManagerImpl>.instance is { } players)
        {
            if (mode is EventGameplayGameMode)
                players.RemoveLivesFromCurrentPlayer(1, true, 0);
            else
                players.AddPlayerDailyChallengeLose(players.currentPlayerId, true, 0);
        }
        _contexts.game.CreateLevelFinishCommand();
        entities[0].isConsumed = true;
    }
}
