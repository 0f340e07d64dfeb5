namespace Vantor.Taliq;

/// <summary>An analytics controller the analytics facade loads and initialises.</summary>
public interface IAnalyticsController
{
    void Init();
}
