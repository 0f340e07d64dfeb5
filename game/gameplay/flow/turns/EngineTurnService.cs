namespace Vantor.Korv;

/// <summary>The turn service over the gameplay data manager; keeps no state.</summary>
public class EngineTurnService : ITurnService
{
    public EngineTurnService(Contexts contexts)
    {
    }

    public TurnData? GetTurnData(string turnId) =>
        string.IsNullOrEmpty(turnId) ? null : Singleton<DataManagerImpl>.instance?.GetTurnData(turnId);

    public void StartTurn(GameStateContext context, string turnId, int count) => context.CreateTurnStartCommand(turnId, count);
}
