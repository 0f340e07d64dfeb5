namespace Ravelo.AdNetworks;

/// <summary>One delay in seconds, fixed or read from a remote setting (the custom key when given, else the default key).</summary>
public sealed class RemoteInterval
{
    public float delay;
    public bool isRemote;
    public string remoteKeyCustom;
    public string remote_key_default;
    private readonly FirebaseRemoteCachedValue<float>? _delayRemote;

    public RemoteInterval(string remoteKeyDefault, bool isRemote, string? remoteKeyCustom, float delaySet)
    {
        remote_key_default = remoteKeyDefault;
        this.isRemote = isRemote;
        this.remoteKeyCustom = remoteKeyCustom ?? "";
        delay = delaySet;
        if (isRemote)
            _delayRemote = new FirebaseRemoteCachedValue<float>(remoteDelayKeyCurrent, delaySet);
    }

    public string remoteDelayKeyCurrent => string.IsNullOrEmpty(remoteKeyCustom) ? remote_key_default : remoteKeyCustom;

    public float Delay => isRemote && _delayRemote is not null ? _delayRemote.Value : delay;
}
