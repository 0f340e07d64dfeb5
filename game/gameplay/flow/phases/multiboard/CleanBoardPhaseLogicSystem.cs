/*
 * Marks the phase's command entity with CleanBoard; CleanBoardFinishedPhaseLogicSystem finishes
 * the running phase when that mark is removed.
 */
namespace Vantor.Korv;

/// <summary>Phase "CleanBoard": the old board's clean-up starts.</summary>
public sealed class CleanBoardPhaseLogicSystem : CommandPhaseLogicSystem
{
    public CleanBoardPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "CleanBoard";

    protected override void AddCommand(GameEntity entity) => entity.isCleanBoard = true;
}
