using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Platform.Core;

/// <summary>
/// Deep copies of object hierarchies. Every object and component of the source subtree is copied; fields that
/// point at objects or components inside the subtree are remapped to their copies, references outside stay.
/// Arrays, lists and dictionaries are copied with their elements remapped; classes marked [Serializable] are
/// copied member by member; delegates (events) and [NonSerialized] fields are not copied; any other reference
/// (sprites, clips, shared settings) is shared.
/// </summary>
internal static class Cloner
{
    private static readonly ConditionalWeakTable<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
            throw new ArgumentException("Cannot copy a destroyed object.", nameof(original));
        var sourceRoot = original as GameObject ?? ((Component)(EngineObject)original).GameObject;
        var engine = Engine.Current;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);

        bool wasSuspended = engine.Objects.Suspended;
        engine.Objects.Suspended = true;
        GameObject copyRoot;
        try
        {
            copyRoot = CopyTree(sourceRoot, engine, map);
            foreach (var (src, dst) in map.ToArray())
                if (src is Component sc && sc is not Transform)
                    CopyFields(sc, (Component)dst, map, typeof(Component));
        }
        finally
        {
            engine.Objects.Suspended = wasSuspended;
        }

        if (parent is not null)
            copyRoot.Transform.SetParent(parent, worldPositionStays);
        engine.Objects.ActivateSubtree(copyRoot);
        return (T)map[original];
    }

    private static GameObject CopyTree(GameObject src, Engine engine, Dictionary<object, object> map)
    {
        var dst = new GameObject(src.Name, engine, registerInScene: true);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Tag = src.Tag;
        dst.Layer = src.Layer;
        dst.SetActiveSilently(src.ActiveSelf);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        foreach (var c in src.ComponentList)
        {
            if (c is Transform || c.IsDestroyed)
                continue;
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            dst.AddComponent(copy);
            map[c] = copy;
        }
        foreach (var child in src.Transform.Children)
        {
            var childCopy = CopyTree(child.GameObject, engine, map);
            childCopy.Transform.SetParent(dst.Transform, worldPositionStays: false);
        }
        return dst;
    }

    private static void CopyFields(object src, object dst, Dictionary<object, object> map, Type stopAt)
    {
        foreach (var f in FieldsOf(src.GetType(), stopAt))
            f.SetValue(dst, Remap(f.GetValue(src), map));
        if (src is Behaviour sb && dst is Behaviour db)
            db.SetEnabledSilently(sb.Enabled);
    }

    private static FieldInfo[] FieldsOf(Type type, Type stopAt)
    {
        if (FieldCache.TryGetValue(type, out var known))
            return known;
        var fields = new List<FieldInfo>();
        for (var cur = type; cur is not null && cur != stopAt && cur != typeof(Behaviour) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsNotCopied(f) || typeof(Delegate).IsAssignableFrom(f.FieldType))
                    continue;
                if (f.IsLiteral)
                    continue;
                fields.Add(f);
            }
        }
        return FieldCache.GetValue(type, _ => fields.ToArray());
    }

    // The serialisation flags mark what a copy carries; they are read, never used to serialise.
#pragma warning disable SYSLIB0050
    private static bool IsNotCopied(FieldInfo f) => f.IsNotSerialized;
    private static bool IsPlainData(Type t) => t.IsSerializable && !t.IsPrimitive;
#pragma warning restore SYSLIB0050

    /// <summary>How a value of one type is copied.</summary>
    private enum CopyKind : byte
    {
        /// <summary>Shared as it is: value types, delegates and any reference not copied below.</summary>
        Shared,
        /// <summary>A one-dimensional array, its elements shared (value types) or remapped.</summary>
        Array,
        /// <summary>An array of more dimensions or other bounds, copied in its shape.</summary>
        OtherArray,
        /// <summary>A list or a dictionary, made afresh and filled with its remapped items.</summary>
        Collection,
        /// <summary>A [Serializable] class, copied member by member.</summary>
        Members,
    }

    private sealed record CopyPlan(CopyKind Kind, bool RemapElements = false, ConstructorInfo? Make = null);

    // Kept for good: what reflection answers about a type is rebuilt after each collection where nothing holds it,
    // and an effect is copied from its template every time a tile pops.
    private static readonly ConcurrentDictionary<Type, CopyPlan> Plans = new();

    private static CopyPlan PlanFor(Type type) => Plans.GetOrAdd(type, static t =>
    {
        if (t.IsValueType || typeof(Delegate).IsAssignableFrom(t))
            return new CopyPlan(CopyKind.Shared);
        if (t.IsArray)
            return new CopyPlan(t.IsSZArray ? CopyKind.Array : CopyKind.OtherArray, RemapElements: !t.GetElementType()!.IsValueType);
        if (t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(List<>) || t.GetGenericTypeDefinition() == typeof(Dictionary<,>)))
            return new CopyPlan(CopyKind.Collection, Make: t.GetConstructor(Type.EmptyTypes));
        return new CopyPlan(IsPlainData(t) ? CopyKind.Members : CopyKind.Shared);
    });

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
        }
        var type = value.GetType();
        var plan = PlanFor(type);
        if (plan.Kind == CopyKind.Shared)
            return value;
        if (map.TryGetValue(value, out var seen))
            return seen;
        switch (plan.Kind)
        {
            case CopyKind.Array:
            {
                var copy = ((Array)value).Clone();
                map[value] = copy;
                // An array of references is an object?[] whatever its element type; each element is put back as
                // its own copy or itself, both of the element's type.
                if (plan.RemapElements && copy is object?[] items)
                    for (int i = 0; i < items.Length; i++)
                        items[i] = Remap(items[i], map);
                return copy;
            }
            case CopyKind.OtherArray:
            {
                // Of more dimensions or other bounds: the same shape, each element put back by its indices.
                var copy = (Array)((Array)value).Clone();
                map[value] = copy;
                if (plan.RemapElements && copy.Length > 0)
                {
                    var at = new int[copy.Rank];
                    for (int d = 0; d < at.Length; d++)
                        at[d] = copy.GetLowerBound(d);
                    for (int i = 0; i < copy.Length; i++)
                    {
                        copy.SetValue(Remap(copy.GetValue(at), map), at);
                        for (int d = at.Length - 1; d >= 0 && ++at[d] > copy.GetUpperBound(d); d--)
                            at[d] = copy.GetLowerBound(d);
                    }
                }
                return copy;
            }
            case CopyKind.Collection:
            {
                var copy = plan.Make is { } make ? make.Invoke(null) : Activator.CreateInstance(type)!;
                map[value] = copy;
                if (value is IDictionary dict)
                {
                    var target = (IDictionary)copy;
                    foreach (DictionaryEntry e in dict)
                        target[Remap(e.Key, map)!] = Remap(e.Value, map);
                }
                else
                {
                    var target = (IList)copy;
                    foreach (var item in (IList)value)
                        target.Add(Remap(item, map));
                }
                return copy;
            }
            default:
            {
                var copy = RuntimeHelpers.GetUninitializedObject(type);
                map[value] = copy;
                CopyFields(value, copy, map, typeof(object));
                return copy;
            }
        }
    }
}
