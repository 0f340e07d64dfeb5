using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>A plain object made on first use of <see cref="Instance"/>, one per running engine (made once, under
/// the engine's lock).</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly EngineLocal<T> Instances = new(static _ =>
    {
        var made = new T();
        made.OnInitialize();
        return made;
    });

    protected Singleton() { }

    public static T Instance => Instances.Of(Engine.Current);

    /// <summary>Forgets the running engine's instance; the next read makes a new one.</summary>
    public static void ResetInstance() => Instances.Set(Engine.Current, null);

    protected virtual void OnInitialize() { }
}
