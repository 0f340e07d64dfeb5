using Platform.Core;

namespace MyCompany.MyPackage;

/// <summary>
/// A scene component found or made on first use of <see cref="Instance"/> and kept across scene loads. Once the
/// registered instance is destroyed the type makes no other instance in the process.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>
{
    /// <summary>The registered instance of one engine and whether it was destroyed.</summary>
    private sealed class State
    {
        public T? Instance;
        /// <summary>Set once the registered instance was destroyed.</summary>
        internal bool _applicationIsQuitting;
    }

    private static readonly EngineLocal<State> States = new(static _ => new State());

    public static T? Instance
    {
        get
        {
            var state = States.Of(Engine.Current);
            if (state._applicationIsQuitting)
            {
                Vantor.Debug.LogWarning(string.Format("[MonoSingleton] Instance '{0}' already destroyed on application quit. Won't create again.", typeof(T).FullName));
                return null;
            }
            if (state.Instance)
                return state.Instance;
            lock (state)
            {
                if (!state.Instance)
                {
                    state.Instance = GameObject.FindObjectOfType<T>();
                    if (!state.Instance)
                    {
                        var go = new GameObject("[Singleton] " + typeof(T).FullName);
                        state.Instance = go.AddComponent(typeof(T)) as T;
                        DontDestroyOnLoad(go);
                    }
                    state.Instance!.OnInitialize();
                }
                return state.Instance;
            }
        }
    }

    /// <summary>Test seam: forgets the running engine's instance and quitting mark.</summary>
    internal static void ResetForTests() => States.Set(Engine.Current, null);

    protected virtual void OnInitialize() { }

    protected override void OnDestroy()
    {
        var state = States.Of(Engine.Current);
        if (ReferenceEquals(state.Instance, this))
            state._applicationIsQuitting = true;
    }
}
