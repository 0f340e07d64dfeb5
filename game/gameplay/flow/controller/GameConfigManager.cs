namespace Vantor.Korv;

/// <summary>The companion through which the tuning-record manager is reached.</summary>
public class GameConfigManager : Singleton<GameConfigManagerImpl>
{
}
