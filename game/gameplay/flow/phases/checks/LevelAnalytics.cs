using Platform.Diagnostics;

namespace Vantor.Korv;

/// <summary>
/// The level's analytics and score-report seams. The analytics calls go to the game's analytics layer (through
/// the level's analytics service when the level registered one), whose events land on the offline analytics
/// service; score reports go to the publisher's score reporter, which sends nothing while no publisher is
/// configured.
/// </summary>
public static class LevelAnalytics
{
    private static Vantor.Taliq.IAnalyticsService? Service
    {
        get
        {
            var game = Contexts.sharedInstance.game;
            return game.hasAnalyticsService ? game.analyticsService.instance : null;
        }
    }

    public static void UpdateGameState() => Service?.UpdateGameState();

    public static void TrackLevelStart(string levelId)
    {
        Log.Info("[Analytics] Level start " + levelId + ".");
        Service?.TrackLevelStart();
    }

    /// <summary>A power-up taken from the player's stock by a shot that reached the board.</summary>
    public static void TrackPowerUpUsed(string powerUpId)
    {
        Log.Info("[Analytics] Power-up used " + powerUpId + ".");
        Vantor.Taliq.AnalyticsManager.instance?.TrackPowerUpUsed(powerUpId);
    }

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

    /// <summary>A won level counts towards the rate-us prompt, which may ask at once when it is ready.</summary>
    public static void ReviewCheck()
    {
        if (RateUsPopupController.instance is { IsReady: true } rateUs)
            rateUs.ShowReviewCheck(true, 0f);
    }

    /// <summary>A won level counts towards the audio ads, with the player's level index from before the win was recorded.</summary>
    public static void AudioAdsLevelComplete(int levelIndex) => VeltrixSDK.AudioAds.AudioAdsController.instance?.OnLevelComplete(levelIndex);
}
