using Platform.Diagnostics;

namespace Vantor.Korv;

/// <summary>
/// The level's calls into the analytics, score and continue managers. Until those managers run in the game
/// each call is an offline stand-in that writes one line to the log and changes nothing.
/// </summary>
public static class LevelNeighbours
{
    public static void TrackGameLose() => Log.Info("[Analytics] Game lose.");

    public static void TrackGameAbandoned() => Log.Info("[Analytics] Game abandoned.");

    public static void TrackFTUEInteraction(string step) => Log.Info("[Analytics] FTUE interaction " + step + ".");

    public static void RestartScore() => Log.Info("[Score] Restart.");

    public static void ResetContinues() => Log.Info("[Continues] Reset.");
}
