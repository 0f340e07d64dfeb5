using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// When the ghost ball is hidden the marks follow it: they stay shown only while it is visible again and the
/// aimed power-up reaches past its neighbours (a whole row, or a range above 1).
/// </summary>
public sealed class ShowPowerUpAimHelperSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _marks;

    public ShowPowerUpAimHelperSystem(Contexts contexts) : base(contexts.game)
    {
        _marks = PowerUpAimMarks.Group(contexts.game);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Visible.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasAimHelper;

    protected override void Execute(List<GameEntity> entities)
    {
        if (_marks.count == 0)
            return;
        var helper = entities[0];
        int range = helper.aimHelper.range;
        PowerUpAimMarks.SetActive(_marks, helper.isVisible && (range == -1 || range > 1));
    }
}
