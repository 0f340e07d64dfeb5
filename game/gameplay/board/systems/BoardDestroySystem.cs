using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Reacts to <c>BoardDestroy</c>, which no part of the game issues: boards end through their clean-up.</summary>
public sealed class BoardDestroySystem : ReactiveSystem<GameEntity>
{
    public BoardDestroySystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardDestroy);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities) { }
}
