namespace Veltrix.Utils.Prefs;

public sealed class PlayerPrefsCachedVariableBool(string key, bool defaultValue)
    : PlayerPrefsCachedVariableBase<bool>(key, defaultValue, PreferenceCodecs.Bool);

public sealed class PlayerPrefsCachedVariableFloat(string key, float defaultValue)
    : PlayerPrefsCachedVariableBase<float>(key, defaultValue, PreferenceCodecs.Float);

/// <summary>A counter: <see cref="Inc"/> and <see cref="Dec"/> save at once, without a change check.</summary>
public sealed class PlayerPrefsCachedVariableInt(string key, int defaultValue)
    : PlayerPrefsCachedVariableBase<int>(key, defaultValue, PreferenceCodecs.Int)
{
    public int Inc() => Replace(unchecked(cachedValue + 1));

    public int Dec() => Replace(unchecked(cachedValue - 1));
}

public sealed class PlayerPrefsCachedVariableString(string key, string defaultValue)
    : PlayerPrefsCachedVariableBase<string>(key, defaultValue, PreferenceCodecs.String);
