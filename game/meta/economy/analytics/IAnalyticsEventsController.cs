namespace Vantor.Taliq;

/// <summary>An analytics controller that takes the game's tracking calls, in the facade's order.</summary>
public interface IAnalyticsEventsController
{
    void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? data);
    void TrackUIInteraction(string action, string location, string name, string type);
    void TrackFTUEInteraction(string ftueStep);
    void TrackAttributionEvent(string eventName, IReadOnlyDictionary<string, object>? data);
    void TrackRateApp(string comment, int rate);
    void TrackNotificationOpened();
    void UpdateGameState();
    void TrackGameFinish();
    void TrackGameWin();
    void TrackGameLose();
    void TrackGameAbandoned();
    void TrackMove();
    void TrackSocialConnect(string socialPlatform);
    void TrackLevelStart();
    void TrackPowerUpUsed(string powerUpId);
    void TrackOptions(string action, string option);
    void TrackStoreBuySuccess(ProductData? product, Platform.Store.StoreProduct? storeProduct, string receipt, string signature, string transactionId);
    void TrackRewardCollected(MetaRewardResultData? productData, string type);
    void TrackVideoInteraction(string videoName, string type, bool isContinue);
    void TrackAchievementEnd(string achievement);
    void TrackAchievementSkip(string achievement);
    void TrackInfiniteMode();
    void EngageDecisionPoint(string engage, Dictionary<string, object>? parameters, Func<Dictionary<string, object>, bool>? OnResponseReceived, Action? OnNotEngagedReceived);
}
