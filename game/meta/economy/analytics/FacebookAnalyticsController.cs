namespace Vantor.Taliq;

/// <summary>The social network's analytics controller: it has nothing to start, and the analytics facade does not load it.</summary>
public sealed class FacebookAnalyticsController : IAnalyticsController
{
    public void Init() { }
}
