using System.Collections;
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

    private static FieldInfo[] FieldsOf(Type type, Type stopAt) => FieldCache.GetValue(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != stopAt && cur != typeof(Behaviour) && cur != typeof(object); cur = cur.BaseType)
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
        return fields.ToArray();
    });

    // The serialisation flags mark what a copy carries; they are read, never used to serialise.
#pragma warning disable SYSLIB0050
    private static bool IsNotCopied(FieldInfo f) => f.IsNotSerialized;
    private static bool IsPlainData(Type t) => t.IsSerializable && !t.IsPrimitive;
#pragma warning restore SYSLIB0050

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
        if (type.IsValueType)
            return value;
        if (map.TryGetValue(value, out var seen))
            return seen;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            for (int i = 0; i < array.Length; i++)
                copy.SetValue(Remap(array.GetValue(i), map), i);
            return copy;
        }
        if (type.IsGenericType && (type.GetGenericTypeDefinition() == typeof(List<>)
                                   || type.GetGenericTypeDefinition() == typeof(Dictionary<,>)))
        {
            var copy = Activator.CreateInstance(type)!;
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
        if (IsPlainData(type) && !typeof(Delegate).IsAssignableFrom(type))
        {
            var copy = RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            CopyFields(value, copy, map, typeof(object));
            return copy;
        }
        return value;
    }
}
