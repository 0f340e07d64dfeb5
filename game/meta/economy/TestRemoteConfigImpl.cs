namespace Vantor.Taliq;

/// <summary>A stand-by remote settings client: it holds no values, so every key answers the type's zero value.</summary>
public class TestRemoteConfigImpl : IRemoteConfig
{
    public void Initialize() { }

    public T GetRemoteConfigValue<T>(string key) => default!;

    public string GetDBVariableName() => "default";
}
