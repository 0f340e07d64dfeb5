/*
 * Static shortcuts from level code to the analytics, score and continue managers, each looked up
 * at the moment of the call.
 */
using Platform.Diagnostics;

namespace Vantor.Korv;

/// <summary>
/// The level's calls into the analytics, score and continue managers.
/// </summary>
public static class LevelNeighbours
{
    /// <summary>
    /// When a manager has no instance, the null-conditional call does nothing, so callers need no
    /// check of their own.
    /// </summary>
    private static Vantor.Taliq.AnalyticsManagerImpl? Analytics => Vantor.Taliq.AnalyticsManager.instance;

    public static void TrackGameWin() => Analytics?.TrackGameWin();

    public static void TrackGameLose() => Analytics?.TrackGameLose();

    public static void TrackGameAbandoned() => Analytics?.TrackGameAbandoned();

    public static void TrackFTUEInteraction(string step) => Analytics?.TrackFTUEInteraction(step);

    public static void RestartScore() => Vantor.Singleton<ScoreManagerImpl>.instance?.Restart();

    public static void ResetContinues() => Vantor.Singleton<ContinueManagerImpl>.instance?.ResetContinues();
}
