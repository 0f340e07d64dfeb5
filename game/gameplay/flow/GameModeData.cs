namespace Vantor.Korv;

public class GameModeData : IEnumeration
{

    public string? id;
}

/// <summary>A game mode that drives a level: its turns in order and its special turns.</summary>
public class GameplayGameModeData : GameModeData
{
    public List<string?>? turns;
    public string? winTurnId;
    public string? loseTurnId;
    public string? changeBoardTurnId;
    public string? bossTurnId;
}
