/*
 * Works out what the user consented to and answers yes-or-no questions about it.
 * InitializeController either accepts everything at once, when no privacy rule applies, or starts
 * the consent platform, whose ready status leads to the first layer or straight to StoreConsents.
 * Both routes end in ServicesUpdated, which raises _onSet and then _onChanged. The consent getters
 * check IsAcceptAll first and then the stored consents or TCF data, so their answers mean little
 * before that point.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Services;

namespace Ravelo.UserConsent;

/// <summary>
/// Drives the consent-management platform: initialises it where privacy rules apply, shows its first layer
/// when it asks for a decision and the European rules apply, keeps the per-service consents and answers the
/// consent flags. Where no rule applies every consent answers yes without asking. One per engine, on the
/// persistent object "Usercentrics", which also carries the platform's options; main thread.
/// </summary>
public sealed partial class UserCentricsController : Behaviour
{
    public const float RetryDelay = 1f;

    /// <summary>The name of the object that carries the driver.</summary>
    public const string ObjectName = "Usercentrics";

    private sealed class Box
    {
        public UserCentricsController? _i;
        public TcfData? TCFData;
        public string TCFString = "";
    }

    /// <summary>
    /// Looked up on each access, so the static members follow the current engine instead of living
    /// for the whole process.
    /// </summary>
    private static Box Class => KitRuntime.Current.Static<Box>();

    /// <summary>The engine's instance: the stored one, else one found in the loaded scenes, else a new object.</summary>
    private static UserCentricsController? _i
    {
        get => Class._i;
        set => Class._i = value;
    }

    /// <summary>
    /// Both start as empty delegates, so they can be called without a null check. _onSet runs
    /// before the TCF data is read, _onChanged after it.
    /// </summary>
    internal Action _onSet = () => { };
    internal Action _onChanged = () => { };
    private bool isSubscribed;
    private bool _isAwakeInitDone;
    /// <summary>
    /// Null means not worked out yet; StoreConsents resets both caches whenever a new consent list
    /// arrives.
    /// </summary>
    private bool? _isConsentAdsCustom;
    private bool? _isConsentVeltrixGmbh;
    private bool _isInitialized;

    /// <summary>The platform's options: consent passed on to the partner networks it supports, its debug
    /// logging and the ruleset it starts with.</summary>
    public bool ConsentMediation { get; private set; }
    public bool DebugMode { get; private set; }
    public string RulesetID { get; private set; } = "";

    public static UserCentricsController instance
    {
        // The IsAlive check matters because a destroyed component can still be referenced here;
        // such a reference is passed over and replaced.
        get
        {
            var stored = _i;
            if (stored is not null && stored.IsAlive)
                return stored;
            var found = GameObject.FindObjectOfType<UserCentricsController>()
                        ?? new GameObject(ObjectName).AddComponent<UserCentricsController>();
            _i = found;
            return found;
        }
    }

    public bool IsUpdated { get; private set; }
    public bool IsAcceptAll { get; private set; }
    /// <summary>
    /// Null until the first list is stored, which the getters treat as refused unless IsAcceptAll
    /// is set.
    /// </summary>
    public IReadOnlyList<ServiceConsent>? Consents { get; private set; }

    /// <summary>The TCF data of the last read, kept for the engine across instances.</summary>
    public static TcfData? TCFData
    {
        get => Class.TCFData;
        private set => Class.TCFData = value;
    }

    /// <summary>The TCF consent string of the last read.</summary>
    public static string TCFString
    {
        get => Class.TCFString;
        private set => Class.TCFString = value;
    }

    private static IConsentPlatform Platform => KitDevice.ConsentPlatform;

    /// <summary>
    /// The first live instance wins: a later one destroys its whole object and returns before
    /// touching the options or the stored reference.
    /// </summary>
    protected override void Awake()
    {
        var stored = _i;
        if (stored is not null && stored.IsAlive && !ReferenceEquals(stored, this))
        {
            Destroy(GameObject);
            return;
        }
        _i = this;
        if (_isAwakeInitDone)
            return;
        _isAwakeInitDone = true;
        GameObject.Name = ObjectName;
        ConsentMediation = true;
        DebugMode = SerializableSettings<RvLoggerSettings>.i.isLog;
        RulesetID = SerializableSettings<UsercentricsSettings>.i.RulesetIDAndroid;
        isSubscribed = false;
        IsUpdated = false;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also passes through here, and must not clear the
        // surviving instance's registration.
        if (ReferenceEquals(_i, this))
            _i = null;
    }

    public void InitializeController()
    {
        IsUpdated = false;
        // Only a value of true counts as a rule applying, so a region flag that is still unset is
        // treated like false.
        if (ConsentRequirements.IsGdpr != true && ConsentRequirements.IsCcpa != true)
        {
            IsAcceptAll = true;
            ServicesUpdated();
            return;
        }
        Initialise();
    }

    /// <summary>
    /// A failed start schedules this method again after RetryDelay, with no limit on attempts;
    /// until one succeeds, _isInitialized stays as it was and OnReady is not reached.
    /// </summary>
    private void Initialise()
    {
        IsUpdated = false;
        RulesetID = SerializableSettings<UsercentricsSettings>.i.RulesetIDAndroid;
        KitTasks.ContinueOnMain(Platform.InitializeAsync(RulesetID), t =>
        {
            if (!t.IsCompletedSuccessfully)
            {
                Log.Warning("[UserCentricsController] The consent platform failed to start; trying again in 1 s.");
                Coroutines.ActionDelayed(Initialise, RetryDelay);
                return;
            }
            _isInitialized = true;
            OnReady(t.Result);
        });
    }

    private void OnReady(ConsentReadyStatus status)
    {
        var prefs = Engine.Current.Preferences;
        // Both conditions are needed: where only the Californian rule applies, the reported
        // consents are stored without showing the first layer.
        if (status.ShouldCollectConsent && ConsentRequirements.IsGdpr == true)
        {
            // The key is read before it is written, so the session is cleared only on the first
            // pass through this branch for these preferences.
            bool first = !prefs.HasKey("ucfirst");
            prefs.SetInt("ucfirst", 1);
            if (first)
            {
                KitTasks.ContinueOnMain(Cleared(Platform.ClearUserSessionAsync()), t => RvLogger.Log(t.Result ? "Reset succesfull" : "Reset failed"));
                Coroutines.ActionDelayed(ShowFirstLayer, 0.2f);
            }
            else
            {
                ShowFirstLayer();
            }
            return;
        }
        StoreConsents(status.Consents);
        // InitializeController can run more than once; without this guard each run would add a
        // handler, and one update would be stored several times.
        if (!isSubscribed)
        {
            isSubscribed = true;
            // The handler only queues the work, so StoreConsents runs from the engine's dispatcher
            // whichever thread raises the event.
            Platform.ConsentUpdated += consents => Engine.Current.Dispatcher.Enqueue(() => StoreConsents(consents));
        }
    }

    /// <summary>Whether the platform's clearing succeeded.</summary>
    private static async Task<bool> Cleared(Task clearing)
    {
        // Failure and cancellation become false, so the caller can read t.Result without an
        // exception; only OutOfMemoryException passes through.
        try
        {
            await clearing.ConfigureAwait(false);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }
    }

    public void ShowFirstLayer()
    {
        // Offline the first layer is the game's own dialog, made the first time it is needed.
        if (Platform is LocalConsentPlatform local)
            ConsentDialog.Attach(local);
        // If showing the layer fails, nothing is stored and the earlier consents stay in force.
        KitTasks.ContinueOnMain(Platform.ShowFirstLayerAsync(), t =>
        {
            if (t.IsCompletedSuccessfully)
                StoreConsents(t.Result);
        });
    }

    private void StoreConsents(IReadOnlyList<ServiceConsent> consents)
    {
        Consents = consents;
        // Cleared before ServicesUpdated notifies listeners, so a flag they read is worked out
        // from the new list.
        _isConsentAdsCustom = null;
        _isConsentVeltrixGmbh = null;
        RvLogger.Log("------- CONSENTS ---------");
        foreach (var c in consents)
            RvLogger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1} : {2}. {3}", c.IsEssential ? "E" : "", c.DataProcessor, c.Status, c.TemplateId));
        RvLogger.Log("------- end ---------");
        // The tracking request is never started from here: this platform has none.
        RvLogger.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Check is ATT request needed = {0}", false));
        ServicesUpdated();
    }

    private void ServicesUpdated()
    {
        attRequest = null;
        // IsUpdated is false from initialisation until the first update completes, so changes
        // after that raise only _onChanged.
        if (!IsUpdated)
            _onSet();
        if (IsAcceptAll)
        {
            IsUpdated = true;
            _onChanged();
            return;
        }
        KitTasks.ContinueOnMain(Platform.GetTcfDataAsync(), t =>
        {
            if (t.IsCompletedSuccessfully)
            {
                TCFData = t.Result;
                TCFString = t.Result.TcString;
            }
            // Set even when the TCF read fails: listeners are still told, and TCFData and
            // TCFString keep their previous values.
            IsUpdated = true;
            _onChanged();
        });
    }

    public bool IsConsentAdsCustom()
    {
        if (IsAcceptAll) return true;
        if (Consents is null)
        {
            Log.Info("Trying to get IsConsentAds when contesnts is not updated! - Use FALSE value");
            return false;
        }
        // One refused advertising service makes the whole answer false: Admob granted and Vungle
        // refused gives false. ProviderOf counts unlisted services as advertising, so refusing one
        // of those has the same effect, while an empty list gives true.
        return _isConsentAdsCustom ??= !Consents.Any(c => ProviderOf(c).isAds && !c.Status);
    }

    public bool GetConsentVeltrixGmbh()
    {
        if (IsAcceptAll) return true;
        if (Consents is null) return false;
        return _isConsentVeltrixGmbh ??= Status(NAME_Veltrix_GmbH);
    }

    public bool GetConsentFacebook() => IsAcceptAll || (Consents is not null && Status("Facebook SDK"));

    public bool GetConsentAmazon()
    {
        if (IsAcceptAll) return true;
        if (Consents is null) return false;
        // The looser search runs only when the exact name is absent; an exact entry that was
        // refused is still found, and its refusal stands.
        var named = Find("Amazon Mobile Ads") ?? Consents.FirstOrDefault(c => c.DataProcessor.ToLowerInvariant().Contains("amazon"));
        return named?.Status ?? false;
    }

    public bool GetConsentLiveRamp()
    {
        if (IsAcceptAll) return true;
        // The Californian rule is tested first, so when it applies the opt-out flag alone decides
        // and the TCF vendors are not consulted.
        if (ConsentRequirements.IsCcpa == true)
            return !IsCPPAOptedOut();
        // The id match takes precedence over the name match; with no TCF data both give null and
        // the answer is false.
        var vendor = TCFData?.Vendors.FirstOrDefault(v => v.Id == 97)
                     ?? TCFData?.Vendors.FirstOrDefault(v => v.Name.ToLowerInvariant().Contains("liveramp"));
        if (vendor is null)
        {
            Log.Info("Cant find vendor liveramp!");
            return false;
        }
        return vendor.Consent == true;
    }

    public bool GetAteFlag() => IsAcceptAll || Status("Facebook Audience Network");

    public bool GetConsentByName(string name) => IsAcceptAll || (Consents is not null && name.Length > 0 && Status(name));

    /// <summary>
    /// False until the platform has started, and also when it reports no opt-out value.
    /// </summary>
    public bool IsCPPAOptedOut() => _isInitialized && Platform.CcpaOptedOut == true;

    public void OnClickPrivacyButton() => ShowFirstLayer();

    public void OnClickCPPAButton() => ShowFirstLayer();

    /// <summary>
    /// Matches the whole name with its casing, and the first entry wins if a name occurs twice.
    /// </summary>
    private ServiceConsent? Find(string name) => Consents?.FirstOrDefault(c => c.DataProcessor == name);

    /// <summary>
    /// A service missing from the list counts as refused.
    /// </summary>
    private bool Status(string name) => Find(name)?.Status ?? false;
}
