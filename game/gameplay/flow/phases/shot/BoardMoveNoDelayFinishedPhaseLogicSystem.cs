namespace Vantor.Korv;

/// <summary>Ends "BoardMoveNoDelay" when the board has reached its target.</summary>
public sealed class BoardMoveNoDelayFinishedPhaseLogicSystem : BoardMoveFinishedPhaseBase
{
    public BoardMoveNoDelayFinishedPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "BoardMoveNoDelay";
}
