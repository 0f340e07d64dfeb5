using OndrelSDK.Events.Game_Events;
using OndrelSDK.Utils;
using Platform.Core;

namespace OndrelSDK.Events.Listeners;

/// <summary>Base of every game event listener component, with the inspection settings authoring tools read.</summary>
public abstract class DebuggableGameEventListener : Behaviour, IStackTraceObject
{
    public bool _showDebugFields;
    public bool _enableGizmoDebugging = true;
    public Color _debugColor = new(0, 1, 1, 1);
    private readonly List<StackTraceEntry> _stackTraces = new();

    public List<StackTraceEntry> StackTraces => _stackTraces;

    public void AddStackTrace() { }

    public void AddStackTrace(object value) { }

    /// <summary>The listened event.</summary>
    protected abstract GameEventBase? GameEvent { get; }

    /// <summary>The response invoked on each raise.</summary>
    protected abstract object Response { get; }

    protected void CreateDebugEntry(object response) { }
}
