using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Centres the stage between the side walls and stretches it to their distance (less a margin on each side).</summary>
public sealed class StageAdjustSystem : ReactiveSystem<GameEntity>
{
    public const float Offset = 2f;
    private readonly IGroup<GameEntity> _bounds;

    public StageAdjustSystem(Contexts contexts) : base(contexts.game) =>
        _bounds = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.LeftBound, GameMatcher.RightBound));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StageAdjust.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var stage = command.stageAdjust.stage;
            if (stage is { isEnabled: true, hasView: true } && stage.view.instance is GameStage view && _bounds.count > 0
                && GameStage.BoardPoints(_bounds.GetEntities(), out var left, out var right))
            {
                float a = (view.LeftStageBound?.Position.X ?? 0f) + Offset;
                float b = (view.RightStageBound?.Position.X ?? 0f) - Offset;
                var p = stage.hasPosition ? stage.position.value : view.Position;
                stage.ReplacePosition(new Vector3(p.X + (left.X + right.X) / 2f - (a + b) / 2f, p.Y, p.Z));
                if (MathF.Abs(a - b) > 1e-6f)
                    view.Scale = new Vector3(MathF.Abs((left.X - right.X) / (a - b)), 1f, 1f);
            }
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
