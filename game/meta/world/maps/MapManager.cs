namespace Vantor.Taliq;

/// <summary>The companion through which the map manager is reached.</summary>
public class MapManager : Singleton<MapManagerImpl>
{
}
