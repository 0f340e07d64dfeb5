using Platform.Diagnostics;

namespace Ravelo;

/// <summary>A settings value used as it is, or, when marked remote, read through a cached remote value with it as default.</summary>
public sealed class ValueRemoteGettable<T>
{
    public T _value = default!;
    public bool _isRemote;
    public string _keyRemote = "";
    private FirebaseRemoteCachedValue<T>? _cachedValue;

    public T Value
    {
        get
        {
            if (!_isRemote)
                return _value;
            if (string.IsNullOrEmpty(_keyRemote))
            {
                Log.Error("No remote key '" + _keyRemote + "'!");
                return _value;
            }
            _cachedValue ??= new FirebaseRemoteCachedValue<T>(_keyRemote, _value);
            return _cachedValue.Value;
        }
    }
}
