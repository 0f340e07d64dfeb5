namespace Vantor.Taliq;

/// <summary>The companion through which the live-event manager is reached.</summary>
public class RemoteEventManager : Singleton<RemoteEventManagerImpl>
{
}
