namespace Vantor.Taliq;

/// <summary>The analytics listener of the level's events; it takes nothing yet.</summary>
public class EngineGameAnalyticsEventListener : Platform.Core.Behaviour, IAnalyticsEventListener
{
    public void Init() { }
}
