namespace Ravelo;

/// <summary>
/// Base of the kit's settings classes. A new object registers itself as the settings of its class, so the
/// object built from the "Configs" resource (or one made later) is what <see cref="i"/> answers. Main thread only.
/// </summary>
public abstract class SerializableSettings<T> where T : SerializableSettings<T>
{
    protected SerializableSettings() => ConfigScriptable.Add((T)this);

    private sealed class Slot
    {
        public T? _i;
        public bool isLoaded;
    }

    private static Slot S => KitRuntime.Current.Static<Slot>();

    /// <summary>Whether <see cref="i"/> may answer the object it found last; while false (nothing sets it) every read
    /// looks the registered object up again, so a settings object made later is seen at once.</summary>
    public static bool isLoaded
    {
        get => S.isLoaded;
        set => S.isLoaded = value;
    }

    /// <summary>The registered settings of class T; loads the "Configs" resource on first use.</summary>
    public static T i
    {
        get
        {
            var slot = S;
            if (slot._i is null || !slot.isLoaded)
                slot._i = ConfigScriptable.Get<T>();
            return slot._i;
        }
    }

    /// <summary>Makes the next read of <see cref="i"/> look the registered object up again.</summary>
    public static void ResetLoadedConfig() => isLoaded = false;

    /// <summary>Registers this object again under its class.</summary>
    public void Init() => ConfigScriptable.Add((T)this);
}
