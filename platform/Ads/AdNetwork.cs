using Platform.Core;

namespace Platform.Ads;

/// <summary>Where the ad layer reaches the ad network: the local one of each engine unless a host or test installs another.</summary>
public static class AdNetwork
{
    private sealed class Slot
    {
        public IAdNetwork? Network;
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

    public static void Install(Engine engine, IAdNetwork network) => Slots.Of(engine).Network = network;
}
