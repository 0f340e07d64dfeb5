namespace Vantor.Taliq;

/// <summary>The companion through which the analytics facade is reached.</summary>
public class AnalyticsManager : Singleton<AnalyticsManagerImpl> { }
