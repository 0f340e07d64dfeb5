/*
 * Starts its first attempt from the constructor and answers through one of two callbacks: onResult
 * with the flag, or onFail when no answer can be had. Each attempt passes the network check, the
 * forced setting and the address check before the web request is sent.
 */
namespace Ravelo.UserConsent;

/// <summary>Asks the IP-region service whether the device is in California.</summary>
public sealed class RequestIsCalifornia : RequestBase
{
    public sealed class ConsentData
    {
        public bool isCalifornia;
    }

    /// <summary>
    /// Each failed attempt takes one off: 3 to 2 and 2 to 1 retry, 1 to 0 calls onFail.
    /// </summary>
    private int failCounterCppa = 3;

    protected override int FailCounter
    {
        get => failCounterCppa;
        set => failCounterCppa = value;
    }

    public RequestIsCalifornia(Action<bool> onResult, Action? onFail) : base(onResult, onFail) => Attempt();

    protected override void Attempt()
    {
        if (!HasNetwork)
        {
            // Waiting for the network uses up no attempt.
            WaitNetwork(Attempt);
            return;
        }
        var settings = SerializableSettings<UserConsentSettings>.i;
        if (settings.isForceCaliforniaSet)
        {
            bool forced = settings.isForceCaliforniaValue;
            Coroutines.ActionDelayed(() => _onResult(forced), FORCED_ANSWER_DELAY);
            return;
        }
        if (!KitNet.IsSendable(settings.ipRegionUrl))
        {
            // A build without the region service's address has no one to ask: the check fails at once.
            Platform.Diagnostics.Log.Warning("[RequestIsCalifornia] No region service address is configured; the Californian rules are assumed.");
            _onFail?.Invoke();
            return;
        }
        new RvWebRequest(settings.ipRegionUrl, OnReply, () =>
        {
            Platform.Diagnostics.Log.Info("Check is consents applyable failed");
            FailedAttempt();
        }).SetOptions(timeout: RequestTimeout).WithTimeoutInGameTime().Run();
    }

    private void OnReply(string body)
    {
        // A missing field would deserialize to false, hence the text check first. Unlike in
        // RequestIsGdpr, a bad reply is retried.
        if (!body.Contains("isCalifornia") || !ConsentRequirements.TryRead(body, out ConsentData? reply))
        {
            FailedAttempt();
            return;
        }
        _onResult(reply!.isCalifornia);
    }
}
