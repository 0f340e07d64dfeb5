using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends "ExplodeBoard" once no live board tile (outside the shooter) is left.</summary>
public sealed class ExplodeBoardFinishedPhaseLogicSystem : WaitForNoneFinishedPhaseLogicSystem
{
    public ExplodeBoardFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts, GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.Active).NoneOf(GameMatcher.Destroyed, GameMatcher.ShooterTile),
            GameMatcher.ExplodeBoard.Removed(), GameMatcher.Tile.Removed())
    {
    }

    public override string key => "ExplodeBoard";
}
