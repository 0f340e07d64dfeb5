namespace Vantor.Korv;

public partial class GameplayGameMode
{
    /// <summary>The analytics layer, once per run (the splash starts it first; a level opened on its own starts it here).</summary>
    partial void initAnalyticsManager() => Vantor.Taliq.AnalyticsManager.instance?.Init(false);
}
