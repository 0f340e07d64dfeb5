namespace Platform.Services;

/// <summary>
/// The device's identifier services: the advertising id, the app-set id and values shared by other apps
/// (the publisher's companion app shares its user id under "key.userId"). Each call answers exactly once,
/// with a value or an error text, possibly on another thread.
/// </summary>
public interface IIdentifierPlugin
{
    void GetGaid(Action<string> onValue, Action<string> onError);

    void GetAppSetId(Action<string> onValue, Action<string> onError);

    void GetValue(string key, Action<string> onValue, Action<string> onError);
}

/// <summary>
/// The offline identifiers: a desktop has no advertising id and no companion app, so those answer errors
/// unless a test sets values; the app-set id is what <see cref="AppSetId"/> holds, else what
/// <see cref="AppSetIdSource"/> gives (none by default).
/// </summary>
public sealed class LocalIdentifierPlugin : IIdentifierPlugin
{
    public string? Gaid { get; set; }
    public string? AppSetId { get; set; }
    /// <summary>Gives the app-set id when <see cref="AppSetId"/> is not set (a desktop's own installation id).</summary>
    public Func<string?>? AppSetIdSource { get; set; }
    public Dictionary<string, string> Shared { get; } = new(StringComparer.Ordinal);
    public int Calls { get; private set; }

    public void GetGaid(Action<string> onValue, Action<string> onError) => Answer(Gaid, "No advertising id on this device", onValue, onError);

    public void GetAppSetId(Action<string> onValue, Action<string> onError) => Answer(AppSetId ?? AppSetIdSource?.Invoke(), "No app-set id on this device", onValue, onError);

    public void GetValue(string key, Action<string> onValue, Action<string> onError) =>
        Answer(Shared.TryGetValue(key, out var v) ? v : null, "No app shares \"" + key + "\"", onValue, onError);

    private void Answer(string? value, string error, Action<string> onValue, Action<string> onError)
    {
        Calls++;
        if (value is null) onError(error);
        else onValue(value);
    }
}
