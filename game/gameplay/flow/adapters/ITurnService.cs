namespace Vantor.Korv;

/// <summary>Turn-flow service: the turn records and the start of a turn.</summary>
public interface ITurnService
{
    TurnData? GetTurnData(string turnId);

    void StartTurn(GameStateContext context, string turnId, int count);
}
