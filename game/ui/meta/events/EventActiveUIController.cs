/*
 * Drives one live event's row through three looks, Active, Previous and Completed, held in
 * currentState. SetData has to hand over the event before Init, because Init and SetState read
 * _eventData. Init picks the first state from the active-event lookup, and the two timer
 * notifications bound in BindEvents switch it later; both paths lead to SetState, which rebuilds
 * the reward chips and toggles the parts. The player's own record has the last word there: once it
 * says completed, the row becomes Completed whatever the timers chose.
 */
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The events tab's row of a running or announced live event: its name, icon and banner, the chips of its reward,
/// a countdown, and parts switched by its state (new-content mark, lock, completed mark, play button). Its Play
/// opens the event's screen.
/// </summary>
public class EventActiveUIController : UIController
{
    public const string ACTIVATE_TRIGGER = "activate";

    /// <summary>The play button of a row was pressed.</summary>
    public static event Action<GameEventData>? OnEventPlay;

    public Text? tittleText;
    public ThumbnailUIController? icon;
    public ThumbnailUIController? banner;
    public Animator? animator;
    public TimerUIController? activeTime;
    public TimerUIController? previousTime;
    public EventRewardUIController? rewardProduct;
    public RectTransform? rewardContent;
    public GameObject? indicator, lockContent, completedContent, eventTitleObject, eventButton, eventInfo;
    public EventState currentState = EventState.Previous;
    public GameEventData? _eventData;

    public void SetData(GameEventData gameEvent) => _eventData = gameEvent;

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        animator ??= GetComponent<Animator>();
        activeTime?.Init(true);
        previousTime?.Init(true);
        // SetState empties the chips too, but returns before doing so when no event is set, so
        // this call covers that case.
        CleanChestContent();
        // An event the manager does not list as active leaves currentState as it was, Previous on
        // a fresh row.
        if (_eventData is not null && Singleton<RemoteEventManagerImpl>.instance?.GetActiveEvent(_eventData.id) is { } active)
            currentState = EventTexts.IsRunning(active) ? EventState.Active : EventState.Previous;
        SetState();
    }

    public void CleanChestContent()
    {
        if (rewardContent == null || rewardContent.Transform.ChildCount <= 1)
            return;
        // Child 0 is kept and the others go, so four children leave one. ToList copies the
        // selection first, because destroying children while walking them would change the
        // sequence under the loop.
        foreach (var child in rewardContent.Transform.Children.Skip(1).ToList())
            EngineObject.DestroyImmediate(child.GameObject);
    }

    public void SetState()
    {
        if (_eventData is null)
            return;
        CleanChestContent();
        // Chips need all three: a reward product with at least one content line, the chip to copy
        // and the container to put it in.
        if (EventTexts.RewardProduct(_eventData) is { productContent.Count: > 0 } reward && rewardProduct != null && rewardContent != null)
        {
            var data = Singleton<Vantor.Taliq.DataManagerImpl>.instance;
            foreach (var line in reward.productContent)
            {
                // A line whose product is unknown is skipped, so the row may show fewer chips than
                // the reward has lines.
                if (data?.GetProductData(line.productId ?? "") is not { } product)
                    continue;
                var chip = EngineObject.Instantiate(rewardProduct, rewardContent.Transform);
                // Activated explicitly, so the copy shows even if rewardProduct itself is kept
                // inactive.
                chip.GameObject.SetActive(true);
                chip.SetData(line.amount.ToString(System.Globalization.CultureInfo.InvariantCulture), product.eventThumbnail, product, product.gameName ?? "");
                chip.Transform.LocalScale = System.Numerics.Vector3.One;
                chip.Init(true);
            }
        }
        if (tittleText != null)
            tittleText.Value = EventTexts.Text(_eventData.textData.gameName);
        EventTexts.Show(icon, _eventData.imageData.iconThumbnailId);
        EventTexts.Show(banner, _eventData.imageData.shortBannerThumbnailId);
        // Without a player record the name, images and chips are already drawn, but the parts
        // below keep their present visibility.
        if (EventTexts.PlayerEvent(_eventData.id) is not { } record)
            return;
        if (record.completed)
            currentState = EventState.Completed;
        switch (currentState)
        {
            case EventState.Active:
                // The mark shows while the stored number is 0, which is also the default when
                // nothing is stored under this event's key.
                indicator?.SetActive(Engine.Current.Preferences.GetInt(EventTexts.ShowKey(_eventData.id), 0) == 0);
                eventTitleObject?.SetActive(true);
                lockContent?.SetActive(false);
                completedContent?.SetActive(false);
                eventInfo?.SetActive(true);
                break;
            case EventState.Previous:
                indicator?.SetActive(false);
                lockContent?.SetActive(true);
                eventTitleObject?.SetActive(false);
                completedContent?.SetActive(false);
                eventInfo?.SetActive(false);
                break;
            case EventState.Completed:
                indicator?.SetActive(false);
                completedContent?.SetActive(true);
                eventButton?.SetActive(false);
                eventInfo?.SetActive(false);
                break;
        }
    }

    public void Play()
    {
        if (_eventData is not null)
            OnEventPlay?.Invoke(_eventData);
    }

    public void SetActiveTimer(TimeSpan timeLeft)
    {
        // A completed event keeps its completed parts: the running window's timer does not re-activate it.
        if (currentState != EventState.Active && currentState != EventState.Completed)
        {
            // The state changes before SetState because SetState reads it. A Previous row thus
            // animates and redraws on its first active tick; the following ticks, finding Active,
            // only update the countdown.
            currentState = EventState.Active;
            animator?.SetTrigger(ACTIVATE_TRIGGER);
            SetState();
        }
        EventTexts.Show(activeTime, timeLeft);
    }

    public void SetPreviousTimer(TimeSpan timeLeft)
    {
        // Works like SetActiveTimer, but plays no animator trigger on the change.
        if (currentState != EventState.Previous)
        {
            currentState = EventState.Previous;
            SetState();
        }
        EventTexts.Show(previousTime, timeLeft);
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        // The notification carries an event id and is not tied to this row, so Mine drops the
        // ticks of other events.
        Listen<PlayerData, string, TimeSpan>(h => PlayerEventsChecker.OnPlayerActiveEventTimerChange.Add(h),
            h => PlayerEventsChecker.OnPlayerActiveEventTimerChange.Remove(h), (_, id, left) => { if (Mine(id)) SetActiveTimer(left); });
        Listen<PlayerData, string, TimeSpan>(h => PlayerEventsChecker.OnPlayerPreviousEventTimerChange.Add(h),
            h => PlayerEventsChecker.OnPlayerPreviousEventTimerChange.Remove(h), (_, id, left) => { if (Mine(id)) SetPreviousTimer(left); });
    }

    private bool Mine(string id) => !string.IsNullOrEmpty(id) && _eventData is not null && id == _eventData.id;
}
