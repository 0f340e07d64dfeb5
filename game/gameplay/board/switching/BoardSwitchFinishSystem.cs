using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Uses up the switch-finish command (first command of a frame); it has no other effect.</summary>
public sealed class BoardSwitchFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public BoardSwitchFinishSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardSwitchFinish);

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed && _game.hasLevel;

    protected override void Execute(List<GameEntity> entities) => entities[0].isConsumed = true;
}
