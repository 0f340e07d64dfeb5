using Platform.Ecs;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The base of the level-end systems of the scenes that play levels one after the other: once per pass in which a
/// LevelWin (of an enabled entity) or a LevelLose was added to a Game entity, the first such entity is consumed,
/// the game result is set, the scene's bookkeeping runs around the mode's win or loss, and the finish is asked for.
/// </summary>
public abstract class ChainedLevelResultSystem : ReactiveSystem<GameEntity>
{
    protected readonly Contexts _contexts;
    private readonly bool _won;

    protected ChainedLevelResultSystem(Contexts contexts, bool won) : base(Trigger(contexts.game, won))
    {
        _contexts = contexts;
        _won = won;
    }

    private static ICollector<GameEntity> Trigger(IContext<GameEntity> game, bool won) =>
        game.CreateCollector(won ? GameMatcher.LevelWin.Added() : GameMatcher.LevelLose.Added());

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => Trigger(context, _won);

    protected override bool Filter(GameEntity entity) => !entity.isDestroyed && (!_won || entity.isEnabled);

    protected override void Execute(List<GameEntity> entities)
    {
        // First: a win cleans the board for the next level, the LevelWin entity with it.
        entities[0].isConsumed = true;
        _contexts.gameState.ReplaceGameResult(_won);
        Record(PhaseFlow.GameMode);
        _contexts.game.CreateLevelFinishCommand();
    }

    /// <summary>The scene's bookkeeping of the result with the mode's <c>Win</c> or <c>Lose</c>, in the scene's order.</summary>
    protected abstract void Record(Korv.GameplayGameMode? mode);

    /// <summary>The id of the level played: the Game context's level, else the level manager's current one.</summary>
    protected string LevelId() =>
        _contexts.game.hasLevel ? _contexts.game.level.levelId : Singleton<LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
}
