using System.Numerics;
using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>
/// Keeps inactive copies of a template ready for reuse: <see cref="poolSize"/> are made when the pool wakes,
/// <see cref="Create"/> reuses the most recently returned one or makes a new copy. Main thread only.
/// </summary>
public class GameObjectPool<T> : Behaviour where T : Component, IPoolable
{
    public T? prefab;
    public int poolSize;
    private readonly Stack<T> pool = new();

    public virtual T? Prefab => prefab;

    /// <summary>Idle items, last returned on top.</summary>
    public int IdleCount => pool.Count;

    protected override void Awake()
    {
        var template = Prefab;
        if (template is null)
        {
            if (poolSize > 0)
                Vantor.Debug.LogError("[GameObjectPool] " + Name + " has no template; nothing is pooled.");
            return;
        }
        for (int i = 0; i < poolSize; i++)
        {
            var item = Instantiate(template, Vector3.Zero, Quaternion.Identity, Transform);
            item.AttachPool(ReturnToPool);
            pool.Push(item);
            item.gameObject.SetActive(false);
        }
    }

    public T Create(Vector3 position, Quaternion rotation, Transform? parent)
    {
        if (pool.Count == 0)
        {
            var template = Prefab ?? throw new InvalidOperationException("[GameObjectPool] " + Name + " has no template.");
            var copy = Instantiate(template, parent);
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            copy.AttachPool(ReturnToPool);
            return copy;
        }
        var item = pool.Pop();
        item.Transform.SetParent(parent, worldPositionStays: true);
        item.Transform.LocalPosition = position;
        item.Transform.LocalRotation = rotation;
        item.ResetToDefaults();
        item.gameObject.SetActive(true);
        return item;
    }

    public void ReturnToPool(IPoolable item)
    {
        var typed = (T)item;
        typed.Transform.SetParent(Transform, worldPositionStays: true);
        typed.gameObject.SetActive(false);
        pool.Push(typed);
    }
}
