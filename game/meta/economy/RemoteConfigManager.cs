/*
 * Binds Singleton to RemoteConfigManagerImpl, the class that holds the configuration logic.
 */
namespace Vantor.Taliq;

public class RemoteConfigManager : Singleton<RemoteConfigManagerImpl> { }
