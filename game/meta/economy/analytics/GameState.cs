namespace Vantor.Korv;

/// <summary>The analytics' snapshot of the level being played and of the player's economy; it only reads the game.</summary>
public class GameState
{
    public CurrentLevelState? currentlevelState;
    public EconomyState? economyState;

    /// <summary>Fresh level and economy records.</summary>
    public void Init()
    {
        currentlevelState = new CurrentLevelState();
        economyState = new EconomyState();
    }

    public void Update()
    {
        currentlevelState?.UpdateCurrentLevel();
        economyState?.UpdateEconomy();
    }

    public void ResetCurrentLevelState() => currentlevelState = new CurrentLevelState();
}
