using Platform.Storage;

namespace Veltrix.Utils.Prefs;

/// <summary>How a cached preference value of one kind is read from the store and written to it (the write flushes
/// the store); one each for flags, decimals, whole numbers and texts, shared by every family of cached values.</summary>
public sealed class PreferenceCodec<T>
{
    private readonly Func<PreferenceStore, string, T, T> _read;
    private readonly Action<PreferenceStore, string, T> _write;

    internal PreferenceCodec(Func<PreferenceStore, string, T, T> read, Action<PreferenceStore, string, T> write)
    {
        _read = read;
        _write = write;
    }

    public T Read(PreferenceStore store, string key, T defaultValue) => _read(store, key, defaultValue);

    public void Write(PreferenceStore store, string key, T value)
    {
        _write(store, key, value);
        store.Save();
    }
}

public static class PreferenceCodecs
{
    /// <summary>A flag kept as the preference integer 1 or 0; any stored number above 0 reads true.</summary>
    public static readonly PreferenceCodec<bool> Bool = new((s, k, d) => s.GetInt(k, d ? 1 : 0) > 0, (s, k, v) => s.SetInt(k, v ? 1 : 0));

    public static readonly PreferenceCodec<float> Float = new((s, k, d) => s.GetFloat(k, d), (s, k, v) => s.SetFloat(k, v));

    public static readonly PreferenceCodec<int> Int = new((s, k, d) => s.GetInt(k, d), (s, k, v) => s.SetInt(k, v));

    public static readonly PreferenceCodec<string> String = new((s, k, d) => s.GetString(k, d), (s, k, v) => s.SetString(k, v));
}
