using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Finishes "SetUpNextBoard" once the next board's initialise has run (not waiting for its fill).</summary>
public sealed class SetupNextBoardFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public SetupNextBoardFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.NextBoardInitialize.Removed())
    {
    }

    protected override string? requiredPhaseId => "SetUpNextBoard";
}
