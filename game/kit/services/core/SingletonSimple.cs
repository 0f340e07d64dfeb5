namespace Ravelo;

/// <summary>Base of plain singletons made on first use, one per engine. Main thread only.</summary>
public abstract class SingletonSimple<T> where T : SingletonSimple<T>, new()
{
    protected SingletonSimple() => OnCreate();

    public static T Instance
    {
        get
        {
            var kit = KitRuntime.Current;
            if (!kit.SimpleSingletons.TryGetValue(typeof(T), out var found))
                kit.SimpleSingletons[typeof(T)] = found = new T();
            return (T)found;
        }
    }

    protected virtual void OnCreate() { }
}
