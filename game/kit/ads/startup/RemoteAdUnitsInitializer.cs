/*
 * Fetches ad-unit ids once per instance and writes them into the ad settings. The constructor
 * starts the work: RequestData runs through UserIdController, a failed or unreadable reply leads
 * to OnApiFailed and its second request, and a second failure ends in OnFallbackFailed. Read
 * handles both replies and differs only in the failure action it is given. ServicesInitializer
 * polls IsReady once a frame and then calls ApplySettings, which reads the dataRemote that Read
 * stored.
 */
using System.Text.Json;
using Platform.Diagnostics;
using Ravelo.UserConsent;

namespace Ravelo.AdNetworks;

/// <summary>
/// Asks the publisher for this user's ad-unit ids ("get/adUnitIds"), else reads the app's default ids from the
/// publisher's public storage, else keeps the shipped ones; ready in every case, so the start-up chain can go on.
/// Main thread.
/// </summary>
public sealed class RemoteAdUnitsInitializer
{
    /// <summary>The reply: one text member per id; a missing member stays empty.</summary>
    public sealed class RemoteAdIdsData
    {
        public string banner_ad_unit_id { get; set; } = "";
        public string rewarded_ad_unit_id { get; set; } = "";
        public string interstitial_ad_unit_id { get; set; } = "";
        public string interstitial_high_ad_unit_id { get; set; } = "";
        public string interstitial_medium_ad_unit_id { get; set; } = "";
    }

    /// <summary>
    /// Null until a reply was parsed, and still null when both requests failed; ApplySettings
    /// relies on that to leave the settings alone.
    /// </summary>
    private RemoteAdIdsData? dataRemote;
    private bool _isReady;

    public RemoteAdUnitsInitializer() => Init();

    public bool IsReady => _isReady;

    public RemoteAdIdsData? DataRemote => dataRemote;

    public string uriFallbackData
    {
        get
        {
            string root = SerializableSettings<AdnetworksSettings>.i.publicStorageUrl ?? "";
            // Adds the slash only where it is missing, so "root" and "root/" both give
            // "root/conf/...". An empty root stays empty and yields a relative path, which
            // OnApiFailed checks with KitNet.IsSendable before requesting.
            if (root.Length > 0 && !root.EndsWith('/'))
                root += "/";
            return root + "conf/default_ad_unit_ids_" + KitDevice.PackageId + ".json";
        }
    }

    public void Init()
    {
        Log("Initialize...");
        UserIdController.ExecuteOnAdvertisingId(RequestData);
    }

    private void RequestData()
    {
        var query = new List<KeyValuePair<string, string?>>
        {
            new("packageId", KitDevice.PackageId),
            new("gameVersion", KitDevice.Version),
        };
        if (UserIdController.instance is { } ids)
        {
            query.Add(new("googleAdId", ids.Gaid));
            query.Add(new("userId", ids.UserId));
            query.Add(new("idfv", ids.AppSetId));
        }
        foreach (var (k, v) in UserConsentController.GetConsentDataParamsDict())
            query.Add(new(k, v));
        // Drops parameters with a null or empty value, so an id that is not known is absent from
        // the query instead of being sent blank.
        query.RemoveAll(p => string.IsNullOrEmpty(p.Value));
        Log("Request data...");
        // A build without the publisher's address has no one to ask.
        if (!KitNet.IsSendable(UrlBuilder.ApiBaseUrl))
        {
            OnApiFailed();
            return;
        }
        // OnApiFailed is passed twice: for a request that fails and, through Read, for a reply
        // that arrives but cannot be parsed.
        new RvWebRequest(UrlBuilder.Build("get/adUnitIds", query), text => Read(text, OnApiFailed), OnApiFailed).WithAuth().Run();
    }

    private void OnApiFailed()
    {
        Log("Request data FAILED - request fallback...");
        Log("Request fallback data...");
        string url = uriFallbackData;
        if (!KitNet.IsSendable(url))
        {
            OnFallbackFailed();
            return;
        }
        new RvWebRequest(url, text => Read(text, OnFallbackFailed), OnFallbackFailed).Run();
    }

    private void OnFallbackFailed()
    {
        Log("Fallback data retrieve FAILED - Initialize with default ads settings");
        // Ready without data: this releases the waiting start-up chain, and ApplySettings then
        // returns its argument unchanged.
        _isReady = true;
    }

    /// <summary>A reply that is not a JSON object of ids counts as a failed request.</summary>
    private void Read(string text, Action onUnreadable)
    {
        Log("Data retrieved OK: " + text);
        RemoteAdIdsData? data = null;
        try
        {
            data = JsonSerializer.Deserialize<RemoteAdIdsData>(text);
        }
        catch (JsonException e)
        {
            Platform.Diagnostics.Log.Warning("[RemoteAdUnits] The ad-unit ids reply is not readable: " + e.Message);
        }
        // Covers two cases: text that threw above, and the JSON literal null, which deserializes
        // to null without throwing.
        if (data is null)
        {
            onUnreadable();
            return;
        }
        // An explicit null in the JSON overwrites the property's empty initial value, so each id
        // is brought back to an empty string here.
        data.banner_ad_unit_id ??= "";
        data.rewarded_ad_unit_id ??= "";
        data.interstitial_ad_unit_id ??= "";
        data.interstitial_high_ad_unit_id ??= "";
        data.interstitial_medium_ad_unit_id ??= "";
        // Stored before the ready flag is raised, so whoever sees IsReady also finds the data.
        dataRemote = data;
        _isReady = true;
    }

    /// <summary>
    /// Changes the given object in place and returns that same instance, so ServicesInitializer can
    /// ignore the result.
    /// </summary>
    public AdNetworksSettings ApplySettings(AdNetworksSettings settings)
    {
        if (dataRemote is not { } d)
            return settings;
        Log("$Apply RemoteIds: banner:" + d.banner_ad_unit_id + " inter_hi:" + d.interstitial_high_ad_unit_id + ", inter_med:" + d.interstitial_medium_ad_unit_id +
            ", inter:" + d.interstitial_ad_unit_id + " rewarded:" + d.rewarded_ad_unit_id);
        settings.banner ??= new SettingsBanner();
        settings.interstitial ??= new SettingInterstitial();
        settings.rewarded ??= new SettingRewarded();
        settings.banner.SetIdetifier(d.banner_ad_unit_id);
        // The list runs high, medium, then plain id; the plain id is also passed alone as the
        // second argument.
        settings.interstitial.SetIdetifiers([d.interstitial_high_ad_unit_id, d.interstitial_medium_ad_unit_id, d.interstitial_ad_unit_id], d.interstitial_ad_unit_id);
        settings.rewarded.SetIdetifier(d.rewarded_ad_unit_id);
        // ServicesInitializer already ran these checks on the earlier ids; they run again because
        // the identifiers have just been replaced.
        settings.banner.CheckIdentifiersAndSet();
        settings.interstitial.CheckIdentifiersAndSet();
        settings.rewarded.CheckIdentifiersAndSet();
        Log("Set adSettings: " + settings.banner.IdentifierSingle + " " + settings.interstitial.IdentifierSingle + " " + settings.rewarded.IdentifierSingle);
        return settings;
    }

    private static void Log(string message) => RvLogger.Log("RemoteAdUnits: " + message);
}
