/*
 * Binds the player's data to the chest, the daily links, the video and the mission rows, and
 * reacts to what these report. ShowActions rereads the player and fills each section; later
 * changes arrive through the static events heard in BindEvents. Mission and video rows pay before
 * they raise their event, so the handlers only fly the points, reread the player and bind the
 * section again. pointsFlight ends in the chest's bar; a completed chest leads through
 * showChestReward to the reward popup, and that popup's dismissal to the next chest.
 */
using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The missions popup (kind <c>Missions</c>): the big mission chest with its points bar, the day's chain of daily
/// rewards, the mission video, the daily mission and the normal missions, one row each. Points earned in it fly to
/// the chest's bar; a full chest opens the reward popup and, once that is dismissed, shows the next chest. While
/// rows are replaced or points fly, <see cref="ChangingMissionPopUp"/> holds every row action and the close.
/// Main thread only.
/// </summary>
public class MissionUIPopUpController : UIPopUpController
{
    /// <summary>
    /// The bool is boxed so that the static property can change it in place, one box for each
    /// engine.
    /// </summary>
    private static readonly EngineLocal<StrongBox<bool>> Changing = new(static _ => new StrongBox<bool>());

    /// <summary>Set while rows are replaced or points fly (per engine).</summary>
    public static bool ChangingMissionPopUp
    {
        // Reads false without a current engine, where the setter does nothing either.
        get => Engine.CurrentOrNull is { } engine && Changing.Of(engine).Value;
        set
        {
            if (Engine.CurrentOrNull is { } engine)
                Changing.Of(engine).Value = value;
        }
    }

    /// <summary>
    /// The player data as last read. The methods that fill the sections use it without fetching it,
    /// so Reread has to run before them.
    /// </summary>
    public PlayerData? _playerData;
    public Transform? missionsParent;
    public GameObject? missionPrefab;
    /// <summary>
    /// The rows in display order. Their count is the most missions shown at once, and Fill creates
    /// no more.
    /// </summary>
    public List<MissionUIController> cachedMissions = new();
    public int _completediIndex = -1;
    public float normalMissionDelayRefresh = 0.5f;
    public MissionBigChestUIController? bigChestUIController;
    public float timeToShowBigChestReward = 1f;
    /// <summary>
    /// Compared with a whole counter, so 4 gives four flicks and 2.5 would give three.
    /// </summary>
    public float collectAnimationFlicks = 4f;
    public float timeBeetwennFlicks = 0.25f;
    /// <summary>
    /// Lasts from the chest's completion until its reward popup is dismissed; isOpening ends
    /// earlier, once that popup has been shown.
    /// </summary>
    public bool bigChestCollected;
    public bool isOpening;
    public Transform? dailyMissionRewardParent;
    public GameObject? dailyMissionRewardPrefab;
    public float refreshDelay = 0.5f;
    public MissionUIController? dailyMissionUIController;
    public MissionVideoRewardUIController? missionVideoRewardUIController;
    public GameObject? effectPrefab;
    /// <summary>
    /// Seconds from the medal's start to the filling of the bar. The layout's medal flies for 0.9
    /// s, so a wait shorter than that would fill the bar before it lands.
    /// </summary>
    public float startBarFillDelay = 1.5f;
    public RectTransform? scroll;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    public override void setData(object? data) { }

    protected override void LoadData()
    {
        base.LoadData();
        _playerData = Players?.GetCurrentPlayerData();
    }

    /// <summary>
    /// The events are static and outlive the popup, so each Listen is given the way to unsubscribe
    /// along with the way to subscribe.
    /// </summary>
    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<MetaRewardResultData, int>(h => MissionBigChestUIController.OnBigChestCompleted += h, h => MissionBigChestUIController.OnBigChestCompleted -= h,
            OnBigChestCompleted);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, OnPopUpDismissed);
        Listen<int, Transform?>(h => MissionVideoRewardUIController.OnMissionVideoRewardShowed += h, h => MissionVideoRewardUIController.OnMissionVideoRewardShowed -= h,
            (points, source) =>
            {
                InstantiatePointsEffects(points, source);
                Reread();
                ShowVideo();
            });
        Listen<int, Transform?>(h => DailyRewardUIController.OnDailyRewardCollected += h, h => DailyRewardUIController.OnDailyRewardCollected -= h,
            (points, source) =>
            {
                InstantiatePointsEffects(points, source);
                StartCoroutine(rebuildDailyRewards());
            });
        Listen<int, Transform?>(h => MissionUIController.OnDailyMissionCollected += h, h => MissionUIController.OnDailyMissionCollected -= h,
            (points, source) =>
            {
                InstantiatePointsEffects(points, source);
                Reread();
                ShowDailyMission();
            });
        Listen<int, Transform?, int>(h => MissionUIController.OnNormalMissionCollected += h, h => MissionUIController.OnNormalMissionCollected -= h,
            (points, source, index) =>
            {
                // Set before refill starts, because Fill hands it to the rows to pick the one that
                // plays its entrance.
                _completediIndex = index;
                InstantiatePointsEffects(points, source);
                // False because pointsFlight already holds the rows. refill ends after 0.5 s and
                // would release them while the flight, about 2.5 s, still runs.
                StartCoroutine(refill(false));
            });
        Listen<int>(h => MissionUIController.OnMissionSkiped += h, h => MissionUIController.OnMissionSkiped -= h, index =>
        {
            _completediIndex = index;
            // No points fly on a skip, so refill has to hold the rows itself.
            StartCoroutine(refill(true));
        });
        Listen(h => NotEnoughCoinsUIPopUpController.OnNoMoreCoinsClosed += h, h => NotEnoughCoinsUIPopUpController.OnNoMoreCoinsClosed -= h, () => Close(true));
    }

    public override void ShowActions()
    {
        base.ShowActions();
        // Forgets the row refilled last time, so that none plays its entrance when the popup
        // opens.
        _completediIndex = -1;
        if (scroll != null)
            scroll.AnchoredPosition = Vector2.Zero;
        Reread();
        ShowBigChest();
        BuildDailyRewards(false);
        ShowDailyMission();
        ShowVideo();
        Fill();
    }

    private void Reread() => _playerData = Players?.GetCurrentPlayerData();

    private void ShowBigChest()
    {
        // A missing chest id, or one without chest data, leaves the chest section as it was.
        if (_playerData?.state is not { missionBigChest.Length: > 0 } state || bigChestUIController == null)
            return;
        if (Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetMissionBigChestData(state.missionBigChest) is not { } chest)
            return;
        bigChestUIController.SetData(new MissionBigChestUIController.MissionBigChestDataUIController(state, chest));
        bigChestUIController.Init(true);
    }

    private void BuildDailyRewards(bool unlocked)
    {
        if (dailyMissionRewardParent == null)
            return;
        // ToList copies the children, since destroying one changes the collection being walked.
        // The old links go even when there are no records, which leaves the chain empty.
        foreach (var child in dailyMissionRewardParent.Children.ToList())
            GameObject.DestroyImmediate(child.GameObject);
        if (_playerData?.dailyRewards is not { Count: > 0 } records || dailyMissionRewardPrefab == null)
            return;
        foreach (var record in records)
        {
            var copy = GameObject.Instantiate(dailyMissionRewardPrefab, dailyMissionRewardParent);
            copy.Transform.LocalScale = Vector3.One;
            copy.SetActive(true);
            if (copy.GetComponent<DailyRewardUIController>() is { } row)
            {
                row.SetData(record, unlocked);
                row.Init(true);
            }
        }
    }

    /// <summary>
    /// Rebuilds the chain after a link was collected and passes unlocked as true to its links;
    /// opening the popup passes false.
    /// </summary>
    private IEnumerator rebuildDailyRewards()
    {
        Reread();
        yield return new WaitForSeconds(refreshDelay);
        BuildDailyRewards(true);
    }

    private void ShowDailyMission()
    {
        if (_playerData?.missions?.dailyQuestMissions is not { } daily || dailyMissionUIController == null)
            return;
        // The -1 matches no row index, so the daily mission goes idle instead of playing an
        // entrance.
        dailyMissionUIController.SetData(daily, 0, -1);
        dailyMissionUIController.Init(true);
    }

    private void ShowVideo()
    {
        if (missionVideoRewardUIController == null)
            return;
        var videos = VideoRewardManager.instance;
        var record = videos?.GetMissionVideoRewardData();
        missionVideoRewardUIController.GameObject.SetActive(true);
        // A missing manager counts as no video, which leaves the row covered. SetData ignores a
        // null record and keeps its earlier one.
        missionVideoRewardUIController.SetData(record, videos?.CanShowVideoReward(record) ?? false, Players?.CanShowVideoRewardMission() ?? false);
        missionVideoRewardUIController.Init(true);
    }

    /// <summary>Binds the uncollected normal missions to the rows, in order; asks the mission manager for missions
    /// once when the player holds none.</summary>
    private void Fill(bool askedForMissions = false)
    {
        var held = _playerData?.missions?.metaMissions;
        if (held is not { Count: > 0 } || missionsParent == null || missionPrefab == null)
        {
            // The second pass ends here if there is still nothing to bind; otherwise Fill would go
            // on calling itself.
            if (askedForMissions)
                return;
            Singleton<MetaMissionManagerImpl>.instance?.CreateNewMissions(false);
            Reread();
            Fill(true);
            return;
        }
        // Counts rows, not list entries: with A collected and B, C and D open, B goes to row 0, C
        // to row 1 and D to row 2.
        int counter = 0;
        foreach (var mission in held)
        {
            if (mission is null || mission.isCollected)
                continue;
            if (counter >= cachedMissions.Count)
                break;
            var row = cachedMissions[counter];
            row.SetData(mission, counter, _completediIndex);
            row.Init(true);
            counter++;
        }
    }

    private IEnumerator refill(bool holdRows)
    {
        if (holdRows)
            ChangingMissionPopUp = true;
        Reread();
        yield return new WaitForSeconds(normalMissionDelayRefresh);
        Fill();
        if (holdRows)
            ChangingMissionPopUp = false;
    }

    /// <summary>Starts a flight of mission points from <paramref name="source"/> to the chest's bar.</summary>
    public void InstantiatePointsEffects(int points, Transform? source) => StartCoroutine(pointsFlight(startBarFillDelay, points, source));

    /// <summary>
    /// Holds the rows, flies one medal, then fills the bar and plays the flicks: by default 1.5 s
    /// and four times 0.25 s, 2.5 s in all. Each way out clears the flag, or the row actions and
    /// the close would stay blocked.
    /// </summary>
    private IEnumerator pointsFlight(float delay, int points, Transform? source)
    {
        ChangingMissionPopUp = true;
        if (effectPrefab == null)
        {
            ChangingMissionPopUp = false;
            yield break;
        }
        var effect = GameObject.Instantiate(effectPrefab, Transform);
        if (source != null)
            PlaceAt(effect, source.Position);
        effect.Transform.LocalScale = Vector3.One;
        effect.SetActive(true);
        yield return new WaitForSeconds(delay);
        // A flight goes by itself once it has landed; anything else is taken away now.
        if (effect && effect.GetComponent<MissionPointAddedEffectController>() is null)
            GameObject.Destroy(effect);
        Singleton<SoundManagerImpl>.instance?.PlaySound("MedalsAdded");
        if (bigChestUIController == null)
        {
            ChangingMissionPopUp = false;
            yield break;
        }
        Reread();
        bigChestUIController.fillBar(points, true);
        for (int i = 0; i < collectAnimationFlicks; i++)
        {
            bigChestUIController.PlayCollectAnimation();
            yield return new WaitForSeconds(timeBeetwennFlicks);
        }
        ChangingMissionPopUp = false;
    }

    /// <summary>Puts a new copy over a world point: a rect is anchored there, since a copy's first layout would
    /// put it back on its anchors.</summary>
    private static void PlaceAt(GameObject effect, Vector3 world)
    {
        if (effect.GetComponent<RectTransform>() is { ParentRect: { } parent } rect
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(world.X, world.Y), null, out var local))
        {
            // The local point is measured from the parent's pivot, so both anchors go there and
            // the point can be used as it is. With a centre pivot, local (100, -50) gives anchors
            // (0.5, 0.5) and anchored position (100, -50).
            rect.AnchorMin = rect.AnchorMax = parent.Pivot;
            rect.AnchoredPosition = local;
            return;
        }
        // Reached by a copy without a rect or a parent rect, or when the point cannot be
        // converted.
        effect.Transform.Position = world;
    }

    /// <summary>
    /// Sets both flags before the wait: isOpening blocks the close until the reward is shown, and
    /// bigChestCollected lets OnPopUpDismissed recognise the chest's reward popup.
    /// </summary>
    private void OnBigChestCompleted(MetaRewardResultData result, int chestIndex)
    {
        bigChestCollected = true;
        bigChestUIController?.PlayOpenAnimation();
        isOpening = true;
        StartCoroutine(showChestReward(result));
    }

    private IEnumerator showChestReward(MetaRewardResultData result)
    {
        yield return new WaitForSeconds(timeToShowBigChestReward);
        RewardPopUpLayout.Row.Show(result, false, false, true);
        isOpening = false;
    }

    /// <summary>
    /// Hears the dismissal of other popups too. Without the flag, a reward popup that has nothing
    /// to do with the chest would also redraw it.
    /// </summary>
    private void OnPopUpDismissed(UIPopUpController popUp)
    {
        if (popUp.popUpType != PopUpType.OpenReward || !bigChestCollected)
            return;
        bigChestCollected = false;
        // The next chest's id comes from the player's state, so this has to precede ShowBigChest.
        Reread();
        ShowBigChest();
    }

    /// <summary>The close button.</summary>
    public void ClosePopUp() => Close(false);

    public override void Close(bool clearQueue)
    {
        // A refused close is dropped, not kept for later. This also holds for the close that
        // follows the not-enough-coins popup.
        if (isOpening || ChangingMissionPopUp)
            return;
        base.Close(clearQueue);
    }
}
