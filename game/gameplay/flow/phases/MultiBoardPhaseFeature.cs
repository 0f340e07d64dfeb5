/*
 * Adds the board switching systems in a fixed order at construction, phase systems ahead of their
 * finished systems; this constructor only assembles them and runs no phase itself.
 */
namespace Vantor.Korv;

/// <summary>The phases that switch between the boards of a multi-board level.</summary>
public partial class MultiBoardPhaseFeature : Feature
{
    public MultiBoardPhaseFeature(Contexts contexts, string name) : base(name)
    {
        Add(new ExplodeBoardPhaseLogicSystem(contexts));
        Add(new ExplodeBoardFinishedPhaseLogicSystem(contexts));
        Add(new BoardSwitchMovePhaseLogicSystem(contexts));
        Add(new BoardSwitchMoveFinishedPhaseLogicSystem(contexts));
        Add(new SwitchBoardPhaseLogicSystem(contexts));
        Add(new SwitchBoardFinishedPhaseLogicSystem(contexts));
        Add(new CleanBoardPhaseLogicSystem(contexts));
        Add(new CleanBoardFinishedPhaseLogicSystem(contexts));
        Add(new RefreshShooterPhaseLogicSystem(contexts));
        Add(new RefreshShooterPhaseFinishedLogicSystem(contexts));
        // Stands without a partner: no ChangeBoard phase system is added in this constructor.
        Add(new ChangeBoardFinishedPhaseLogicSystem(contexts));
    }
}
