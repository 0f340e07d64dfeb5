/*
 * Binds the cached preference base to the store for four kinds of value. Each class passes its
 * load and save hooks to the matching codec in PreferenceCodecs, so the stored format is decided
 * there and these classes add no state of their own. A save goes through the codec's Write, which
 * also flushes the store.
 */
namespace Veltrix.Utils.Prefs;

public sealed class PlayerPrefsCachedVariableBool(string key, bool defaultValue) : PlayerPrefsCachedVariableBase<bool>(key, defaultValue)
{
    protected override bool LoadFromCache(string key, bool defaultValue) => PreferenceCodecs.Bool.Read(Store, key, defaultValue);

    protected override void SaveToCache(string key, bool value) => PreferenceCodecs.Bool.Write(Store, key, value);
}

public sealed class PlayerPrefsCachedVariableFloat(string key, float defaultValue) : PlayerPrefsCachedVariableBase<float>(key, defaultValue)
{
    protected override float LoadFromCache(string key, float defaultValue) => PreferenceCodecs.Float.Read(Store, key, defaultValue);

    protected override void SaveToCache(string key, float value) => PreferenceCodecs.Float.Write(Store, key, value);
}

/// <summary>A counter: <see cref="Inc"/> and <see cref="Dec"/> save at once, without a change check.</summary>
public sealed class PlayerPrefsCachedVariableInt(string key, int defaultValue) : PlayerPrefsCachedVariableBase<int>(key, defaultValue)
{
    /// <summary>
    /// At int.MaxValue the counter wraps to int.MinValue; unchecked keeps this from throwing even
    /// in a build with overflow checks on.
    /// </summary>
    public int Inc() => Replace(unchecked(cachedValue + 1));

    /// <summary>
    /// Zero is no floor: from 0 this gives -1, and from int.MinValue it wraps to int.MaxValue.
    /// </summary>
    public int Dec() => Replace(unchecked(cachedValue - 1));

    protected override int LoadFromCache(string key, int defaultValue) => PreferenceCodecs.Int.Read(Store, key, defaultValue);

    protected override void SaveToCache(string key, int value) => PreferenceCodecs.Int.Write(Store, key, value);
}

public sealed class PlayerPrefsCachedVariableString(string key, string defaultValue) : PlayerPrefsCachedVariableBase<string>(key, defaultValue)
{
    protected override string LoadFromCache(string key, string defaultValue) => PreferenceCodecs.String.Read(Store, key, defaultValue);

    protected override void SaveToCache(string key, string value) => PreferenceCodecs.String.Write(Store, key, value);
}
