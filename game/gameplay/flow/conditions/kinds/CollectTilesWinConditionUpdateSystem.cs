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
        view = ViewOf(evt);
        // A falling tile has left its board position behind: it is collected where its view is.
        position = evt.hasPosition || view == null ? PositionOf(evt) : view.Position;
        return true;
    }
}
