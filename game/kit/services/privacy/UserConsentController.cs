namespace Ravelo.UserConsent;

/// <summary>
/// Where every service asks what the user consented to. Starts the region check on its first frame, the
/// consent flow when asked, and runs deferred actions once a decision exists. All flags are false until then.
/// Main thread.
/// </summary>
public sealed class UserConsentController : SingletonMonoless<UserConsentController>
{
    private sealed class Box
    {
        public IConsentProvider? consentProvider;
        public Action<bool, bool, bool>? MediationConsentSink;
    }

    private ConditionWaitActionQueue? _queue;

    public static IConsentProvider? consentProvider
    {
        get => KitRuntime.Current.Static<Box>().consentProvider;
        private set => KitRuntime.Current.Static<Box>().consentProvider = value;
    }

    /// <summary>Raised after every read of the consent state, after the mediation SDK has been told.</summary>
    public readonly KitEvent<Action> OnConsentChanged = new(() => { });

    /// <summary>Hands the ads consent, the do-not-sell flag and the tracking flag to the mediation SDK; set by the ad layer.</summary>
    public static Action<bool, bool, bool>? MediationConsentSink
    {
        get => KitRuntime.Current.Static<Box>().MediationConsentSink;
        set => KitRuntime.Current.Static<Box>().MediationConsentSink = value;
    }

    public static bool IsConsentSet => consentProvider?.IsConsentSet() ?? false;
    public static bool IsConsentAds => consentProvider?.IsConsentAds() ?? false;
    public static bool IsConsentAnalytics => consentProvider?.IsConsentAnalytics() ?? false;
    public static bool IsConsentFacebook => consentProvider?.IsConsentFacebook() ?? false;
    public static bool IsConsentAmazon => consentProvider?.IsConsentAmazon() ?? false;
    public static bool IsConsentVeltrix => consentProvider?.IsConsentVeltrix() ?? false;
    public static bool IsConsentLiveramp => consentProvider?.IsConsentLiveramp() ?? false;
    public static bool IsCPPAOptedOut => consentProvider?.IsCPPAOptedOut() ?? false;

    public static bool GetConsentByName(string name) => consentProvider?.GetConsentByName(name) ?? false;
    public static bool GetAteFlagValue() => consentProvider?.GetAteFlagValue() ?? false;

    public void OnClickPrivacyButton() => consentProvider?.OnClickPrivacyButton();
    public void OnClickCPPAButton() => consentProvider?.OnClickCPPAButton();

    internal override void OnCreateSingleton()
    {
        var provider = new UserCentricsConsentProvider();
        consentProvider = provider;
        provider.OnConsentChanged += _OnConsentChanged;
    }

    internal override void OnFirstFrame() => _ = new ConsentRequirements(() => _ = ConsentRequirements.IsReady);

    public void AskConsent()
    {
        if (ConsentRequirements.IsReady)
            consentProvider?.Initialize();
        else
            _ = new ConsentRequirements(() => _ = ConsentRequirements.IsReady);
    }

    public void ExecuteOnReady(Action action)
    {
        if (IsConsentSet)
        {
            action();
            return;
        }
        (_queue ??= new ConditionWaitActionQueue(() => IsConsentSet)).InvokeOnReady(action);
    }

    public static Dictionary<string, string> GetConsentDataParamsDict() =>
        IsConsentSet ? new Dictionary<string, string> { ["c_adv"] = IsConsentAds ? "true" : "false" } : new();

    public static string GetConsentDataParamsUrl() =>
        UrlBuilder.ToParamsString(GetConsentDataParamsDict().Select(p => new KeyValuePair<string, string?>(p.Key, p.Value)), false);

    private void _OnConsentChanged()
    {
        MediationConsentSink?.Invoke(IsConsentAds, IsCPPAOptedOut, GetAteFlagValue());
        foreach (var l in OnConsentChanged.Listeners) l();
    }
}
