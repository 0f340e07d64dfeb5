namespace Platform.Services;

/// <summary>The vendor analytics service: events with text parameters, user properties and the user id.</summary>
public interface IAnalyticsService
{
    void SetUserProperty(string name, string value);

    void SetUserId(string userId);

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters);
}
