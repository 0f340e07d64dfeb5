namespace Vantor.Korv;

/// <summary>Phase "BoardTravelling": scrolls the active board (travelling true) and checks the shooter.</summary>
public sealed class BoardTravellingPhaseLogicSystem : BoardMovePhaseBase
{
    public BoardTravellingPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "BoardTravelling";

    protected override bool isTraveling => true;
}
