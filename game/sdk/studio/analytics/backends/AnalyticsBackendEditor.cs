/*
 * Turns analytics calls into single log lines, so the event flow can be read without a service.
 * Each override formats its arguments and passes the text to Write, which adds the shared prefix
 * and colour. Nothing is buffered and no readiness is checked, so a call made before Init is
 * logged at once. Update, SetChallengeScoreLimit and ReportScore keep the empty base bodies and
 * leave no line.
 */
namespace OndrelSDK.EventTracker.Backends;

/// <summary>A backend that only writes each call to the log, for development builds.</summary>
public sealed class AnalyticsBackendEditor(string sessionId, string prevSessionId, int prevSessionLength, int totalSessionsCount)
    : AnalyticsBackendBase
{
    /// <summary>
    /// These four values are fixed at construction and serve only the Init line, so the log shows
    /// the session figures as they stood when the backend was made.
    /// </summary>
    private readonly string sessionId = sessionId;
    private readonly string prevSessionId = prevSessionId;
    private readonly int prevSessionLength = prevSessionLength;
    private readonly int totalSessionsCount = totalSessionsCount;

    /// <summary>
    /// Every line goes through here, so a search for the bracketed prefix finds all output of this
    /// backend. The message sits inside the colour tag, which must stay closed at the end.
    /// </summary>
    private static void Write(string message) =>
        Platform.Diagnostics.Log.Info("<color=green>[AnalyticsBackendEditor][Event]" + message + "</color>");

    /// <summary>
    /// Drops null and empty parts before joining, so optional levels leave no stray commas:
    /// "world1", "", "boss" gives "world1,boss". The position of a missing level is therefore not
    /// visible in the result.
    /// </summary>
    private static string Join(params string[] parts) => string.Join(",", parts.Where(p => !string.IsNullOrEmpty(p)));

    /// <summary>
    /// Only writes the line; it sets no state, so a second call would just log it again.
    /// </summary>
    public override void Init() =>
        Write($"[Init] SessionId: {sessionId} PrevSessionId: {prevSessionId} PrevSessionLength: {prevSessionLength} TotalSessionsCount: {totalSessionsCount}");

    public override void GameLoaded() => Write("[GameLoaded]");
    /// <summary>
    /// The log label is TutorialStepActivated, not the method's name, so search for that text.
    /// </summary>
    public override void TutorialStepStart(string stepName, Difficulty difficulty = Difficulty.None) =>
        Write($"[TutorialStepActivated][stepName: {stepName}][difficulty: {difficulty}]");
    /// <summary>
    /// The time is written even when it is 0, unlike in the GameFail and GameComplete lines.
    /// </summary>
    public override void TutorialStepComplete(string stepName, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) =>
        Write($"[TutorialStepComplete][stepName: {stepName}][difficulty: {difficulty}][timeSpendInSec: {timeSpendInSec}]");
    /// <summary>
    /// Logged as TutorialStepSkipped, with the step at which the skip happened.
    /// </summary>
    public override void TutorialSkipped(string stepName, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) =>
        Write($"[TutorialStepSkipped][stepName: {stepName}][difficulty: {difficulty}][timeSpendInSec: {timeSpendInSec}]");
    public override void TutorialComplete(Difficulty difficulty = Difficulty.None) => Write($"[TutorialComplete][difficulty: {difficulty}]");
    /// <summary>
    /// The three progression calls share Join and differ only in their label, so a start and its
    /// completion can be matched by the same joined path.
    /// </summary>
    public override void CustomProgressionStart(string progression01, string progression02 = "", string progression03 = "") =>
        Write("[CustomProgressionStart][" + Join(progression01, progression02, progression03) + "]");
    public override void CustomProgressionComplete(string progression01, string progression02 = "", string progression03 = "") =>
        Write("[CustomProgressionComplete][" + Join(progression01, progression02, progression03) + "]");
    public override void CustomProgressionFail(string progression01, string progression02 = "", string progression03 = "") =>
        Write("[CustomProgressionFail][" + Join(progression01, progression02, progression03) + "]");
    /// <summary>
    /// Uses string.Join directly, so empty sub-domains keep their commas and each part keeps its
    /// position: "shop" with no sub-domains gives "shop,,,".
    /// </summary>
    public override void CustomDesignEvent(string eventName, string subDomain01 = "", string subDomain02 = "", string subDomain03 = "") =>
        Write("[CustomDesignEvent][" + string.Join(",", eventName, subDomain01, subDomain02, subDomain03) + "]");
    /// <summary>
    /// The label reads AdsShowInterstitial although the call reports a completed advert.
    /// </summary>
    public override void AdsInterstitialComplete(string placement) => Write("[AdsShowInterstitial][Placement: " + placement + "]");
    public override void AdsRewardedVideoComplete(string placement, int levelIdx = 0) => Write($"[RewardedVideoComplete][Placement: {placement}, level: {levelIdx}]");
    /// <summary>
    /// The amount is written as passed, with no check of its sign; the label alone tells a gain
    /// from a spend.
    /// </summary>
    public override void CurrencyAdd(string typeId, int num, string reason) => Write($"[CurrencyAdd][type: {typeId}, num: {num}, reason: {reason}]");
    public override void CurrencySpent(string typeId, int num, string reason) => Write($"[CurrencySpent][type: {typeId}, num: {num}, reason: {reason}]");
    public override void LevelStart(int levelIdx, bool isBoss = false) => Write($"[LevelStart][levelIdx: {levelIdx} isBoss: {isBoss}]");
    public override void LevelComplete(int levelIdx, bool isBoss = false, int score = 0, int stars = 0) =>
        Write($"[LevelComplete][levelIdx: {levelIdx} isBoss: {isBoss} score: {score} stars: {stars}]");
    public override void LevelFailed(int levelIdx, bool isBoss = false, int score = 0, int stars = 0) =>
        Write($"[LevelFailed][levelIdx: {levelIdx} isBoss: {isBoss} score: {score} stars: {stars}]");
    public override void GameStart(int totalGamesPlayed, Difficulty difficulty = Difficulty.None) =>
        Write($"[GameStart][totalGamesPlayed: {totalGamesPlayed} difficulty: {difficulty}]");
    /// <summary>
    /// A time of 0 is the default and counts as not given, so the field is left out; 42 adds
    /// "timeSpendInSec: 42" at the end.
    /// </summary>
    public override void GameFail(int score, bool isHighScore, int totalGamesPlayed, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) =>
        Write(timeSpendInSec != 0
            ? $"[GameFail][score: {score} isHighScore: {isHighScore} totalGamesPlayed: {totalGamesPlayed} difficulty: {difficulty} timeSpendInSec: {timeSpendInSec}]"
            : $"[GameFail][score: {score} isHighScore: {isHighScore} totalGamesPlayed: {totalGamesPlayed} difficulty: {difficulty}]");
    // With a time spent the line carries it too, as the fail line does.
    public override void GameComplete(int score, bool isHighScore, int totalGamesPlayed, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) =>
        Write(timeSpendInSec != 0
            ? $"[GameComplete][score: {score} isHighScore: {isHighScore} totalGamesPlayed: {totalGamesPlayed} difficulty: {difficulty} timeSpendInSec: {timeSpendInSec}]"
            : $"[GameComplete][score: {score} isHighScore: {isHighScore} totalGamesPlayed: {totalGamesPlayed} difficulty: {difficulty}]");
    /// <summary>
    /// The event name itself becomes the label, so "coins" with 5 gives "[coins][value:5]".
    /// </summary>
    public override void CustomEventInt(string eventName, int value) => Write($"[{eventName}][value:{value}]");
    public override void CustomEventString(string eventName, string value) => Write("[" + eventName + "][value:" + value + "]");
    public override void CustomEvent(string eventName) => Write("[" + eventName + "]");
    public override void UIClick(string name) => Write("[UIClick] " + name);
    public override void SetUserProperty(string propertyName, string value) => Write("[SetUserProperty] name: " + propertyName + " " + value);
    /// <summary>
    /// Shares the SetUserProperty label with the method above; the "userId:" text tells the two
    /// apart.
    /// </summary>
    public override void SetKXUserId(string userId) => Write("[SetUserProperty] userId: " + userId);
    public override void ScreenOpened(string screenName) => Write("[ScreenOpened] name: " + screenName);
}
