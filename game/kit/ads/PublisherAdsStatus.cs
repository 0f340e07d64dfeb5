namespace Ravelo.AdNetworks;

/// <summary>
/// What the ad layer reads of the publisher's status reply: whether the status call has completed and, when a
/// reply is present, its ads configuration (the app-open flag, the ad variant) and the partner coefficient. It is
/// learnt from the publisher client once the client's status call has ended (a failed call leaves the client's
/// empty record: every switch off); until then no reply is present. Per engine, main thread.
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

    /// <summary>The running engine's record, brought up to date with the publisher client first.</summary>
    public static PublisherAdsStatus Current
    {
        get
        {
            var status = KitRuntime.Current.Static<PublisherAdsStatus>();
            status.LearnFrom(global::VeltrixApi.VeltrixApi.instance);
            return status;
        }
    }

    /// <summary>Takes the client's status record once its status call has ended; nothing before, or once learnt.</summary>
    public void LearnFrom(global::VeltrixApi.VeltrixApi? client)
    {
        if (IsStatusComplete || client is not { IsStatusComplete: true })
            return;
        Learn(client.StatusResponse);
    }

    /// <summary>The status call has ended with this record (none: no reply).</summary>
    public void Learn(global::VeltrixApi.StatusResponse? reply)
    {
        HasReply = reply is not null;
        HasAdsConfiguration = reply?.configuration is not null;
        isHt = reply?.configuration?.isHt ?? false;
        adVariant = reply?.configuration?.adVariant ?? "";
        lft = reply?.lft ?? "";
        IsStatusComplete = true;
    }
}
