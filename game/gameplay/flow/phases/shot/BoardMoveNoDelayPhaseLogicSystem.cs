namespace Vantor.Korv;

/// <summary>Phase "BoardMoveNoDelay": scrolls the active board (travelling false) and checks the shooter.</summary>
public sealed class BoardMoveNoDelayPhaseLogicSystem : BoardMovePhaseBase
{
    public BoardMoveNoDelayPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    public override string key => "BoardMoveNoDelay";

    protected override bool isTraveling => false;
}
