namespace Vantor.Taliq;

/// <summary>The game's analytics layer as gameplay reaches it (the Game context's unique AnalyticsService).</summary>
public interface IAnalyticsService
{
    void UpdateGameState();
    void TrackMove();
    void TrackGameWin();
    void TrackGameLose();
    void TrackLevelStart();
}
