/*
 * Defines the calls through which the event tracker reaches an analytics service. The tracker
 * keeps its backends in a list of this type, runs Init on them at its start and then Update on
 * every frame. Only Init is abstract, so a backend must decide how it starts, while the empty
 * bodies let it override just the events it can report. A new operation added here with an empty
 * body leaves the existing backends compiling and silent.
 */
namespace OndrelSDK.EventTracker.Backends;

/// <summary>An analytics backend of the event tracker; every operation does nothing unless a backend overrides it.</summary>
public abstract class AnalyticsBackendBase
{
    /// <summary>
    /// Being internal, this can be overridden only inside this assembly. The tracker passes the
    /// frame's delta time and makes no call before it is initialised.
    /// </summary>
    internal virtual void Update(float timeDelta) { }
    /// <summary>
    /// The tracker's start calls this for the backends in its list at that moment, so one appended
    /// later is not reached by that loop.
    /// </summary>
    public abstract void Init();
    public virtual void GameLoaded() { }
    public virtual void UIClick(string name) { }
    /// <summary>
    /// C# takes optional values from the static type of the receiver, so a call through this base
    /// uses the defaults written here. Overrides should repeat the same values.
    /// </summary>
    public virtual void TutorialStepStart(string stepName, Difficulty difficulty = Difficulty.None) { }
    public virtual void TutorialStepComplete(string stepName, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) { }
    public virtual void TutorialSkipped(string stepName, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) { }
    public virtual void TutorialComplete(Difficulty difficulty = Difficulty.None) { }
    public virtual void AdsInterstitialComplete(string placement) { }
    public virtual void AdsRewardedVideoComplete(string placement, int levelIdx = 0) { }
    public virtual void CurrencyAdd(string typeId, int num, string reason) { }
    public virtual void CurrencySpent(string typeId, int num, string reason) { }
    public virtual void LevelStart(int levelIdx, bool isBoss = false) { }
    public virtual void LevelComplete(int levelIdx, bool isBoss = false, int score = 0, int stars = 0) { }
    public virtual void LevelFailed(int levelIdx, bool isBoss = false, int score = 0, int stars = 0) { }
    public virtual void GameStart(int totalGamesPlayed, Difficulty difficulty = Difficulty.None) { }
    public virtual void GameFail(int score, bool isHighScore, int totalGamesPlayed, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) { }
    public virtual void GameComplete(int score, bool isHighScore, int totalGamesPlayed, Difficulty difficulty = Difficulty.None, int timeSpendInSec = 0) { }
    public virtual void ScreenOpened(string screenName) { }
    public virtual void CustomEventInt(string eventName, int value) { }
    public virtual void CustomEventString(string eventName, string value) { }
    public virtual void CustomEvent(string eventName) { }
    public virtual void CustomProgressionFail(string progression01, string progression02 = "", string progression03 = "") { }
    public virtual void CustomProgressionStart(string progression01, string progression02 = "", string progression03 = "") { }
    public virtual void CustomProgressionComplete(string progression01, string progression02 = "", string progression03 = "") { }
    public virtual void CustomDesignEvent(string eventName, string subDomain01 = "", string subDomain02 = "", string subDomain03 = "") { }
    public virtual void SetUserProperty(string propertyName, string value) { }
    public virtual void SetKXUserId(string userId) { }
    public virtual void SetChallengeScoreLimit(int limit) { }
    public virtual void ReportScore(int score, bool sendImmediately = false) { }
}
