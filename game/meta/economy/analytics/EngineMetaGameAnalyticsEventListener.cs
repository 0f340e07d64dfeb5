namespace Vantor.Taliq;

/// <summary>The analytics listener of the menu's events; it takes nothing yet.</summary>
public class EngineMetaGameAnalyticsEventListener : Platform.Core.Behaviour, IAnalyticsEventListener
{
    public void Init() { }
}
