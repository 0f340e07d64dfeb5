/*
 * Asks the publisher whether this user may play and keeps the answer for the gate to read. Send
 * either lets the player in at once, when there is no sendable address, or raises IsRetrievingData
 * and queues SendNow behind the send condition. SendNow scans for a VPN and runs the web request;
 * OnReply stores the verdict and may log it to analytics. Both outcomes lower IsRetrievingData
 * before a callback returns control to the gate.
 */
using Platform.Services;
using Ravelo.UserConsent;

namespace Ravelo.VpnChecker;

/// <summary>The verdict request ("get/sanityCheck"), sent once the device has network and the identifiers are known.</summary>
public sealed class VpnCheckerRequest
{
    private readonly Action _callback;
    private readonly Action _callbackError;
    private readonly ConditionWaitActionQueue sendCondition;
    public readonly FirebaseRemoteCachedValue<bool> IsSkipVpnCheck = new("vpn_check_skip", false);
    public readonly FirebaseRemoteCachedValue<bool> IsSendAnalytics = new("vpn_check_send_analytics", true);

    public VpnCheckerRequest(Action callback, Action callbackError)
    {
        _callback = callback;
        _callbackError = callbackError;
        // A missing UserIdController counts as not ready, because null == true is false.
        sendCondition = new ConditionWaitActionQueue(() => RvNetworking.isInternetConnectionAvailable && UserIdController.instance?.IsGettersDone == true);
    }

    public bool LastVpnDetectStatus { get; private set; }
    /// <summary>
    /// Null means there is no verdict yet and makes the gate's check send a request; the gate sets
    /// it back to null to ask again.
    /// </summary>
    public ServerResponseData? DataRetrieved { get; set; }
    public bool IsRetrievingData { get; private set; }
    public bool vdValue { get; private set; }
    public bool isVpnDetected { get; private set; }

    /// <summary>True when the verdict was not asked for because no service address is configured.</summary>
    public bool IsUnchecked { get; private set; }

    private bool _uncheckedLogged;

    /// <summary>Where the verdict is asked: its own address when one is set, else the publisher API's.</summary>
    private static string BaseUrl => SerializableSettings<KitSecretsSettings>.i.vpnCheckBaseUrl is { Length: > 0 } own ? own : UrlBuilder.ApiBaseUrl;

    public void Send()
    {
        // A build without the publisher's API address has no one to ask: the player is let in unchecked.
        if (!KitNet.IsSendable(BaseUrl))
        {
            if (!_uncheckedLogged)
                Platform.Diagnostics.Log.Warning("[VpnCheckerController] No publisher API address is configured; play is not gated.");
            _uncheckedLogged = true;
            IsUnchecked = true;
            // The verdict must be in place before the callback: the gate's check would otherwise
            // see null and call Send again, without end.
            DataRetrieved = new ServerResponseData { isValidUser = true };
            _callback();
            return;
        }
        IsUnchecked = false;
        // Raised before queueing, so a check made while the condition is still unmet does not send
        // a second request.
        IsRetrievingData = true;
        sendCondition.InvokeOnReady(SendNow);
    }

    private List<KeyValuePair<string, string?>> Parameters()
    {
        // Package and gameVersion must stay the first two entries, since SendAnalytics drops them
        // by position.
        var list = new List<KeyValuePair<string, string?>> { new("package", KitDevice.PackageId), new("gameVersion", KitDevice.Version) };
        if (UserIdController.instance is { } ids)
            list.AddRange(ids.GetIdentifiers(false, true));
        foreach (var (k, v) in UserConsentController.GetConsentDataParamsDict())
            list.Add(new(k, v));
        return list;
    }

    private void SendNow()
    {
        var parameters = Parameters();
        bool skip = IsSkipVpnCheck.Value;
        bool found = VpnDetector.IsVpnDetected();
        // The skip setting changes only what the server is told: with a VPN found and skip on, the
        // "vd" header is "false", yet LastVpnDetectStatus is true, so a failed verdict still
        // brings up the VPN dialog.
        vdValue = found && !skip;
        isVpnDetected = LastVpnDetectStatus = found;
        new RvWebRequest(UrlBuilder.Build(BaseUrl, "get/sanityCheck", parameters), OnReply, () =>
            {
                // The gate ignores a try-again while this is true, so it has to drop on failure
                // too.
                IsRetrievingData = false;
                _callbackError();
            })
            .SetOptions(1, 10, true)
            .WithTimeoutInGameTime()
            .SetRequestHeaders(new Dictionary<string, string> { ["vd"] = vdValue ? "true" : "false" })
            .WithAuth()
            .Run();
    }

    private void OnReply(string body)
    {
        // An unreadable body is handled like a failed request and leaves DataRetrieved as it was.
        if (!ConsentRequirements.TryRead(body, out ServerResponseData? reply))
        {
            IsRetrievingData = false;
            _callbackError();
            return;
        }
        DataRetrieved = reply;
        SendAnalytics(reply!);
        // Lowered before the callback because the gate's check returns early while it is true and
        // would not act on the verdict.
        IsRetrievingData = false;
        _callback();
    }

    private void SendAnalytics(ServerResponseData reply)
    {
        if (!isVpnDetected || !IsSendAnalytics.Value)
            return;
        static string B(bool b) => b ? "true" : "false";
        var p = new List<KeyValuePair<string, string>>
        {
            new("package", KitDevice.PackageId), new("gameVersion", KitDevice.Version), new("vd", B(vdValue)),
            new("isValidUser", B(reply.isValidUser)), new("isUsingVpn", B(reply.isUsingVpn)),
            new("isFromAllowedCountry", B(reply.isFromAllowedCountry)), new("fraudScore", (reply.fraudScore ?? "").ToLowerInvariant()),
        };
        if (VpnDetector.FoundVpnInterfaceName.Length > 0)
            p.Add(new("vpn_interface_name", VpnDetector.FoundVpnInterfaceName));
        // Skip(2) leaves out the package and version added above; keys containing "idfv" in any
        // case and empty values are dropped as well.
        foreach (var (k, v) in Parameters().Skip(2))
            if (!k.ToLowerInvariant().Contains("idfv") && !string.IsNullOrEmpty(v))
                p.Add(new(k, v));
        FirebaseRemoteConfigController.instance?.ExecuteWhenInited(() => VendorServices.Analytics.LogEvent("vpn_found", p));
    }
}
