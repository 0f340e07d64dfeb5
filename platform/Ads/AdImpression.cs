namespace Platform.Ads;

/// <summary>One paid impression as the network describes it; revenue in US dollars.</summary>
public sealed record AdImpression(string NetworkName, string AdUnitId, string AdFormat, double Revenue, string RevenuePrecision,
    string NetworkPlacement, string Placement, string CreativeId);
