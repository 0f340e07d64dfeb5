namespace Platform.Ads;

/// <summary>What a pre-bid asks for: a banner or a full-screen video slot of a size, for one mediation network.</summary>
public enum PreBidFormat
{
    Banner,
    Video,
}

public sealed record PreBidRequest(PreBidFormat Format, int Width, int Height, string SlotId, string MediationNetwork);

/// <summary>A bid the pre-bid partner made for a slot; the mediation network reads it from the unit's local extras.</summary>
public sealed record PreBidResponse(string SlotId, int Width, int Height, string BidId);

/// <summary>Why the pre-bid partner made no bid ("no_bid" when it has none to give).</summary>
public sealed record PreBidError(string Code, string Message);

/// <summary>
/// The pre-bid partner: started with its application id, it answers one bid request per call with a bid or an
/// error. Answers arrive on the main thread, never inside the call.
/// </summary>
public interface IPreBidNetwork
{
    void Initialize(string appId);

    void SetTestMode(bool enabled);

    void SetLogging(bool enabled);

    void RequestBid(PreBidRequest request, Action<PreBidResponse> onSuccess, Action<PreBidError> onFailure);
}
