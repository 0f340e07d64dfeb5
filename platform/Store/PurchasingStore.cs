using Platform.Core;

namespace Platform.Store;

/// <summary>Where the game reaches the platform store of its engine: none until a host or test installs one,
/// since no store that takes money exists on this machine.</summary>
public static class PurchasingStore
{
    private sealed class Slot
    {
        public IPurchasingStore? Store;
    }

    private static readonly EngineLocal<Slot> Slots = new(static _ => new Slot());

    public static IPurchasingStore? Current => Engine.CurrentOrNull is { } engine ? Slots.Of(engine).Store : null;

    public static void Install(Engine engine, IPurchasingStore? store) => Slots.Of(engine).Store = store;
}
