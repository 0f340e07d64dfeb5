using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>A plain object made on first use of <see cref="Instance"/>, one per running engine (made once, under
/// the class's lock). The new instance is stored before its <see cref="OnInitialize"/> runs, so that step may
/// read <see cref="Instance"/>.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly SingletonSlot<T> Slot = new();

    protected Singleton() { }

    public static T Instance => Slot.Get(static made => made.OnInitialize());

    /// <summary>Forgets the running engine's instance; the next read makes a new one.</summary>
    public static void ResetInstance() => Slot.Forget(locked: true);

    protected virtual void OnInitialize() { }
}
