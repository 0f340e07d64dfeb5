namespace Vantor.Taliq;

public class AnalyticsManager : Singleton<AnalyticsManagerImpl> { }
