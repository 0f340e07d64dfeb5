namespace Vantor.Taliq;

/// <summary>The game's analytics layer as gameplay reaches it.</summary>
public interface IAnalyticsService
{
}
