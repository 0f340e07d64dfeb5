using Platform.Core;
using Platform.Ecs;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>Records a lost level: the result, the game mode's loss, a failed attempt that takes a life; then asks for the finish.</summary>
public sealed class LevelLoseSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public LevelLoseSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.LevelLose.Added()))
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelLose.Added());

    protected override bool Filter(GameEntity entity) => !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        _contexts.gameState.ReplaceGameResult(false);
        PhaseFlow.GameMode?.Lose();
        var score = Singleton<ScoreManagerImpl>.instance;
        string levelId = _contexts.game.hasLevel ? _contexts.game.level.levelId : "";
        // A lost try-out counts as a lost play (its life, the retry's offers) like any other, but it leaves no level
        // entry in the saga record: no level, star or current level of the saga moves.
        if (Singleton<LevelManagerImpl>.instance?.currentLevelIsTryOut == true)
            PlayerManager.instance?.AddTryOutFailedToCurrentPlayer(true, true);
        else
            PlayerManager.instance?.AddLevelFailedToCurrentPlayer(levelId, score?.CurrentScore ?? 0, (int)(score?.CurrentStars ?? 0), true, true);
        _contexts.game.CreateLevelFinishCommand();
        entities[0].isConsumed = true;
    }
}
