using Platform.Core;

namespace Platform.Ads;

/// <summary>Where the ad layer reaches its ad networks: the local ones of each engine unless a host or test installs others.</summary>
public static class AdNetwork
{
    private sealed class Slot
    {
        public IAdNetwork? Network;
        public IAppOpenAdNetwork? AppOpen;
        public IAudioAdNetwork? Audio;
        public IPublisherSignalsStore? Signals;
        public IPreBidNetwork? PreBid;
    }

    private static readonly EngineLocal<Slot> Slots = new(static _ => new Slot());

    public static IAdNetwork Current
    {
        get
        {
            var slot = Slots.Of(Engine.Current);
            return slot.Network ??= new LocalAdNetwork();
        }
    }

    /// <summary>The app-open network: the local network's when it is the local one.</summary>
    public static IAppOpenAdNetwork AppOpen
    {
        get
        {
            var slot = Slots.Of(Engine.Current);
            return slot.AppOpen ??= Current as IAppOpenAdNetwork ?? new LocalAdNetwork();
        }
    }

    /// <summary>The audio-ad network: the local network's when it is the local one.</summary>
    public static IAudioAdNetwork Audio
    {
        get
        {
            var slot = Slots.Of(Engine.Current);
            return slot.Audio ??= Current as IAudioAdNetwork ?? new LocalAdNetwork();
        }
    }

    /// <summary>The partner's publisher-signals store: the local network's when it is the local one.</summary>
    public static IPublisherSignalsStore PublisherSignals
    {
        get
        {
            var slot = Slots.Of(Engine.Current);
            return slot.Signals ??= Current as IPublisherSignalsStore ?? new LocalAdNetwork();
        }
    }

    /// <summary>The pre-bid partner: the local network's when it is the local one.</summary>
    public static IPreBidNetwork PreBid
    {
        get
        {
            var slot = Slots.Of(Engine.Current);
            return slot.PreBid ??= Current as IPreBidNetwork ?? new LocalAdNetwork();
        }
    }

    public static void Install(Engine engine, IAdNetwork network) => Slots.Of(engine).Network = network;
}
