namespace Vantor.Korv;

public partial class GameplayGameMode
{
    /// <summary>The board and character managers, forced, before the level starts.</summary>
    partial void initBoardManagers()
    {
        BoardManager.instance?.Init(true);
        StageManager.instance?.Init(true);
        CharacterManager.instance?.Init(true);
    }
}
