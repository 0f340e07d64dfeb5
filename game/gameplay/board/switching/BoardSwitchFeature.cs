/*
 * Registers the systems that take a board switch from explosion to clean-up; the finish system is
 * added ahead of the target-reached system, which creates the finish command.
 */
namespace Vantor.Korv;

/// <summary>The board-switch group of the frame pipeline.</summary>
public sealed class BoardSwitchFeature : Feature
{
    public BoardSwitchFeature(Contexts contexts, string name = "BoardSwitchFeature") : base(name)
    {
        Add(new ExplodeBoardSystem(contexts));
        Add(new BoardSwitchSystem(contexts));
        Add(new BoardSwitchMoveSystem(contexts));
        Add(new AccelerateBoardMovementSystem(contexts));
        Add(new BoardSwitchFinishSystem(contexts));
        Add(new BoardSwitchTargetReachedSystem(contexts));
        Add(new CleanBoardSystem(contexts));
    }
}
