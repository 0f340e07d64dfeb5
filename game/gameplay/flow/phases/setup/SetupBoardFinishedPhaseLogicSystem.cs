using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase, whatever it is, when a board fill ends.</summary>
public sealed class SetupBoardFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public SetupBoardFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.BoardFillFinish.Added())
    {
    }
}
