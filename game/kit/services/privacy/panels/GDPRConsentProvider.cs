using System.Text.Json;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Storage;

namespace Ravelo.UserConsent;

/// <summary>
/// The kit's own consent provider: it asks with its own panel instead of the consent platform, keeps the answers
/// in the engine's preference store and downloads its texts from the settings' address. The consent controller
/// builds the platform's provider; this one is the alternative a build may choose. Main thread.
/// </summary>
public sealed class GDPRConsentProvider : IConsentProvider
{
    public const string KeyConsentSaved = "_isConsentSaved";
    public const string KeyAdsLastTime = "_isAdsEnabledLastTime";
    public const string KeyAnalyticsLastTime = "_isAnalyticsEnabledLastTime";
    public const string KeyDoNotSell = "_isDoNotSell";
    /// <summary>Marks the one-time repair of answers saved with ads granted and analytics refused.</summary>
    public const string KeyRepairMarker = "Z2Rwcl9maXhfYW5sdA";
    public const string ConsentStatsEvent = "gdpr_user_consent_stats";

    private sealed class Shared
    {
        public GdprTextItem[] Data = [];
        public int Page;
    }

    private static Shared S => KitRuntime.Current.Static<Shared>();

    /// <summary>The addresses of the consent-text file, for the studio's apps and for other companies' (settings).</summary>
    public static string URL_ONDREL => SerializableSettings<ConsentPanelSettings>.i.consentTextUrlOndrel;
    public static string URL_DQX => SerializableSettings<ConsentPanelSettings>.i.consentTextUrlOther;

    /// <summary>Whether the app is one of the studio's own (its company name names the studio).</summary>
    public static bool IsOndrelApp => KitDevice.CompanyName.Contains("ondrel", StringComparison.OrdinalIgnoreCase);

    /// <summary>The consent texts in use.</summary>
    public static IReadOnlyList<GdprTextItem> _data => S.Data;

    /// <summary>The panel page the user reached, as the panel reports it.</summary>
    public static int _page
    {
        get => S.Page;
        set => S.Page = value;
    }

    public UserConsentPanelHolder? userConsentPanelHolder;

    public bool IsConsentAdsSet { get; private set; }
    public bool IsConsentAdsValue { get; private set; }
    public bool IsConsentAnalyticsSet { get; private set; }
    public bool IsConsentAnalyticsValue { get; private set; }

    /// <summary>The engine's own analytics collection as the last answer left it (this engine has no such
    /// collection of its own; the flag is kept for whoever reads it).</summary>
    public bool EngineAnalyticsEnabled { get; private set; }

    public event Action? OnConsentChanged;

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private static PreferenceStore Prefs => Engine.Current.Preferences;

    /// <summary>The built-in texts, used when the texts file is missing or unreadable.</summary>
    public static GdprTextItem[] BuiltInTexts() =>
    [
        new("main_text", ConsentDialog.MainText),
        new("analytics_text", ConsentDialog.TextAnalyticsPartners),
        new("ads_text", ConsentDialog.TextAdsPartners),
        new("links_to_partners", string.Join("\r\n", BuiltInLinkLines())),
    ];

    private static IEnumerable<string> BuiltInLinkLines()
    {
        yield return ConsentDialog.TextLinksHead;
        foreach (var url in SerializableSettings<ConsentPanelSettings>.i.partnerPolicyUrls ?? [])
        {
            if (string.IsNullOrWhiteSpace(url))
                continue;
            yield return url;
            yield return "";
        }
        yield return "How your data makes this game better!";
        yield return "Thanks for coming in here!";
    }

    /// <summary>The first text of that name, or null.</summary>
    public static string? Text(string name) => S.Data.FirstOrDefault(i => i.name == name)?.text;

    public void Initialize()
    {
        userConsentPanelHolder = UserConsentPanelHolder.Load(dontDestroyOnLoad: true);
        RepairOnce();
        if (ConsentRequirements.IsGdpr != false)
        {
            CheckConsent();
            return;
        }
        SetAnalytics(true, save: false);
        IsConsentAdsSet = true;
        IsConsentAdsValue = true;
        OnConsentChanged?.Invoke();
    }

    private static void RepairOnce()
    {
        if (Prefs.GetInt(KeyRepairMarker, 0) == 1)
            return;
        if (Prefs.GetInt(KeyConsentSaved, 0) == 1 && Prefs.GetInt(KeyAdsLastTime, 0) == 1 && Prefs.GetInt(KeyAnalyticsLastTime, 0) == 0)
            Prefs.SetInt(KeyConsentSaved, 0);
        Prefs.SetInt(KeyRepairMarker, 1);
    }

    private void CheckConsent()
    {
        if (Prefs.GetInt(KeyConsentSaved, 0) == 1)
        {
            OnAnswers(Prefs.GetInt(KeyAdsLastTime, 0) == 1, Prefs.GetInt(KeyAnalyticsLastTime, 0) == 1);
            return;
        }
        var url = IsOndrelApp ? URL_ONDREL : URL_DQX;
        new RvWebRequest(url, ApplyTextsAndShow, () => ApplyTextsAndShow("")).Run();
    }

    /// <summary>Reads the texts file's reply (the built-in texts when it is empty or unreadable) and shows the panel.</summary>
    public void ApplyTextsAndShow(string reply)
    {
        S.Data = BuiltInTexts();
        if (!string.IsNullOrEmpty(reply))
        {
            try
            {
                var data = JsonSerializer.Deserialize<GdprData>(reply, Json);
                if (data?.data is { Length: > 0 } items)
                    S.Data = items.Where(i => i is not null).ToArray();
            }
            catch (JsonException e)
            {
                Log.Error("#GDPR_Consent ERROR: " + e.Message);
            }
        }
        userConsentPanelHolder?.Gdpr?.ShowPanel(OnAnswers);
    }

    /// <summary>The answers of the panel (or the saved ones): stored, told and reported.</summary>
    public void OnAnswers(bool ads, bool analytics)
    {
        SetAnalytics(analytics, save: true);
        IsConsentAdsValue = ads;
        IsConsentAdsSet = true;
        Prefs.SetInt(KeyAdsLastTime, ads ? 1 : 0);
        Prefs.SetInt(KeyConsentSaved, 1);
        OnConsentChanged?.Invoke();
        FirebaseLogger.SubmitCustomStats(new Dictionary<string, string>
        {
            ["pageViewed"] = (_page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["advertisingConsent"] = ads ? "True" : "False",
            ["analyticsConsent"] = analytics ? "True" : "False",
        }, ConsentStatsEvent);
    }

    private void SetAnalytics(bool analytics, bool save)
    {
        IsConsentAnalyticsValue = analytics;
        IsConsentAnalyticsSet = true;
        if (save)
        {
            Prefs.SetInt(KeyAnalyticsLastTime, analytics ? 1 : 0);
            OnConsentChanged?.Invoke();
        }
        EngineAnalyticsEnabled = analytics;
    }

    public bool GetAteFlagValue() => IsConsentAdsValue;
    public bool IsConsentSet() => IsConsentAdsSet;
    public bool IsConsentAds() => IsConsentAdsValue;
    public bool IsConsentAnalytics() => IsConsentAnalyticsValue;
    public bool IsConsentFacebook() => IsConsentAnalyticsValue;
    public bool IsConsentVeltrix() => IsConsentAdsSet && IsConsentAdsValue && IsConsentAnalyticsValue;
    public bool IsConsentLiveramp() => false;
    public bool IsConsentAmazon() => IsConsentAdsValue;
    public bool GetConsentByName(string name) => IsConsentAdsValue && IsConsentAnalyticsValue;

    public bool IsCPPAOptedOut() => Prefs.GetInt(KeyDoNotSell, 0) == 1;

    /// <summary>Changes the California opt-out; only a change is stored and told.</summary>
    public void SetCPPAOptedOut(bool optedOut)
    {
        if (optedOut == IsCPPAOptedOut())
            return;
        Prefs.SetInt(KeyDoNotSell, optedOut ? 1 : 0);
        OnConsentChanged?.Invoke();
    }

    /// <summary>Shows the consent panel again; a run that applied a saved answer has no texts yet and shows the built-in ones.</summary>
    public void OnClickPrivacyButton()
    {
        if (S.Data.Length == 0)
            S.Data = BuiltInTexts();
        (userConsentPanelHolder ??= UserConsentPanelHolder.Load(true)).Gdpr?.ShowPanel(OnAnswers);
    }

    public void OnClickCPPAButton() => (userConsentPanelHolder ??= UserConsentPanelHolder.Load(true)).Cppa?.ShowPanel(SetCPPAOptedOut, IsCPPAOptedOut());
}
