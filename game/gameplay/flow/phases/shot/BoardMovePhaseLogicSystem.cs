namespace Vantor.Korv;

/// <summary>Phase "BoardMove": scrolls the active board (travelling false) and checks the shooter.</summary>
public sealed class BoardMovePhaseLogicSystem : BoardMovePhaseBase
{
    public BoardMovePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "BoardMove";

    protected override bool isTraveling => false;
}
