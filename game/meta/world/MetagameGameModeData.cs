namespace Vantor.Taliq;

/// <summary>The menu's game mode: its turns and the turn it starts with.</summary>
public class MetagameGameModeData : Vantor.Korv.GameModeData
{
    public List<string?>? turns;
    public string? initTurn;
}
