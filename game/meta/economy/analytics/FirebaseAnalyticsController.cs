using System.Globalization;
using Platform.Services;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The analytics facade's events controller: it keeps the level snapshot (made anew at every level start) and
/// turns the game's tracking calls into named events with their parameters on the analytics service, which is
/// offline here (the data folder's "analytics.jsonl"). Moves, video interactions and the snapshot's refreshes
/// are not sent.
/// </summary>
public partial class FirebaseAnalyticsController : IAnalyticsController, IAnalyticsEventsController
{
    public GameState? gameState;

    public void Init()
    {
        if (gameState is not null)
            return;
        gameState = new GameState();
        gameState.Init();
    }

    /// <summary>Logs the event with one text parameter per entry (none without data).</summary>
    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? data)
    {
        var parameters = new List<KeyValuePair<string, string>>();
        if (data is not null)
            foreach (var (key, value) in data)
                parameters.Add(new(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""));
        VendorServices.Analytics.LogEvent(eventName, parameters);
    }

    private void Send(string eventName, Dictionary<string, object> parameters) => TrackEvent(eventName, parameters);

    private Dictionary<string, object> With(params (string Key, object Value)[] values)
    {
        var set = GetCommonParamenters();
        foreach (var (key, value) in values)
            set[key] = value;
        return set;
    }

    private Dictionary<string, object> LevelEvent()
    {
        var set = GetCommonParamenters();
        foreach (var (key, value) in GetLevelParamenters())
            set[key] = value;
        return set;
    }

    public void TrackLevelStart()
    {
        gameState ??= new GameState();
        gameState.Init();
        gameState.Update();
        Send("level_start", LevelEvent());
    }

    public void UpdateGameState() => gameState?.Update();

    public void TrackGameWin() => Send("level_complete", LevelEvent());

    public void TrackGameLose() => Send("level_fail", LevelEvent());

    public void TrackGameAbandoned() => Send("level_abandoned", LevelEvent());

    public void TrackGameFinish() => Send("game_finish", GetCommonParamenters());

    public void TrackMove() { }

    public void TrackUIInteraction(string action, string location, string name, string type) =>
        Send("ui_interaction", With(("action", action), ("location", location), ("name", name), ("type", type)));

    public void TrackFTUEInteraction(string ftueStep) => Send("ftue_step", With(("step", ftueStep)));

    public void TrackAttributionEvent(string eventName, IReadOnlyDictionary<string, object>? data) => TrackEvent(eventName, data);

    public void TrackRateApp(string comment, int rate) => Send("rate_app", With(("comment", comment), ("rate", rate)));

    public void TrackNotificationOpened() => Send("notification_opened", GetCommonParamenters());

    public void TrackSocialConnect(string socialPlatform) => Send("social_connect", With(("socialPlatform", socialPlatform)));

    public void TrackPowerUpUsed(string powerUpId) => Send("power_up_used", With(("powerUpId", powerUpId)));

    public void TrackOptions(string action, string option) => Send("options", With(("action", action), ("option", option)));

    public void TrackStoreBuySuccess(ProductData? product, Platform.Store.StoreProduct? storeProduct, string receipt, string signature, string transactionId) =>
        Send("store_buy_success", With(("productId", product?.id ?? ""), ("storeProductId", storeProduct?.definition.storeSpecificId ?? ""), ("transactionId", transactionId),
            ("softCoinsPrice", product?.priceData?.softCoinsPrice ?? 0), ("hardCoinsPrice", product?.priceData?.hardCoinsPrice ?? 0)));

    public void TrackRewardCollected(MetaRewardResultData? productData, string type) =>
        Send("reward_collected", With(("rewardId", productData?.rewardId ?? ""), ("productId", productData?.product?.id ?? ""), ("type", type)));

    public void TrackVideoInteraction(string videoName, string type, bool isContinue) { }

    public void TrackAchievementEnd(string achievement) => Send("achievement_end", With(("achievement", achievement)));

    public void TrackAchievementSkip(string achievement) => Send("achievement_skip", With(("achievement", achievement)));

    /// <summary>A daily-challenge run starts (from the menu, before its level is played): the challenge and its plays.</summary>
    public void TrackInfiniteMode()
    {
        var record = Players?.GetCurrentPlayerDailyChallengeData();
        Send("infinite_mode", With(("dailyChallengeConfig", record?.currentDailyChallengeConfigId ?? ""), ("timesPlayed", record?.timesPlayed ?? 0)));
    }

    /// <summary>Answers at once with the parameters given (an empty set without); a not-engaged answer never comes.</summary>
    public void EngageDecisionPoint(string engage, Dictionary<string, object>? parameters, Func<Dictionary<string, object>, bool>? OnResponseReceived, Action? OnNotEngagedReceived)
    {
        parameters ??= new();
        OnResponseReceived?.Invoke(parameters);
    }
}
