namespace Vantor.Korv;

/// <summary>The companion through which the game manager is reached.</summary>
public class GameManager : Singleton<GameManagerImpl>
{
}
