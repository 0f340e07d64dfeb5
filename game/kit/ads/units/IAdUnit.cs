namespace Ravelo.AdNetworks;

/// <summary>One ad unit of the ad-network manager.</summary>
public interface IAdUnit
{
    AdsCounter CounterShow { get; }
    string Identifier { get; }
    void Initialize();
    void Dispose();
    AdStatus Status { get; }
}
