using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "BoardPopulating" when no tile is waiting to show any more.</summary>
public sealed class BoardPopulatingFinishedPhaseLogicSystem : WaitForNoneFinishedPhaseLogicSystem
{
    public BoardPopulatingFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts, GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.ShowPopulatingEffect), GameMatcher.ShowPopulatingEffect.Removed())
    {
    }

    public override string key => "BoardPopulating";

    protected override bool Filter(GameEntity entity) => entity.hasTile;
}
