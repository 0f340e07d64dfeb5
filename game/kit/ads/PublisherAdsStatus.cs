namespace Ravelo.AdNetworks;

/// <summary>
/// What the ad layer reads of the publisher's status reply: whether the status call has completed and, when a
/// reply is present, its ads configuration (the app-open flag, the ad variant) and the partner coefficient. The
/// publisher client fills it; until it does, no reply is present. Per engine, main thread.
/// </summary>
public sealed class PublisherAdsStatus
{
    /// <summary>The status call has completed (with or without a reply).</summary>
    public bool IsStatusComplete;

    /// <summary>A status reply is present.</summary>
    public bool HasReply;

    /// <summary>The reply carries an ads configuration.</summary>
    public bool HasAdsConfiguration;

    /// <summary>The ads configuration's app-open flag.</summary>
    public bool isHt;

    /// <summary>The ads configuration's ad variant (empty when none).</summary>
    public string adVariant = "";

    /// <summary>The per-user coefficient handed to a partner network.</summary>
    public string lft = "";

    public static PublisherAdsStatus Current => KitRuntime.Current.Static<PublisherAdsStatus>();
}
