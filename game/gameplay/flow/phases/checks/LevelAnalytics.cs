using Platform.Diagnostics;

namespace Vantor.Korv;

/// <summary>
/// The level's analytics and score-report seams. Until the analytics and publisher services run in the game,
/// each report is one line in the game's log (in the data folder); nothing is sent anywhere.
/// </summary>
public static class LevelAnalytics
{
    public static void UpdateGameState() => Log.Info("[Analytics] Game state updated.");

    public static void TrackLevelStart(string levelId) => Log.Info("[Analytics] Level start " + levelId + ".");

    /// <summary>A power-up taken from the player's stock by a shot that reached the board.</summary>
    public static void TrackPowerUpUsed(string powerUpId) => Log.Info("[Analytics] Power-up used " + powerUpId + ".");

    /// <summary>The publisher's score report of a won level: no score, the amount stars + 100.</summary>
    public static void SubmitScoreReport(int amount) => Log.Info("[ScoreReport] Amount " + amount + " (offline, not sent).");

    public static void ReviewCheck() => Log.Info("[Review] Level won; review check counted.");

    public static void AudioAdsLevelComplete(int levelIndex) => Log.Info("[AudioAds] Level complete " + levelIndex + ".");
}
