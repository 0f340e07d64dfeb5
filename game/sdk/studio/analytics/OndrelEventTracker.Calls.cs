/*
 * Fans each analytics event out to the tracker's backends. A public static method passes its
 * arguments to the underscored method on Instance, which calls the matching backend method through
 * ForEach. Game start, fail and complete take one step more: they first update stats and send the
 * number it returns along with the event. A new event therefore needs a static entry, an instance
 * method and a backend method, with the arguments in the same order in all three.
 */
using OndrelSDK.EventTracker.Backends;

namespace OndrelSDK.EventTracker;

public sealed partial class OndrelEventTracker
{
    /// <summary>
    /// The optional values exist only on these static entries; the instance methods below take
    /// every argument. C# compiles a default into the calling code, so callers built separately
    /// keep the old value until they are rebuilt.
    /// </summary>
    public static void SetUserProperty(string propertyName, string value) => Instance._SetUserProperty(propertyName, value);
    public static void SetKXUserId(string value) => Instance._SetKXUserId(value);
    public static void SetChallengeScoreLimit(int value) => Instance._SetChallengeScoreLimit(value);
    public static void GameLoaded() => Instance._GameLoaded();
    public static void ScreenOpened(string screenName) => Instance._ScreenOpened(screenName);
    public static void TutorialStepStart(string stepName, Difficulty difficulty = Difficulty.None) => Instance._TutorialStepStart(stepName, difficulty);
    /// <summary>
    /// An omitted time arrives as 0, which a backend cannot tell from a step that really took no
    /// time.
    /// </summary>
    public static void TutorialStepComplete(string stepName, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) =>
        Instance._TutorialStepComplete(stepName, difficulty, timeSpendInSec);
    /// <summary>
    /// The instance method is named _TutorialStepSkipped, but the backend method it reaches is
    /// TutorialSkipped again.
    /// </summary>
    public static void TutorialSkipped(string stepName, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) =>
        Instance._TutorialStepSkipped(stepName, difficulty, timeSpendInSec);
    public static void TutorialComplete(Difficulty difficulty = Difficulty.None) => Instance._TutorialComplete(difficulty);
    public static void UIClick(string name) => Instance._UIClick(name);
    public static void AdsInterstitialComplete(string placement) => Instance._AdsInterstitialComplete(placement);
    /// <summary>
    /// Without a levelIdx the backends receive 0, the same as for a level whose index is 0.
    /// </summary>
    public static void AdsRewardedVideoComplete(string placement, int levelIdx = 0) => Instance._AdsRewardedVideoComplete(placement, levelIdx);
    public static void CurrencyAdd(string typeId, int num, string reason) => Instance._CurrencyAdd(typeId, num, reason);
    public static void CurrencySpent(string typeId, int num, string reason) => Instance._CurrencySpent(typeId, num, reason);
    public static void LevelStart(int levelIdx, bool isBoss = false) => Instance._LevelStart(levelIdx, isBoss);
    /// <summary>
    /// score and stars are both int and passed by position, so swapping them still compiles; naming
    /// the arguments at the call avoids that. The same holds for LevelFailed.
    /// </summary>
    public static void LevelComplete(int levelIdx, bool isBoss = false, int score = 0, int stars = 0) => Instance._LevelComplete(levelIdx, isBoss, score, stars);
    public static void LevelFailed(int levelIdx, bool isBoss = false, int score = 0, int stars = 0) => Instance._LevelFailed(levelIdx, isBoss, score, stars);
    /// <summary>
    /// Takes no game number from the caller; _GameStart obtains it from stats.
    /// </summary>
    public static void GameStart(Difficulty difficulty = Difficulty.None) => Instance._GameStart(difficulty);
    public static void GameFail(int score, bool isHighScore, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) =>
        Instance._GameFail(score, isHighScore, difficulty, timeSpendInSec);
    public static void GameComplete(int score, bool isHighScore, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) =>
        Instance._GameComplete(score, isHighScore, difficulty, timeSpendInSec);
    public static void ReportScore(int score, bool sendImmediately = false) => Instance._ReportScore(score, sendImmediately);
    public static void CustomEventInt(string eventName, int value) => Instance._CustomEventInt(eventName, value);
    public static void CustomEventString(string eventName, string value) => Instance._CustomEventString(eventName, value);
    public static void CustomEvent(string eventName) => Instance._CustomEvent(eventName);
    public static void CustomDesignEvent(string eventName, string subDomain01 = "", string subDomain02 = "", string subDomain03 = "") =>
        Instance._CustomDesignEvent(eventName, subDomain01, subDomain02, subDomain03);
    /// <summary>
    /// Takes a single name, while the complete and fail calls take up to three parts.
    /// </summary>
    public static void CustomProgressionStart(string stepName) => Instance._CustomProgressionStart(stepName);
    public static void CustomProgressionComplete(string progression01, string progression02 = "", string progression03 = "") =>
        Instance._CustomProgressionComplete(progression01, progression02, progression03);
    public static void CustomProgressionFail(string progression01, string progression02 = "", string progression03 = "") =>
        Instance._CustomProgressionFail(progression01, progression02, progression03);

    /// <summary>
    /// From here on each method only repeats its arguments to every backend that ForEach visits,
    /// unless it says otherwise; values are neither checked nor changed on the way.
    /// </summary>
    private void _SetUserProperty(string propertyName, string value) => ForEach(b => b.SetUserProperty(propertyName, value));
    private void _SetKXUserId(string value) => ForEach(b => b.SetKXUserId(value));
    private void _SetChallengeScoreLimit(int value) => ForEach(b => b.SetChallengeScoreLimit(value));
    private void _GameLoaded() => ForEach(b => b.GameLoaded());
    private void _ScreenOpened(string screenName) => ForEach(b => b.ScreenOpened(screenName));
    private void _TutorialStepStart(string stepName, Difficulty difficulty) => ForEach(b => b.TutorialStepStart(stepName, difficulty));
    private void _TutorialStepComplete(string stepName, Difficulty difficulty, int time) => ForEach(b => b.TutorialStepComplete(stepName, difficulty, time));
    private void _TutorialStepSkipped(string stepName, Difficulty difficulty, int time) => ForEach(b => b.TutorialSkipped(stepName, difficulty, time));
    private void _TutorialComplete(Difficulty difficulty) => ForEach(b => b.TutorialComplete(difficulty));
    private void _UIClick(string name) => ForEach(b => b.UIClick(name));
    private void _AdsInterstitialComplete(string placement) => ForEach(b => b.AdsInterstitialComplete(placement));
    private void _AdsRewardedVideoComplete(string placement, int levelIdx) => ForEach(b => b.AdsRewardedVideoComplete(placement, levelIdx));
    /// <summary>
    /// num goes out as given, with no sign added: gain or loss is told only by which of the two
    /// currency methods is called. CurrencyAdd("gem", 5, "shop") and CurrencySpent("gem", 5,
    /// "shop") both send 5.
    /// </summary>
    private void _CurrencyAdd(string typeId, int num, string reason) => ForEach(b => b.CurrencyAdd(typeId, num, reason));
    private void _CurrencySpent(string typeId, int num, string reason) => ForEach(b => b.CurrencySpent(typeId, num, reason));
    /// <summary>
    /// Level events do not touch stats, unlike the game events below, so they carry no number
    /// besides what the caller passes.
    /// </summary>
    private void _LevelStart(int levelIdx, bool isBoss) => ForEach(b => b.LevelStart(levelIdx, isBoss));
    private void _LevelComplete(int levelIdx, bool isBoss, int score, int stars) => ForEach(b => b.LevelComplete(levelIdx, isBoss, score, stars));
    private void _LevelFailed(int levelIdx, bool isBoss, int score, int stars) => ForEach(b => b.LevelFailed(levelIdx, isBoss, score, stars));

    private void _GameStart(Difficulty difficulty)
    {
        // Called once, ahead of the fan-out, so that all backends get the same n. Inside the
        // lambda it would run once per backend, and three backends would mean three calls for one
        // game.
        int n = stats.OnGameStart(difficulty);
        ForEach(b => b.GameStart(n, difficulty));
    }

    private void _GameFail(int score, bool isHighScore, Difficulty difficulty, int time)
    {
        // Each game outcome has its own stats call, so a failed game must come through here and
        // not through _GameComplete. The call runs before any backend hears of the event.
        int n = stats.OnGameFail(difficulty);
        // n goes in third, between isHighScore and difficulty, so the backend's argument order
        // differs from this method's own: (120, true, difficulty, 30) with n = 4 is sent as (120,
        // true, 4, difficulty, 30).
        ForEach(b => b.GameFail(score, isHighScore, n, difficulty, time));
    }

    private void _GameComplete(int score, bool isHighScore, Difficulty difficulty, int time)
    {
        // Runs on every call, also when difficulty was left at None, so reporting one finished
        // game twice updates stats twice.
        int n = stats.OnGameComplete(difficulty);
        ForEach(b => b.GameComplete(score, isHighScore, n, difficulty, time));
    }

    /// <summary>
    /// sendImmediately is only handed on; nothing is held back or batched here, so its effect is up
    /// to each backend.
    /// </summary>
    private void _ReportScore(int score, bool sendImmediately) => ForEach(b => b.ReportScore(score, sendImmediately));
    private void _CustomEventInt(string eventName, int value) => ForEach(b => b.CustomEventInt(eventName, value));
    private void _CustomEventString(string eventName, string value) => ForEach(b => b.CustomEventString(eventName, value));
    private void _CustomEvent(string eventName) => ForEach(b => b.CustomEvent(eventName));
    /// <summary>
    /// Unused sub-domains arrive as empty strings, not null, when the caller relies on the
    /// defaults.
    /// </summary>
    private void _CustomDesignEvent(string eventName, string s1, string s2, string s3) => ForEach(b => b.CustomDesignEvent(eventName, s1, s2, s3));
    /// <summary>
    /// Fills the second and third part with empty strings so that start has the same three-part
    /// shape as complete and fail: "world1" is sent as ("world1", "", ""). A progression completed
    /// with more parts than that does not have them in its start event.
    /// </summary>
    private void _CustomProgressionStart(string stepName) => ForEach(b => b.CustomProgressionStart(stepName, "", ""));
    private void _CustomProgressionComplete(string p1, string p2, string p3) => ForEach(b => b.CustomProgressionComplete(p1, p2, p3));
    private void _CustomProgressionFail(string p1, string p2, string p3) => ForEach(b => b.CustomProgressionFail(p1, p2, p3));
}
