using Platform.Diagnostics;

namespace Vantor.Korv;

/// <summary>
/// The level's analytics and score-report seams. Until the analytics services run in the game, each report is
/// one line in the game's log (in the data folder); score reports go to the publisher's score reporter, which
/// sends nothing while no publisher is configured.
/// </summary>
public static class LevelAnalytics
{
    public static void UpdateGameState() => Log.Info("[Analytics] Game state updated.");

    public static void TrackLevelStart(string levelId) => Log.Info("[Analytics] Level start " + levelId + ".");

    /// <summary>A power-up taken from the player's stock by a shot that reached the board.</summary>
    public static void TrackPowerUpUsed(string powerUpId) => Log.Info("[Analytics] Power-up used " + powerUpId + ".");

    /// <summary>The publisher's score report of a won level: no score, the amount stars + 100.</summary>
    public static void SubmitScoreReport(int amount)
    {
        Log.Info("[ScoreReport] Amount " + amount + ".");
        NetworkStatsSender.instance?.SubmitData(amount: amount);
    }

    /// <summary>
    /// The score report of a won extra-map level: 300 + the last digit of its id, for a last digit 1 to 9;
    /// any other id reports nothing. Returns the amount reported, or null.
    /// </summary>
    public static int? SubmitExtraMapScoreReport(string levelId)
    {
        if (levelId is not [.., >= '1' and <= '9'])
            return null;
        int amount = 300 + (levelId[^1] - '0');
        SubmitScoreReport(amount);
        return amount;
    }

    public static void ReviewCheck() => Log.Info("[Review] Level won; review check counted.");

    public static void AudioAdsLevelComplete(int levelIndex) => Log.Info("[AudioAds] Level complete " + levelIndex + ".");
}
