using Platform.Core;
using Platform.Diagnostics;

namespace Platform.UI;

/// <summary>Finds and calls event handlers: the enabled components of an object that implement a handler
/// interface. A handler that throws is logged and the other handlers still run.</summary>
public static class ExecuteEvents
{
    private static bool IsLive(Component c) => c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled);

    public static bool CanHandle<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (go is null || !go.IsAlive || !go.ActiveInHierarchy) return false;
        foreach (var c in go.Components)
            if (c is T && IsLive(c))
                return true;
        return false;
    }

    /// <summary>The object itself or its nearest ancestor that handles <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        for (var t = go?.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.GameObject))
                return t.GameObject;
        return null;
    }

    /// <summary>Calls every handler on the object; false when it has none.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (!CanHandle<T>(go)) return false;
        foreach (var c in go!.Components.ToArray())
        {
            if (c is not T handler || !IsLive(c)) continue;
            try { call(handler, data); }
            catch (Exception e) { Log.Exception(e, $"[EventSystem] {typeof(T).Name} on {go.Name} failed: {e.Message}"); }
        }
        return true;
    }

    /// <summary>Calls the nearest handler up the hierarchy; returns the object that handled it, or none.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(go);
        if (target is not null)
            Execute(target, data, call);
        return target;
    }
}
