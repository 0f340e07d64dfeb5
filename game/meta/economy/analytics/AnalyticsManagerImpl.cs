using Platform.Core;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// The game's analytics facade: menus, popups, game modes, gameplay, the store and the rewarded videos call its
/// Track operations, and each call goes to the events controllers it loaded, in list order (the one loaded keeps
/// the level snapshot and logs the calls as events on the offline analytics service). It also attaches the two
/// listener objects, and takes over the interface's tracking hooks once initialised. Main thread only.
/// </summary>
public class AnalyticsManagerImpl : Common.Manager
{
    public List<IAnalyticsController>? controllers;
    public List<IAnalyticsInstallsController>? installControllers;
    public List<IAnalyticsEventsController>? eventsControllers;
    public List<IAnalyticsEventListener>? eventListeners;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        controllers ??= new();
        controllers.Clear();
        controllers.Add(new FirebaseAnalyticsController());
        if (controllers.Count > 0)
        {
            installControllers = new();
            eventsControllers = new();
            foreach (var controller in controllers)
            {
                if (controller is IAnalyticsInstallsController install)
                    installControllers.Add(install);
                if (controller is IAnalyticsEventsController events)
                    eventsControllers.Add(events);
            }
        }
        if (eventListeners is not null)
        {
            foreach (var listener in eventListeners)
                if (listener is Component component)
                    EngineObject.Destroy(component.GameObject);
            eventListeners.Clear();
        }
        else
            eventListeners = new();
        eventListeners.Add(AddListener<EngineGameAnalyticsEventListener>("GameEventListener"));
        eventListeners.Add(AddListener<EngineMetaGameAnalyticsEventListener>("MetaGameEventListener"));
    }

    /// <summary>The application going to the background finishes the game for the analytics; coming back does nothing.</summary>
    protected override void BindEvents()
    {
        base.BindEvents();
        var engine = Engine.Current;
        Listen<bool>(h => engine.FocusChanged += h, h => engine.FocusChanged -= h, OnApplicationPause);
    }

    private void OnApplicationPause(bool hasFocus)
    {
        if (!hasFocus)
            TrackGameFinish();
    }

    private T AddListener<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(GameObject.Transform, false);
        return go.AddComponent<T>();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        foreach (var controller in controllers ?? new())
            controller.Init();
        foreach (var listener in eventListeners ?? new())
            listener.Init();
        // The interface's tracking hooks of this engine report here from now on, unless a tool or a test took them.
        PopUpServices.TrackUIInteraction ??= TrackUIInteraction;
        PopUpServices.TrackFTUEInteraction ??= TrackFTUEInteraction;
        SoundSettingsUIController.TrackOptions ??= TrackOptions;
    }

    private void ForEach(Action<IAnalyticsEventsController> call)
    {
        if (eventsControllers is not { Count: > 0 } list)
            return;
        foreach (var controller in list.ToArray())
            call(controller);
    }

    public void TrackUIInteraction(string action, string location, string name, string type) => ForEach(c => c.TrackUIInteraction(action, location, name, type));

    public void TrackAttributionEvent(string step, IReadOnlyDictionary<string, object>? parameters) => ForEach(c => c.TrackAttributionEvent(step, parameters));

    /// <summary>Counts the player's first-time-user step (not saved here), then reports it.</summary>
    public void TrackFTUEInteraction(string step)
    {
        if (PlayerManager.instance is { } players)
            players.AddPlayerFtueSteps(players.currentPlayerId, false);
        ForEach(c => c.TrackFTUEInteraction(step));
    }

    public void TrackGameAbandoned() => ForEach(c => c.TrackGameAbandoned());

    public void TrackGameLose() => ForEach(c => c.TrackGameLose());

    public void TrackGameWin() => ForEach(c => c.TrackGameWin());

    public void TrackGameFinish() => ForEach(c => c.TrackGameFinish());

    public void TrackMove() => ForEach(c => c.TrackMove());

    public void TrackLevelStart() => ForEach(c => c.TrackLevelStart());

    public void TrackOptions(string action, string option) => ForEach(c => c.TrackOptions(action, option));

    public void TrackStoreBuySuccess(ProductData? product, Platform.Store.StoreProduct? storeProduct, string receipt, string signature, string transactionId) =>
        ForEach(c => c.TrackStoreBuySuccess(product, storeProduct, receipt, signature, transactionId));

    public void TrackRewardCollected(MetaRewardResultData? productData, string type) => ForEach(c => c.TrackRewardCollected(productData, type));

    public void TrackPowerUpUsed(string type) => ForEach(c => c.TrackPowerUpUsed(type));

    public void TrackNotificationOpened() => ForEach(c => c.TrackNotificationOpened());

    public void TrackSocialConnect(string socialPlatform) => ForEach(c => c.TrackSocialConnect(socialPlatform));

    public void TrackAchievementEnd(string achievement) => ForEach(c => c.TrackAchievementEnd(achievement));

    public void TrackAchievementSkip(string achievement) => ForEach(c => c.TrackAchievementSkip(achievement));

    public void TrackRateApp(string comment, int rate) => ForEach(c => c.TrackRateApp(comment, rate));

    public void TrackInfiniteMode() => ForEach(c => c.TrackInfiniteMode());

    public void EngageDecisionPoint(string engage, Dictionary<string, object>? parameters, Func<Dictionary<string, object>, bool>? OnResponseReceived, Action? OnNotEngagedReceived) =>
        ForEach(c => c.EngageDecisionPoint(engage, parameters, OnResponseReceived, OnNotEngagedReceived));

    public void TrackInstall()
    {
        foreach (var controller in installControllers ?? new())
            controller.TrackInstall();
    }

    /// <summary>Video interactions are not reported.</summary>
    public void TrackVideoInteraction(string videoName, string type, bool isContinue) { }

    /// <summary>The gameplay's refresh reaches the events controllers' level snapshots: the level start comes before
    /// the board is filled, so without it a snapshot would never see the board it measures the level's progress by.</summary>
    public void UpdateGameState() => ForEach(c => c.UpdateGameState());

    /// <summary>The attribution SDK's conversion data as the attribution event's parameters.</summary>
    public void AppsFlyerAttributionEvent(IReadOnlyDictionary<string, string>? attributionData) =>
        TrackAttributionEvent("appsFlyerAttribution", AttributionParameters(attributionData));

    public static Dictionary<string, object> AttributionParameters(IReadOnlyDictionary<string, string>? data)
    {
        data ??= new Dictionary<string, string>();
        string Get(string key) => data.TryGetValue(key, out var value) ? value ?? "" : "";
        var set = new Dictionary<string, object>();
        set["afAttrStatus"] = !data.TryGetValue("af_status", out var status) || string.Equals(status, "Organic", StringComparison.OrdinalIgnoreCase) ? "ORGANIC" : "NON-ORGANIC";
        set["afAttrIsFacebook"] = data.TryGetValue("is_fb", out var fb) && bool.TryParse(fb, out var isFb) && isFb;
        string media = Get("media_source");
        set["afAttrMediaSource"] = media;
        set["afAttrCampaign"] = Get("campaign");
        if (data.TryGetValue("adset_id", out var adset))
            set["afAttrAdsetID"] = adset ?? "";
        set["acquisitionChannel"] = media.Length == 0 ? "Organic" : media;
        set["afAttrClickID"] = "";
        set["afAttrCostCurrency"] = "";
        set["afAttrCostModel"] = "";
        set["afAttrAdgroupName"] = "adgroup";
        set["afAttrAdgroupID"] = "adgroup_id";
        set["afAttrAdsetName"] = "adset";
        set["afAttrMessage"] = Get("af_message") is { Length: > 0 } message ? message : "af_message";
        set["afAttrCampaignID"] = "campaign_id";
        set["afAttrAgency"] = "agency";
        set["afAttrAdID"] = "ad_id";
        set["afAttrSiteID"] = "af_siteid";
        set["afAttrSub1"] = "af_sub1";
        set["afAttrSub2"] = "af_sub2";
        set["afAttrSub3"] = "af_sub3";
        set["afAttrSub4"] = "af_sub4";
        set["afAttrSub5"] = "af_sub5";
        return set;
    }
}
