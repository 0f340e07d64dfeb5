using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends a delayed move gain once its delay has run out: the flag goes (the HUD animates it) and the entity is consumed.</summary>
public sealed class AddMovesSystem : ReactiveSystem<GameEntity>
{
    public AddMovesSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Delay.Removed());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && entity.isDelayedAddMoves;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            entity.isDelayedAddMoves = false;
            entity.isConsumed = true;
        }
    }
}
