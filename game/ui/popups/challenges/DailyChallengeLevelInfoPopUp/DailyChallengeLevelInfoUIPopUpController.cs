using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Taliq.UI;

/// <summary>
/// The info popup of a daily-challenge level (kinds InfiniteLevelInfo and InfiniteLevelInfoOfferAndVideo): the
/// level's goals, the pre-level boosters, the streak's markers, a pre-level offer and a video for a free booster.
/// Its play button settles the price of the play; then the chosen boosters are charged, the play is counted and,
/// in the menu, the run's level scene follows once the popup has gone. Between the run's levels it only closes.
/// </summary>
public class DailyChallengeLevelInfoUIPopUpController : ChainLevelInfoUIPopUpController
{
    /// <summary>The data with which the daily-challenge screen opens the popup.</summary>
    public class InifniteLevelInfoPopUpData : ChainLevelInfoPopUpData
    {
        public bool showOffer;

        public InifniteLevelInfoPopUpData() { }

        public InifniteLevelInfoPopUpData(string levelId, LevelJson? levelJson, bool showOffer, bool showVideo, string videoId)
        {
            this.levelId = levelId ?? "";
            this.levelJson = levelJson;
            this.showOffer = showOffer;
            this.showVideo = showVideo;
            this.videoId = videoId ?? "";
        }
    }

    public InifniteLevelInfoPopUpData data = new();
    public StoreSpecialOfferProductListUIController? specialOfferController;
    /// <summary>The window, which grows by the offer's row while the offer shows inside it, <see cref="offerAbove"/>
    /// over its bottom edge (or above the video button while that shows).</summary>
    public RectTransform? window;
    public float offerAbove;
    private float _windowHeight = -1;
    public DailyChallengeButtonUIController? dailyChallengeButton;
    public DailyChallengeLevelsCounterUIController? dailyChallengeLevels;
    /// <summary>Set when the popup closes: the next opening starts over, whatever its caller asks.</summary>
    private bool _closed;

    private static InfiniteTransientData? Run => Singleton<BlackboardImpl>.instance?.transientData.infinite;

    private static bool InMenu => Engine.Current.Scenes.ActiveScene.BuildIndex == MenuScene.BuildIndex;

    protected override ChainLevelInfoPopUpData Data => data;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen(h => DailyChallengeButtonUIController.OnPlaySelected += h, h => DailyChallengeButtonUIController.OnPlaySelected -= h, PlayLevel);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, HandleOnPopUpShowed);
    }

    public override void Init(object? data, bool forceInit)
    {
        base.Init(data, forceInit || _closed);
        _closed = false;
    }

    public override void setData(object? data)
    {
        if (data is InifniteLevelInfoPopUpData record)
            this.data = record;
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        data ??= new InifniteLevelInfoPopUpData();
        if (data.levelId.Length == 0)
            data.levelId = Run?.currentLevel ?? "";
        if (data.levelId.Length > 0)
            data.levelJson = Singleton<LevelManagerImpl>.instance?.GetLevelJson(data.levelId, false);
        LoadVideo();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (data.levelJson is { } level)
        {
            if (levelName != null)
                levelName.Value = HudScreen.TextOr("TITLETEXT_DAILY_CHALLENGE", "Daily Challenge");
            InitLevel(level);
            dailyChallengeButton?.Init(true);
            dailyChallengeLevels?.Init(true);
        }
        // The video button first: the offer stands above it while it shows.
        InitVideoButton();
        InitOfferArea();
    }

    /// <summary>The daily challenge's goal list gets the goals alone.</summary>
    protected override LevelJson? GoalsLevel(LevelJson level) => null;

    /// <summary>The pre-level offer, only when the opener asked for one: the first valid cycle offer that may be shown.</summary>
    private void InitOfferArea()
    {
        if (specialOfferController == null)
            return;
        ShowOffer(data.showOffer);
        foreach (var child in specialOfferController.Transform.Children.ToList())
            EngineObject.DestroyImmediate(child.GameObject);
        specialOfferController.placed.Clear();
        if (!data.showOffer)
            return;
        var offers = Singleton<SpecialOfferManagerImpl>.instance;
        var list = offers?.GetSpecialOffersForTypeAndPlacement(Placement.PreLevel, OfferType.CYCLE);
        if (offers is null || list is null || offers.CheckValidOffers(list).FirstOrDefault(offers.CanShowOffer) is not { } offer)
        {
            ShowOffer(false);
            return;
        }
        specialOfferController.SetData(new List<SpecialOfferData> { offer }, Placement.PreLevel);
        ShowOffer(true);
        specialOfferController.Init(true);
    }

    private void ShowOffer(bool show) => OfferPopUps.ShowInWindow(window, specialOfferController, ref _windowHeight, offerAbove, videoButton, show);

    protected override void PreloadActions()
    {
        base.PreloadActions();
        Init(data, true);
    }

    /// <summary>A lives offer opened from the play button takes this popup's place (and brings it back).</summary>
    public void HandleOnPopUpShowed(UIPopUpController popUp)
    {
        if (popUp != this && popUp.popUpType is PopUpType.FillLivesVideo or PopUpType.FillLives && IsShowed)
            Close(false);
    }

    public override void CloseActions()
    {
        data = new InifniteLevelInfoPopUpData();
        freeBooster = "";
        _closed = true;
        base.CloseActions();
    }

    protected override void GoToGameplay(LevelJson? level) => EventTexts.Menu?.GoToInfiniteGameplay(level);

    /// <summary>The close button: only in the menu; between the run's levels the popup stays.</summary>
    public void ClosePopUp(bool clearQueue)
    {
        if (InMenu)
            Close(clearQueue);
    }

    public void ClosePopUp() => ClosePopUp(false);

    /// <summary>The price is settled: the chosen boosters are charged, the play is counted and saved, and in the
    /// menu the run's level scene follows once the popup has gone. A popup without a level plays nothing.</summary>
    public virtual void PlayLevel()
    {
        if (!IsShowed || data.levelJson is null)
            return;
        checkBoostersSelected(false);
        if (PlayerManager.instance is { } players)
            players.AddPlayerDailyChallengePlay(players.currentPlayerId, true);
        Debug.Log("[" + GetType().Name + "] Endless run started on " + data.levelId + ".");
        AnalyticsManager.instance?.TrackInfiniteMode();
        cloneLevelJson = data.levelJson.Clone();
        Close(true);
        if (!InMenu)
            return;
        if (Run is { } run)
            run.currentLevel = cloneLevelJson.id;
        _isGoingToGameplay = true;
        EventTexts.Menu?.SetChangingScene();
    }
}
