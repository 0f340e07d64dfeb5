namespace Ravelo;

/// <summary>
/// Base of the kit's settings classes. A new object registers itself as the settings of its class, so the
/// object built from the "Configs" resource (or one made later) is what <see cref="i"/> answers. Main thread only.
/// </summary>
public abstract class SerializableSettings<T> where T : SerializableSettings<T>
{
    protected SerializableSettings() => ConfigScriptable.Add((T)this);

    /// <summary>The registered settings of class T; loads the "Configs" resource on first use.</summary>
    public static T i => ConfigScriptable.Get<T>();

    /// <summary>Registers this object again under its class.</summary>
    public void Init() => ConfigScriptable.Add((T)this);
}
