namespace Platform.Ads;

/// <summary>The local stand-in of the pre-bid partner: it has no demand, so it answers "no bid" unless test bids are on.</summary>
public sealed partial class LocalAdNetwork : IPreBidNetwork
{
    private readonly Dictionary<string, Dictionary<string, object?>> _localExtras = new();

    /// <summary>Answer every pre-bid with a test bid instead of "no bid".</summary>
    public bool PreBidTestBids { get; set; }

    /// <summary>The application id the pre-bid partner was started with; null while not started.</summary>
    public string? PreBidAppId { get; private set; }

    public bool PreBidTestMode { get; private set; }

    public bool PreBidLogging { get; private set; }

    /// <summary>The pre-bid requests asked for so far, in order.</summary>
    public List<PreBidRequest> PreBidRequests { get; } = new();

    public void Initialize(string appId) => PreBidAppId = appId;

    public void SetTestMode(bool enabled) => PreBidTestMode = enabled;

    public void SetLogging(bool enabled) => PreBidLogging = enabled;

    public void RequestBid(PreBidRequest request, Action<PreBidResponse> onSuccess, Action<PreBidError> onFailure)
    {
        PreBidRequests.Add(request);
        Later(() =>
        {
            if (PreBidTestBids && PreBidAppId is { Length: > 0 })
                onSuccess(new PreBidResponse(request.SlotId, request.Width, request.Height, "test-bid-" + PreBidRequests.Count));
            else
                onFailure(new PreBidError("no_bid", "No bid"));
        });
    }

    /// <summary>The local extra parameters set on one ad unit (banner, interstitial or rewarded) so far.</summary>
    public IReadOnlyDictionary<string, object?> LocalExtraParameters(string adUnitId) =>
        _localExtras.TryGetValue(adUnitId, out var e) ? e : new Dictionary<string, object?>();

    public void SetBannerLocalExtraParameter(string adUnitId, string key, object? value) => SetLocalExtra(adUnitId, key, value);

    public void SetInterstitialLocalExtraParameter(string adUnitId, string key, object? value) => SetLocalExtra(adUnitId, key, value);

    public void SetRewardedLocalExtraParameter(string adUnitId, string key, object? value) => SetLocalExtra(adUnitId, key, value);

    private void SetLocalExtra(string adUnitId, string key, object? value)
    {
        if (!_localExtras.TryGetValue(adUnitId, out var e))
            _localExtras[adUnitId] = e = new Dictionary<string, object?>();
        e[key] = value;
    }
}
