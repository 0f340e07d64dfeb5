namespace Vantor.Taliq;

/// <summary>The companion through which the place manager is reached.</summary>
public class PlaceManager : Singleton<PlaceManagerImpl>
{
}
