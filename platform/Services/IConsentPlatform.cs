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

/// <summary>
/// The offline consent platform: the known services with the consents the user last gave (none stored at
/// first, so the form is asked for). Its first layer is the game's own consent dialog: it stays open until
/// <see cref="AnswerFirstLayer"/> is called (by the dialog's buttons or a test).
/// </summary>
public sealed class LocalConsentPlatform : IConsentPlatform
{
    private TaskCompletionSource<IReadOnlyList<ServiceConsent>>? _open;
    private IReadOnlyList<ServiceConsent>? _stored;

    public LocalConsentPlatform(IReadOnlyList<(string Name, string Template)> services) => Services = services;

    public IReadOnlyList<(string Name, string Template)> Services { get; }

    public bool? CcpaOptedOut { get; set; }

    public bool IsFirstLayerOpen => _open is not null;

    public int FirstLayersShown { get; private set; }

    /// <summary>Raised when the first layer opens (the game's dialog shows itself).</summary>
    public event Action? FirstLayerOpened;

    public event Action<IReadOnlyList<ServiceConsent>>? ConsentUpdated;

    public Task<ConsentReadyStatus> InitializeAsync(string rulesetId) =>
        Task.FromResult(new ConsentReadyStatus(_stored is null, _stored ?? Array.Empty<ServiceConsent>()));

    public Task<IReadOnlyList<ServiceConsent>> ShowFirstLayerAsync()
    {
        FirstLayersShown++;
        _open ??= new TaskCompletionSource<IReadOnlyList<ServiceConsent>>();
        FirstLayerOpened?.Invoke();
        return _open.Task;
    }

    /// <summary>The user's answer: every service granted or every non-essential one refused.</summary>
    public void AnswerFirstLayer(bool acceptAll)
    {
        _stored = Services.Select(s => new ServiceConsent(s.Name, s.Template, acceptAll)).ToList();
        var open = _open;
        _open = null;
        open?.SetResult(_stored);
        if (open is null)
            ConsentUpdated?.Invoke(_stored);
    }

    public Task ClearUserSessionAsync()
    {
        _stored = null;
        return Task.CompletedTask;
    }

    public Task<TcfData> GetTcfDataAsync() => Task.FromResult(new TcfData(Array.Empty<TcfVendor>(), ""));
}
