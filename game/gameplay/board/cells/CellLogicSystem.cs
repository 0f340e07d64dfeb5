using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A new cell with a spawn rule asks for its fill; a cell's collision follows whether it is empty.</summary>
public sealed class CellLogicSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public CellLogicSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SpawnRule.Added(), GameMatcher.Empty.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.isCell && !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var cell in entities)
        {
            if (cell.hasSpawnRule)
                _game.CreateCellFillCommand(cell);
            cell.isCollidable = !cell.isEmpty;
        }
    }
}
