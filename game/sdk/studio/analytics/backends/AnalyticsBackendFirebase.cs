/*
 * Sends user properties, the user id and events to the platform's analytics service once Init has
 * run. Before that, properties and events wait in the base class's buffers and the id in a field;
 * Init opens the gate, sends the id and replays the buffers through the same methods.
 */
using System.Globalization;
using Platform.Services;

namespace OndrelSDK.EventTracker.Backends;

/// <summary>
/// The backend the tracker installs: until <see cref="Init"/> it postpones user properties and events and only
/// remembers the user id; afterwards they go straight to the analytics service.
/// </summary>
public sealed class AnalyticsBackendFirebase : AnalyticsBackendWithBuffer
{
    private bool inited;
    private string userId = "";

    public override void Init()
    {
        // A repeated start is logged as an error and sends nothing again.
        if (inited)
        {
            Vantor.Debug.LogError("Backend has been already initialized");
            return;
        }
        // Must be set before the calls below: with it still false, SetKXUserId would only store
        // the id and FlushData would put every item back into the buffers.
        inited = true;
        if (!string.IsNullOrEmpty(userId))
            SetKXUserId(userId);
        FlushData();
    }

    public override void SetUserProperty(string propertyName, string value)
    {
        if (inited)
            VendorServices.Analytics.SetUserProperty(propertyName, value);
        else
            PostponeProperty(new UserPropertyData(propertyName, value));
    }

    public override void SetKXUserId(string userId)
    {
        // Before Init the latest id wins; null is kept as an empty text, which is not sent.
        this.userId = userId ?? "";
        if (inited && !string.IsNullOrEmpty(this.userId))
            VendorServices.Analytics.SetUserId(this.userId);
    }

    protected override void LogEvent(string eventStr, IReadOnlyDictionary<string, object?>? properties = null)
    {
        if (!inited)
        {
            PostponeEvent(new EventData(eventStr, properties));
            return;
        }
        var parameters = new List<KeyValuePair<string, string>>();
        // Values become culture-independent text: 1.5 gives "1.5" on any device, and null gives an
        // empty text.
        if (properties is not null)
            foreach (var (key, value) in properties)
                parameters.Add(new(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        VendorServices.Analytics.LogEvent(eventStr, parameters);
    }
}
