using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes the running phase when the board switch has been handled.</summary>
public sealed class SwitchBoardFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public SwitchBoardFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.BoardSwitch.Removed())
    {
    }

    protected override bool destroyCommand => false;
}
