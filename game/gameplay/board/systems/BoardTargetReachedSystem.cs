using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A board that reached its scroll target reports the end of the move (first entity of a frame).</summary>
public sealed class BoardTargetReachedSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public BoardTargetReachedSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TargetReached);

    protected override bool Filter(GameEntity entity) => entity.hasBoard;

    protected override void Execute(List<GameEntity> entities)
    {
        entities[0].isTargetReached = false;
        var command = _game.CreateEntity();
        command.AddBoardMoveFinish(_game.hasLevel ? _game.level.activeBoardEntity : null!);
        command.isCommand = true;
    }
}
