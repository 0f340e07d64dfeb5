namespace Vantor.Taliq;

/// <summary>The companion through which the three-star event manager is reached.</summary>
public class ThreeStarsEventManager : Singleton<ThreeStarsEventManagerImpl>
{
}
