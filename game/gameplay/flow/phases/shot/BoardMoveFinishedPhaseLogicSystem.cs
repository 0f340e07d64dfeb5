namespace Vantor.Korv;

/// <summary>Ends "BoardMove" when the board has reached its target.</summary>
public sealed class BoardMoveFinishedPhaseLogicSystem : BoardMoveFinishedPhaseBase
{
    public BoardMoveFinishedPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "BoardMove";
}
