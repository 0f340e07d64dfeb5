using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A collect goal counts each collected tile of its types and colours.</summary>
public sealed class CollectTilesWinConditionUpdateSystem : CountingWinConditionSystem
{
    public CollectTilesWinConditionUpdateSystem(Contexts contexts) : base(contexts, GameMatcher.Collected.Added(), GameMatcher.CollectTilesWinCondition)
    {
    }

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override bool Accepts(GameEntity condition, GameEntity evt) =>
        condition.hasCollectTilesWinCondition && TypeAndColour(condition.collectTilesWinCondition.tileTypes, condition.collectTilesWinCondition.tileColors, evt);

    protected override bool Place(GameEntity evt, out Vector3 position, out IViewController? view)
    {
        position = PositionOf(evt);
        view = ViewOf(evt);
        return true;
    }
}
