/*
 * Carries positions from entities to their views, driven by changes to Position or View instead of
 * the frame tick.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Pushes an entity's position to its view when the two differ by more than 1e-5.</summary>
public sealed class UpdatePositionSystem : ReactiveSystem<GameEntity>
{
    public UpdatePositionSystem(Contexts contexts) : base(contexts.game)
    {
    }

    /// <summary>
    /// View.Added is a trigger too, so a view attached after the position was set is still placed.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Position.Added(), GameMatcher.View.Added());

    protected override bool Filter(GameEntity entity) => entity.hasView && entity.hasPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
        {
            if (!entity.hasView || entity.view.instance is not { } view || !entity.hasPosition)
                continue;
            var position = entity.position.value;
            // Squared lengths are compared, so 1e-5 becomes about 1e-10: an offset of 0.001 gives
            // 1e-6 and is written.
            if ((view.Position - position).LengthSquared() < 9.9999994e-11f)
                continue;
            view.Position = position;
        }
    }
}
