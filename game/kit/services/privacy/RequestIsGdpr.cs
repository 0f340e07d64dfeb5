namespace Ravelo.UserConsent;

/// <summary>Asks the publisher's user API whether the European rules apply ("tarnwick/location/gdprState").</summary>
public sealed class RequestIsGdpr : RequestBase
{
    public sealed class ConsentDataGdpr
    {
        public bool useGdpr;
    }

    private int failCounter = 3;

    protected override int FailCounter
    {
        get => failCounter;
        set => failCounter = value;
    }

    public RequestIsGdpr(Action<bool> onResult, Action? onFail) : base(onResult, onFail) => Attempt();

    protected override void Attempt()
    {
        if (!HasNetwork)
        {
            WaitNetwork(Attempt);
            return;
        }
        var settings = SerializableSettings<UserConsentSettings>.i;
        if (settings.isForceGdprSet)
        {
            bool forced = settings.isForceGdprValue;
            Coroutines.ActionDelayed(() => _onResult(forced), FORCED_ANSWER_DELAY);
            return;
        }
        var url = UrlBuilder.Build(settings.userApiBaseUrl, "tarnwick/location/gdprState", null);
        if (!KitNet.IsSendable(url))
        {
            // A build without the user API's address has no one to ask: the check fails at once, so the rules apply.
            Platform.Diagnostics.Log.Warning("[RequestIsGdpr] No user API address is configured; the European rules are assumed.");
            _onFail?.Invoke();
            return;
        }
        new RvWebRequest(url, OnReply, () =>
        {
            Platform.Diagnostics.Log.Info("Check is GDPR applyable failed");
            FailedAttempt();
        }).SetOptions(timeout: RequestTimeout).WithTimeoutInGameTime().WithAuth().Run();
    }

    private void OnReply(string body)
    {
        // A reply without the field ends the request at once; one that does not parse is a failed request too.
        if (!body.Contains("useGdpr") || !ConsentRequirements.TryRead(body, out ConsentDataGdpr? reply))
        {
            _onFail?.Invoke();
            return;
        }
        _onResult(reply!.useGdpr);
    }
}
