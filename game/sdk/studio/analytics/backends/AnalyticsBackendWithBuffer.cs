namespace OndrelSDK.EventTracker.Backends;

/// <summary>A backend that holds user properties and events back until it is ready, then sends them in order (properties first).</summary>
public abstract class AnalyticsBackendWithBuffer : AnalyticsBackendBase
{
    private readonly List<EventData> eventsBuffer = new();
    private readonly List<UserPropertyData> propertiesBuffer = new();

    protected void PostponeEvent(EventData data) => eventsBuffer.Add(data);

    protected void PostponeProperty(UserPropertyData data) => propertiesBuffer.Add(data);

    protected virtual void FlushData()
    {
        var properties = propertiesBuffer.ToArray();
        propertiesBuffer.Clear();
        foreach (var p in properties)
            SetUserProperty(p.propertyName, p.value);
        var events = eventsBuffer.ToArray();
        eventsBuffer.Clear();
        foreach (var e in events)
            LogEvent(e.name, e.properties);
    }

    protected abstract void LogEvent(string eventStr, IReadOnlyDictionary<string, object?>? properties = null);
}
