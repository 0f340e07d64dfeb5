namespace Ravelo.UserConsent;

public sealed partial class UserCentricsController
{
    public const string NAME_Veltrix_GmbH = "Veltrix GmbH";

    /// <summary>The engine maker's ad network as the platform lists it.</summary>
    public const string EngineAdsServiceName = "Engine Ads";

    public static readonly DataProvider[] dataProviders =
    [
        new("Admob", "r7rvuoyDz", true, "admob"),
        new("Amazon Mobile Ads", "1dArEN3cO", true, "amazon"),
        new("AppLovin", "fHczTMzX8", true, "applovin"),
        new("AppLovin Max SDK", "v324c3_9o", true, "max sdk"),
        new("Facebook Audience Network", "ax0Nljnj2szF_r", true, "audience"),
        new("Facebook SDK", "ocv9HNX_g", true, "facebook sdk"),
        new("Facebook", "1XvFW-Y2k", true, "facebook"),
        new("AdColony", "J64M6DKwx", true, "adcolony"),
        new("InMobi", "ykdq8J5a9MExGT", true, "inmobi"),
        new("Fyber", "H17alcVo_iZ7", true, "fyber"),
        new("Google Ads", "S1_9Vsuj-Q", true, "google ads"),
        new("ironSource", "9dchbL797", true, "ironsource"),
        new("Liftoff", "EMD3qUMa8", true, "liftoff"),
        new("Mintegral SDK", "E6AgqirYV", true, "mintegral"),
        new("Pangle SDK", "HWSNU_Ll1", true, "pangle"),
        new(EngineAdsServiceName, "hpb62D82I", true, "engine ads"),
        new("Verve HyBid (PubNative)", "5bv4OvSwoXKh-G", true, "verve"),
        new("Vungle", "jk3jF2tpw", true, "vungle"),
        new("Yahoo", "HDgHqlS_c", true, "yahoo"),
        new(NAME_ConsentPlatform, "H1Vl5NidjWX", false, "usercentrics consent"),
        new(NAME_Veltrix_GmbH, "", false, "veltrix"),
        new("Firebase", "42vRvlulK96R-F", false, "firebase"),
        new("Flurry Analytics", "X5abD8nSKYLKSi", false, "flurry analytics"),
    ];

    public static readonly DataProvider defaultProviderAds = new("", "", true, "");

    /// <summary>The known row of a consent: by name, then template, then part name; unknown services count as advertising.</summary>
    public static DataProvider ProviderOf(Platform.Services.ServiceConsent consent)
    {
        foreach (var p in dataProviders)
            if (p.name == consent.DataProcessor) return p;
        foreach (var p in dataProviders)
            if (p.template.Length > 0 && p.template == consent.TemplateId) return p;
        var lower = consent.DataProcessor.ToLowerInvariant();
        foreach (var p in dataProviders)
            if (lower.Contains(p.partname)) return p;
        // Unlisted services count as advertising; the log tells a name that looks like an ad partner's from the rest.
        if (possibleAdsPartnames.Any(lower.Contains) || lower.Contains("ads") || lower.Contains("monetiz") || lower.Contains("adverti"))
            RvLogger.Log("Warning: " + consent.DataProcessor);
        else
            RvLogger.Log("Not found " + consent.DataProcessor);
        return defaultProviderAds;
    }

    /// <summary>Words that mark a service missing from <see cref="dataProviders"/> as an advertising partner in the log.</summary>
    public static readonly string[] possibleAdsPartnames =
    [
        "adcolony", "applovin", "bidmachine", "chartboost", "criteo", "csj", "dt exchange", "admob", "ad manager", "hyprmx", "inmobi",
        "ironsource", "line", "maio", "mintegral", "mobilefuse", "mytarget", "nend", "ogury", "smaato", "tapjoy", "tencent", "pangle",
        "engine ads", "verve", "liftoff", "yandex",
    ];

    /// <summary>The platform's own service, which needs no consent.</summary>
    public const string NAME_ConsentPlatform = "Usercentrics Consent Management Platform";

    /// <summary>
    /// Whether an answer on the game's own first layer grants a service: advertising partners follow the ads
    /// answer, the publisher as a data processor needs both answers, the platform itself is always granted and the
    /// other services (analytics) follow the analytics answer.
    /// </summary>
    public static bool IsGrantedBy((string Name, string Template) service, Platform.Services.ConsentAnswer answer)
    {
        var provider = ProviderOf(new Platform.Services.ServiceConsent(service.Name, service.Template, false));
        if (provider.isAds)
            return answer.Ads;
        if (provider.name == NAME_Veltrix_GmbH)
            return answer.Ads && answer.Analytics;
        return provider.name == NAME_ConsentPlatform || answer.Analytics;
    }
}
