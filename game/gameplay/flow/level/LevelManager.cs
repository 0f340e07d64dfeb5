namespace Vantor.Korv;

/// <summary>The companion through which the level manager is reached.</summary>
public class LevelManager : Singleton<LevelManagerImpl>
{
}
