namespace Vantor.Taliq;

/// <summary>A first-time-user step of the game database.</summary>
public class PlayerFtueData
{
    public string ftueStep = "";
}
