/*
 * Flags the command entity for the next board; SetupNextBoardFinishedPhaseLogicSystem ends the
 * phase when that flag is removed again.
 */
namespace Vantor.Korv;

/// <summary>Phase "SetUpNextBoard": issues the next-board initialise command.</summary>
public sealed class SetupNextBoardPhaseLogicSystem : CommandPhaseLogicSystem
{
    public SetupNextBoardPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "SetUpNextBoard";

    protected override void AddCommand(GameEntity entity) => entity.isNextBoardInitialize = true;
}
