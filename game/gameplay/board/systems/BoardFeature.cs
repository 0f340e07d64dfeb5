/*
 * Registers the board systems, with activation ahead of filling, and the fill and move systems
 * each ahead of their own finish system.
 */
namespace Vantor.Korv;

/// <summary>The board group of the frame pipeline.</summary>
public sealed class BoardFeature : Feature
{
    public BoardFeature(Contexts contexts, string name) : base(name)
    {
        Add(new ChangeVisibleRowSystem(contexts));
        Add(new BoardActivateSystem(contexts));
        Add(new BoardFillSystem(contexts));
        Add(new BoardFillFinishSystem(contexts));
        Add(new BoardMoveSystem(contexts));
        Add(new BoardTargetReachedSystem(contexts));
        Add(new BoardMoveFinishSystem(contexts));
        Add(new BoardDestroySystem(contexts));
    }
}
