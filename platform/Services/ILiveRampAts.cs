namespace Platform.Services;

/// <summary>The identity-envelope SDK's configuration: a configuration id, an API key and two switches.</summary>
public sealed record AtsConfiguration(string ConfigId, string ApiKey, bool IsTestMode, bool LogToFile);

/// <summary>The identity-envelope SDK's callback object: the SDK raises its event and error notifications on it.</summary>
public sealed class AtsCallback
{
    public event Action<string>? OnEvent;

    public event Action<string>? OnError;

    /// <summary>Whether anything still listens.</summary>
    public bool HasListeners => OnEvent is not null || OnError is not null;

    public void RaiseEvent(string text) => OnEvent?.Invoke(text);

    public void RaiseError(string text) => OnError?.Invoke(text);
}

/// <summary>
/// The identity-envelope SDK (one manager per run): logs, configuration, initialisation and the envelope for
/// a user's hashed e-mail addresses. Callbacks come on the main thread; an error text means it failed.
/// </summary>
public interface ILiveRampAts
{
    void SetLogsEnabled(bool enabled);

    /// <summary>Registers the object the SDK raises its notifications on.</summary>
    void SetCallback(AtsCallback callback);

    void SetHasConsentForNoLegislation(bool consent);

    void Initialize(AtsConfiguration configuration, Action<string?> onComplete);

    void GetEnvelope(string sha256, string sha1, string md5, Action<string> onEnvelope, Action<string> onError);

    void Reset();

    void Dispose();
}

/// <summary>A desktop has no envelope SDK: initialisation reports an error and no envelope ever comes, unless a test sets one.</summary>
public sealed class LocalLiveRampAts : ILiveRampAts
{
    public const string NotAvailable = "No identity-envelope SDK on this platform";

    public List<string> Calls { get; } = new();

    /// <summary>The envelope handed out; null answers an error.</summary>
    public string? Envelope { get; set; }

    public void SetLogsEnabled(bool enabled) => Calls.Add("logs " + enabled);

    public AtsCallback? Callback { get; private set; }

    public void SetCallback(AtsCallback callback)
    {
        Callback = callback;
        Calls.Add("callback");
    }

    public void SetHasConsentForNoLegislation(bool consent) => Calls.Add("no-legislation consent " + consent);

    public void Initialize(AtsConfiguration configuration, Action<string?> onComplete)
    {
        Calls.Add("initialize " + configuration.ConfigId);
        onComplete(Envelope is null ? NotAvailable : null);
    }

    public void GetEnvelope(string sha256, string sha1, string md5, Action<string> onEnvelope, Action<string> onError)
    {
        Calls.Add("envelope " + sha256 + "," + sha1 + "," + md5);
        if (Envelope is null)
            onError(NotAvailable);
        else
            onEnvelope(Envelope);
    }

    public void Reset() => Calls.Add("reset");

    public void Dispose() => Calls.Add("dispose");
}
