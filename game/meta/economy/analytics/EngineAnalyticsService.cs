namespace Vantor.Taliq;

/// <summary>The gameplay side of the analytics layer: each call goes to the analytics facade.</summary>
public sealed class EngineAnalyticsService : IAnalyticsService
{
    public EngineAnalyticsService(Contexts contexts) { }

    private static AnalyticsManagerImpl? Analytics => AnalyticsManager.instance;

    public void UpdateGameState() => Analytics?.UpdateGameState();

    public void TrackMove() => Analytics?.TrackMove();

    public void TrackGameWin() => Analytics?.TrackGameWin();

    public void TrackGameLose() => Analytics?.TrackGameLose();

    public void TrackLevelStart() => Analytics?.TrackLevelStart();
}
