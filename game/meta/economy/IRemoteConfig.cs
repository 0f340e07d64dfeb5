namespace Vantor.Taliq;

/// <summary>The game's remote configuration: its defaults, and values by key converted to the wanted type.</summary>
public interface IRemoteConfig
{
    void Initialize();

    T GetRemoteConfigValue<T>(string key);
}
