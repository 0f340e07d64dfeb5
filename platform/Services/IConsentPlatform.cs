using System.Text.Json;

namespace Platform.Services;

/// <summary>One service's consent as the consent-management platform lists it.</summary>
public sealed record ServiceConsent(string DataProcessor, string TemplateId, bool Status, bool IsEssential = false);

/// <summary>What the platform answers once it is initialised.</summary>
public sealed record ConsentReadyStatus(bool ShouldCollectConsent, IReadOnlyList<ServiceConsent> Consents);

/// <summary>A TCF vendor with its optional consent.</summary>
public sealed record TcfVendor(int Id, string Name, bool? Consent);

public sealed record TcfData(IReadOnlyList<TcfVendor> Vendors, string TcString);

/// <summary>
/// The consent-management platform: initialised with a ruleset, it tells whether a form must be shown, shows
/// its first layer and reports the per-service consents. Main thread; answers come back as tasks.
/// </summary>
public interface IConsentPlatform
{
    Task<ConsentReadyStatus> InitializeAsync(string rulesetId);

    /// <summary>Shows the first layer; completes with the consents once the user closed it.</summary>
    Task<IReadOnlyList<ServiceConsent>> ShowFirstLayerAsync();

    Task ClearUserSessionAsync();

    Task<TcfData> GetTcfDataAsync();

    /// <summary>The California opt-out; null while the platform is not initialised or has no such data.</summary>
    bool? CcpaOptedOut { get; }

    event Action<IReadOnlyList<ServiceConsent>>? ConsentUpdated;
}

/// <summary>The user's answer on the first layer: personalised advertising and analytics.</summary>
public readonly record struct ConsentAnswer(bool Ads, bool Analytics);

/// <summary>
/// The offline consent platform: the known services with the consents the user last gave. The answer is kept in
/// the preference store (when one is given) under <see cref="StoreKey"/>, so a later start finds it and asks for
/// no form; a stored answer that cannot be read is logged and counts as none, so the form is asked for again.
/// Its first layer is the game's own consent dialog: it stays open until <see cref="AnswerFirstLayer(ConsentAnswer)"/>
/// is called (by the dialog's buttons or a test). Main thread.
/// </summary>
public sealed class LocalConsentPlatform : IConsentPlatform
{
    /// <summary>The preference key of the stored answer.</summary>
    public const string StoreKey = "consent_platform_answer";

    private readonly Storage.PreferenceStore? _store;
    private readonly Func<(string Name, string Template), ConsentAnswer, bool> _grants;
    private TaskCompletionSource<IReadOnlyList<ServiceConsent>>? _open;
    private IReadOnlyList<ServiceConsent>? _stored;
    private bool _loaded;

    /// <param name="services">The services the platform lists.</param>
    /// <param name="store">Where the answer is kept across starts; none keeps it for this run only.</param>
    /// <param name="grants">Whether an answer grants a service; by default every service follows the ads answer.</param>
    public LocalConsentPlatform(IReadOnlyList<(string Name, string Template)> services, Storage.PreferenceStore? store = null,
        Func<(string Name, string Template), ConsentAnswer, bool>? grants = null)
    {
        Services = services;
        _store = store;
        _grants = grants ?? ((_, answer) => answer.Ads);
    }

    public IReadOnlyList<(string Name, string Template)> Services { get; }

    public bool? CcpaOptedOut { get; set; }

    public bool IsFirstLayerOpen => _open is not null;

    public int FirstLayersShown { get; private set; }

    /// <summary>The answer in force: this run's or the stored one; none before the user answered.</summary>
    public ConsentAnswer? Answer { get; private set; }

    /// <summary>Raised when the first layer opens (the game's dialog shows itself).</summary>
    public event Action? FirstLayerOpened;

    public event Action<IReadOnlyList<ServiceConsent>>? ConsentUpdated;

    public Task<ConsentReadyStatus> InitializeAsync(string rulesetId)
    {
        LoadStored();
        return Task.FromResult(new ConsentReadyStatus(_stored is null, _stored ?? Array.Empty<ServiceConsent>()));
    }

    public Task<IReadOnlyList<ServiceConsent>> ShowFirstLayerAsync()
    {
        LoadStored();
        FirstLayersShown++;
        _open ??= new TaskCompletionSource<IReadOnlyList<ServiceConsent>>();
        FirstLayerOpened?.Invoke();
        return _open.Task;
    }

    /// <summary>The user's answer: every service granted or every non-essential one refused.</summary>
    public void AnswerFirstLayer(bool acceptAll) => AnswerFirstLayer(new ConsentAnswer(acceptAll, acceptAll));

    /// <summary>The user's answer on the first layer; it is stored and closes the layer (or, with none open, is an update).</summary>
    public void AnswerFirstLayer(ConsentAnswer answer)
    {
        Answer = answer;
        _stored = ConsentsOf(answer);
        _loaded = true;
        if (_store is not null)
        {
            _store.SetString(StoreKey, Write(answer));
            _store.Save();
        }
        var open = _open;
        _open = null;
        open?.SetResult(_stored);
        if (open is null)
            ConsentUpdated?.Invoke(_stored);
    }

    public Task ClearUserSessionAsync()
    {
        _stored = null;
        Answer = null;
        _loaded = true;
        _store?.DeleteKey(StoreKey);
        return Task.CompletedTask;
    }

    public Task<TcfData> GetTcfDataAsync() => Task.FromResult(new TcfData(Array.Empty<TcfVendor>(), ""));

    private IReadOnlyList<ServiceConsent> ConsentsOf(ConsentAnswer answer) =>
        Services.Select(s => new ServiceConsent(s.Name, s.Template, _grants(s, answer))).ToList();

    /// <summary>Reads the stored answer once; one that cannot be read is logged, removed and counts as none.</summary>
    private void LoadStored()
    {
        if (_loaded)
            return;
        _loaded = true;
        if (_store is null || !_store.HasKey(StoreKey))
            return;
        var text = _store.GetString(StoreKey, "");
        if (Read(text) is not { } answer)
        {
            Diagnostics.Log.Error($"[LocalConsentPlatform] The stored consent answer \"{text}\" cannot be read; it is removed and the user is asked again.");
            _store.DeleteKey(StoreKey);
            _store.Save();
            return;
        }
        Answer = answer;
        _stored = ConsentsOf(answer);
    }

    private static string Write(ConsentAnswer answer) =>
        "{\"ads\":" + (answer.Ads ? "true" : "false") + ",\"analytics\":" + (answer.Analytics ? "true" : "false") + "}";

    /// <summary>The answer of a stored text, or null when it is not an object with both flags.</summary>
    private static ConsentAnswer? Read(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (root.ValueKind == JsonValueKind.Object && Flag(root, "ads") is { } ads && Flag(root, "analytics") is { } analytics)
                return new ConsentAnswer(ads, analytics);
        }
        catch (JsonException)
        {
        }
        return null;
    }

    private static bool? Flag(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : null;
}
