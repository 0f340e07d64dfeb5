using Platform.Diagnostics;

namespace Platform.Core;

/// <summary>
/// Base of everything that lives in the scene model (game objects and their components).
/// A destroyed object compares equal to null, as game code written for a scene engine expects
/// (<c>if (popup != null)</c> after the popup was destroyed is false). Use <see cref="IsAlive"/> where
/// pattern matching (<c>is null</c>), which ignores the operator, is more natural.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;
    private string _name = "";

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextId);
    }

    public int InstanceId { get; }

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; internal set; }

    public bool IsAlive => !IsDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.IsDestroyed;
        bool bNull = b is null || b.IsDestroyed;
        if (aNull || bNull)
            return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys a game object (with its children) or a component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
            return;
        var engine = Engine.Current;
        if (delaySeconds > 0f)
            engine.Scheduler.After(delaySeconds, () => Destroy(target), owner: null, realTime: false);
        else
            engine.Objects.ScheduleDestroy(target);
    }

    /// <summary>Destroys at once; for tools and tests. During play prefer <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        Engine.Current.Objects.DestroyNow(target);
    }

    /// <summary>Marks a root game object (or the root of a component's object) to survive scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        if (go is null)
            return;
        var root = go.Transform.Root.GameObject;
        if (!ReferenceEquals(root, go))
            Log.Warning("[Engine] DontDestroyOnLoad only works for root objects; moving the root instead.");
        Engine.Current.Scenes.MoveToPersistent(root);
    }

    /// <summary>An independent deep copy of a game object (or of the object of a component), with references
    /// inside the copy remapped to the copy. Returns the copy of <paramref name="original"/> itself.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        Cloner.Instantiate(original, parent, worldPositionStays: false);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation,
        Transform? parent = null) where T : EngineObject
    {
        var copy = Cloner.Instantiate(original, parent, worldPositionStays: false);
        var t = copy is GameObject g ? g.Transform : ((Component)(object)copy).Transform;
        t.Position = position;
        t.Rotation = rotation;
        return copy;
    }
}
