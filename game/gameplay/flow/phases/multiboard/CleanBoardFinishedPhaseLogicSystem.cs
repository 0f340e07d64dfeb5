using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when the clean-board command has been handled.</summary>
public sealed class CleanBoardFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public CleanBoardFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.CleanBoard.Removed())
    {
    }
}
