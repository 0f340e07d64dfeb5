using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Hides every aim mark when the power-up is cancelled or the aim ends (the ghost ball goes).</summary>
public sealed class CleanUpPowerUpAimHelperSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _marks;

    public CleanUpPowerUpAimHelperSystem(Contexts contexts) : base(contexts.game)
    {
        _marks = PowerUpAimMarks.Group(contexts.game);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.PowerUpDisable.Added(), GameMatcher.AimHelper.Removed());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_marks.count > 0)
            PowerUpAimMarks.SetActive(_marks, false);
    }
}
