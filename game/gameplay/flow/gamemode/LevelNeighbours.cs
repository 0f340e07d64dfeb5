using Platform.Diagnostics;

namespace Vantor.Korv;

/// <summary>
/// The level's calls into the analytics, score and continue managers. The analytics calls are offline
/// stand-ins that write one line to the log and change nothing.
/// </summary>
public static class LevelNeighbours
{
    public static void TrackGameLose() => Log.Info("[Analytics] Game lose.");

    public static void TrackGameAbandoned() => Log.Info("[Analytics] Game abandoned.");

    public static void TrackFTUEInteraction(string step) => Log.Info("[Analytics] FTUE interaction " + step + ".");

    public static void RestartScore() => Vantor.Singleton<ScoreManagerImpl>.instance?.Restart();

    public static void ResetContinues() => Vantor.Singleton<ContinueManagerImpl>.instance?.ResetContinues();
}
