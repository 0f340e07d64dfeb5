/*
 * Ties the life of the ghost ball to the Aiming flag of the aim entity. Creation goes through the
 * shooter service, removal only marks the helper as destroyed; AimHelperUpdateSystem places it in
 * between.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The ghost ball comes (hidden) when aiming starts and goes when it ends.</summary>
public sealed class AimHelperCreateSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AimHelperCreateSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Aiming.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.isAim;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        foreach (var aim in entities)
        {
            // The collector reports both changes alike, so the flag's present value decides
            // between creating and removing.
            if (aim.isAiming)
            {
                var selected = ShooterQueries.Selected(game);
                // The cast cuts off the fraction, so a range of 2.9 becomes 2; no selected ball or
                // no range gives 0.
                int range = selected is { hasRange: true } ? (int)selected.range.value : 0;
                game.shooterServiceEntity?.shooterService.instance?.CreateAimHelper(Vector3.Zero,
                    ShooterQueries.Config(_contexts).shooterDetectorRadious, range, null, Vector2.Zero);
            }
            else if (game.aimHelperEntity is { } helper)
                helper.isDestroyed = true;
        }
    }
}
