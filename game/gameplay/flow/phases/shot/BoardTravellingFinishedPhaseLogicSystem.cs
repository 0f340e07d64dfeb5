namespace Vantor.Korv;

/// <summary>Ends "BoardTravelling" when the board has reached its target.</summary>
public sealed class BoardTravellingFinishedPhaseLogicSystem : BoardMoveFinishedPhaseBase
{
    public BoardTravellingFinishedPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "BoardTravelling";
}
