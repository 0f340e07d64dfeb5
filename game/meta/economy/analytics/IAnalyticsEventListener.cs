namespace Vantor.Taliq;

/// <summary>A listener object the analytics facade attaches to itself.</summary>
public interface IAnalyticsEventListener
{
    void Init();
}
