/*
 * Drives the received-reward popup as a small state machine. ShowActions resets the run, picks the
 * chest and the result panel, and enters showNextState at ShowingResult. showNextState performs a
 * step and may start a timer; nextStep chooses the following step when that timer runs out or the
 * button is pressed. From ShowingResult or SingleObject, nextStep offers the doubling video once
 * or calls Continue. Both methods work on _currentState, _currentRewardIndex and _wait, and
 * setData has to come before ShowActions for the panel to match the reward.
 */
using System.Collections;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// Shows what the player has just received: a chest over the result panel of every product granted (the panel
/// chosen by how many there are), and, for a meta reward with a doubling video that may be shown, the offer of
/// that video, whose completion doubles the coins of the reward. It only shows: the caller grants. In the menu it
/// moves on by itself after <see cref="resultStandByTime"/>; elsewhere its button moves it on. Main thread only.
/// </summary>
public partial class RewardUIPopUpController : UIPopUpController
{
    public const string DEFAULT_CHEST_ID = "ChestDefault";
    /// <summary>
    /// Despite its name this goes to the sound manager, as OPEN_CHEST_SOUNDTRIGGER does. The
    /// TRIGGER_ constants go to the animator, whose parameters must carry the same names.
    /// </summary>
    public const string SHOW_CARD_TRIGGER_EVENT = "PresentNewCard";
    public const string TRIGGER_NEXT_STEP = "next_step";
    public const string TRIGGER_SINGLE_OBJECT = "1Card";
    public const string TRIGGER_CARD_OUT = "card_out";
    public const string OPEN_CHEST_SOUNDTRIGGER = "PresentOpen";

    public enum RewardState
    {
        Idle = 0,
        OpeningChest = 1,
        OpeningCard = 2,
        ShowingCard = 3,
        ClosingCard = 4,
        ShowingResult = 5,
        SingleObject = 6,
    }

    /// <summary>Raised at the end of every show.</summary>
    public static event Action? OnRewardShow;

    /// <summary>Raised when the popup closes, before the base closed notification.</summary>
    public static event Action? OnRewardClosed;

    public ProductUIController? productCard;
    public ProductUIController? productResultCard;
    public RewardContentUIController? resultSingleContent;
    public RewardContentUIController? resultNormalContent;
    public RewardContentUIController? resultBigContent;
    public RewardContentUIController? resultHugeContent;

    /// <summary>Set by the store and by every show; while it is set the back key is ignored.</summary>
    public static bool directOpen
    {
        get => DirectOpen.Current?.Value ?? false;
        set => DirectOpen.Of(Engine.Current).Value = value;
    }

    /// <summary>
    /// The flag is kept per engine rather than in a plain static, and the box lets the setter
    /// change it in place. While there is no current box the getter answers false.
    /// </summary>
    private static readonly EngineLocal<System.Runtime.CompilerServices.StrongBox<bool>> DirectOpen = new(static _ => new(false));

    public MetaRewardChestUIController? chestController;
    public MetaRewardChestData? _chest;
    public MetaRewardResultData? _data;
    public List<ProductUIController> _cachedCards = new();
    /// <summary>
    /// This and the five durations below are in seconds; showNextState picks the one that belongs
    /// to the step it enters.
    /// </summary>
    public float openChestTime = 1f;
    public float openFirstCardTime = 1f;
    public float cardOpeningTime = 0.5f;
    public float timeBetweenCards = 2f;
    public float cardOutTime = 0.5f;
    public float resultStandByTime = 3f;
    public RewardState _currentState;
    /// <summary>
    /// Index into Content of the card in play. ShowingCard moves it past the card before that card
    /// leaves, and showResult sets it to -1, which changeCard rejects.
    /// </summary>
    public int _currentRewardIndex;
    public RewardContentUIController? _selectedRewardContent;
    public VideoRewardData? _videoReward;
    public bool _videoRewardShowed;

    /// <summary>Coins the doubling video added; the menu reads it when the popup closes to play its coin effect.</summary>
    public int coinsToAdd;

    private Coroutine? _wait;

    protected static string LogTag => "[" + nameof(RewardUIPopUpController) + "] ";

    /// <summary>
    /// A reward without product or content reads as an empty list, so callers count and loop
    /// without null checks. That list is new on every read, so adding to it would store nothing.
    /// </summary>
    private List<ProductContentData> Content => _data?.product?.productContent ?? new();

    public override void Show(object? data, bool forceInit)
    {
        // A second Show while the popup is up is dropped together with its data, so the reward on
        // screen stays; forceInit lets it through.
        if (IsShowed && !forceInit)
            return;
        base.Show(data, forceInit);
    }

    public override void setData(object? data)
    {
        // Null or data of another type leaves the previous _data in place.
        if (data is MetaRewardResultData result)
            _data = result;
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        // Each Listen gets subscribing and unsubscribing as a pair, because a static event would
        // otherwise hold on to a popup that is gone. Failed and skipped videos share one handler.
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardComplete += h, h => VideoRewardManagerImpl.OnVideoRewardComplete -= h, OnVideoRewardComplete);
        Listen<string?>(h => VideoRewardManagerImpl.OnVideoRewardFailed += h, h => VideoRewardManagerImpl.OnVideoRewardFailed -= h, OnVideoStopped);
        Listen<string>(h => VideoRewardManagerImpl.OnVideoRewardSkipped += h, h => VideoRewardManagerImpl.OnVideoRewardSkipped -= h, OnVideoStopped);
        Listen(h => DoubleRewardUIPopUpController.OnDoubleRewardClosed += h, h => DoubleRewardUIPopUpController.OnDoubleRewardClosed -= h, () => { });
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Singleton<SoundManagerImpl>.instance?.PlaySound(OPEN_CHEST_SOUNDTRIGGER);
        // Cleared on every show, otherwise the coins of an earlier doubled reward would be read
        // again at the next close.
        coinsToAdd = 0;
        if (GetComponent<Platform.UI.CanvasGroup>() is { } group)
            group.Alpha = 1;
        animator?.ResetTrigger("out");
        // Empties the previous show's panel while the field still points to it; ChooseResultPanel
        // may select another one below.
        _selectedRewardContent?.Clean();
        SetChest();
        _currentState = RewardState.Idle;
        _currentRewardIndex = 0;
        _cachedCards = new();
        ChooseResultPanel();
        if (_selectedRewardContent != null)
        {
            _selectedRewardContent.Clean();
            _selectedRewardContent.Init(true);
            _selectedRewardContent.GameObject.SetActive(true);
        }
        directOpen = true;
        // The show enters at the result: Idle was only assigned above, so its timer never started.
        // OnRewardShow follows this call, so its listeners find the result already filled in.
        showNextState(RewardState.ShowingResult);
        OnRewardShow?.Invoke();
    }

    /// <summary>The meta reward's chest, else the default chest.</summary>
    protected virtual void SetChest()
    {
        if (_data is null)
            return;
        var data = Singleton<DataManagerImpl>.instance;
        var reward = string.IsNullOrEmpty(_data.rewardId) ? null : data?.GetMetaRewardData(_data.rewardId);
        _chest = reward is null ? null : data?.GetMetaRewardChestData(reward.system, reward.type);
        // Covers both ways of having no chest yet: no meta reward behind the rewardId, or a meta
        // reward whose system and type have no chest data.
        _chest ??= data?.GetMetaRewardChestData(DEFAULT_CHEST_ID);
        if (chestController != null && _chest is not null)
        {
            chestController.SetData(_chest);
            // The chest starts closed; showNextState opens it on OpeningChest or ShowingResult.
            chestController.SetOpen(false);
            chestController.Init(true);
        }
    }

    /// <summary>Single for one item, normal for 2 or 3, big for 4 to 6, huge above.</summary>
    protected virtual void ChooseResultPanel()
    {
        // All four panels must be set although one is used, because the others are switched off
        // below. If one is missing, the selection stays as it was.
        if (resultSingleContent == null || resultNormalContent == null || resultBigContent == null || resultHugeContent == null)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to find all content platform needed (Single, Normal, Big and Huge). Please, set them up and try again.");
            return;
        }
        foreach (var panel in new[] { resultSingleContent, resultNormalContent, resultBigContent, resultHugeContent })
            panel.GameObject.SetActive(false);
        int count = Content.Count;
        // The bounds are inclusive: 3 items still take the normal panel, 4 the big one, 7 the huge
        // one, and an empty reward the single one. The count includes items that showResult later
        // skips for want of a product.
        _selectedRewardContent = count <= 1 ? resultSingleContent : count <= 3 ? resultNormalContent : count <= 6 ? resultBigContent : resultHugeContent;
    }

    /// <summary>The layout's button: moves on from the step shown.</summary>
    public void Next() => nextStep(true);

    /// <summary>
    /// Works out the step after _currentState, for the button and for WaitThenNext alike. With
    /// showCloseCard false, a shown card is followed directly by the next card or the result,
    /// without ClosingCard.
    /// </summary>
    public virtual void nextStep(bool showCloseCard)
    {
        // Cancels the pending timer first; otherwise a button press would advance one step and the
        // old timer another.
        StopWait();
        switch (_currentState)
        {
            case RewardState.Idle:
                showNextState(RewardState.OpeningChest);
                break;
            case RewardState.OpeningChest:
                // An empty reward takes SingleObject as well, where changeCard returns without
                // touching the card.
                showNextState(Content.Count > 1 ? RewardState.OpeningCard : RewardState.SingleObject);
                break;
            case RewardState.OpeningCard:
                showNextState(RewardState.ShowingCard);
                break;
            case RewardState.ShowingCard when showCloseCard:
                showNextState(RewardState.ClosingCard);
                break;
            case RewardState.ShowingCard:
            case RewardState.ClosingCard:
                // The index already points past the card just shown. With two items it is 1 after
                // the first card, so 1 < 2 opens the second; after that it is 2 and the result
                // follows.
                showNextState(_currentRewardIndex < Content.Count ? RewardState.OpeningCard : RewardState.ShowingResult);
                break;
            default:
                if (CanOfferDoubling())
                {
                    // Set before the offer opens, so the next call from the result finds
                    // CanOfferDoubling false and reaches Continue. No timer is started here, so
                    // the popup stays on its result meanwhile.
                    _videoRewardShowed = true;
                    DoubleRewardPopUpLayout.Row.Show(_videoReward, false, false, false);
                }
                else
                {
                    Continue();
                }
                break;
        }
    }

    protected virtual void showNextState(RewardState state)
    {
        _currentState = state;
        // Negative means no timer. ShowingResult and SingleObject keep -1 outside the menu and
        // wait for the button, while a duration of 0 would still start the coroutine.
        float wait = -1;
        switch (state)
        {
            case RewardState.Idle:
                wait = openChestTime;
                break;
            case RewardState.OpeningChest:
                Trigger(TRIGGER_NEXT_STEP);
                chestController?.SetOpen(true);
                wait = openFirstCardTime;
                break;
            case RewardState.OpeningCard:
                Trigger(TRIGGER_NEXT_STEP);
                changeCard(_currentRewardIndex);
                wait = cardOpeningTime;
                break;
            case RewardState.ShowingCard:
                Trigger(TRIGGER_NEXT_STEP);
                _currentRewardIndex++;
                wait = timeBetweenCards;
                break;
            case RewardState.ClosingCard:
                Trigger(TRIGGER_CARD_OUT);
                wait = cardOutTime;
                break;
            case RewardState.ShowingResult:
                Trigger(TRIGGER_NEXT_STEP);
                // The result lies in the open chest.
                chestController?.SetOpen(true);
                showResult();
                if (InMenu)
                    wait = resultStandByTime;
                break;
            case RewardState.SingleObject:
                Trigger(TRIGGER_SINGLE_OBJECT);
                changeCard(_currentRewardIndex);
                if (InMenu)
                    wait = resultStandByTime;
                break;
        }
        if (wait >= 0)
            _wait = StartCoroutine(WaitThenNext(wait));
    }

    /// <summary>
    /// The menu is recognised by its scene's build index, so reordering the scenes of the build
    /// changes where the automatic step applies.
    /// </summary>
    private static bool InMenu => Engine.Current.Scenes.ActiveScene.BuildIndex == 2;

    private IEnumerator WaitThenNext(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        // Forgotten before the step, so that StopWait inside nextStep does not try to stop the
        // coroutine that is making this very call.
        _wait = null;
        nextStep(true);
    }

    protected void StopWait()
    {
        StopCoroutine(_wait);
        _wait = null;
    }

    private void Trigger(string name)
    {
        if (animator == null)
            return;
        animator.Enabled = true;
        animator.SetTrigger(name);
    }

    /// <summary>The doubling video of the reward's meta reward, when one may be shown and none was offered yet.</summary>
    protected virtual bool CanOfferDoubling()
    {
        if (_data is null || _videoRewardShowed)
            return false;
        var reward = string.IsNullOrEmpty(_data.rewardId) ? null : Singleton<DataManagerImpl>.instance?.GetMetaRewardData(_data.rewardId);
        var videos = VideoRewardManager.instance;
        // The caller relies on this side effect: nextStep hands _videoReward to the offer once
        // this method has returned true.
        if (reward is not null)
            _videoReward = videos?.GetDoubleVideoRewardData(reward.type, reward.system);
        return _videoReward is not null && videos is not null && videos.CanShowVideoReward(_videoReward);
    }

    /// <summary>The card of one item: its amount and localised name (no amount for lives), its picture.</summary>
    protected virtual void changeCard(int index)
    {
        if (productCard == null || _data?.product is null || Content.Count < 1 || index < 0 || index >= Content.Count)
            return;
        var item = Content[index];
        // An unknown product leaves the card as it was, with no animation and no sound.
        if (Singleton<StoreManagerImpl>.instance?.GetProductData(item.productId) is not { } product)
            return;
        animator?.SetTrigger("in");
        string text = RewardContentUIController.isAmountVisible(product) ? ProductTexts.AmountAndName(item.amount, product) : ProductTexts.Name(product);
        productCard.SetData(text, product.thumbnail, product, "");
        // The text is already composed, with the amount where it is visible, hence the switch goes
        // off before Init runs.
        productCard.useFormatX = false;
        productCard.Init(true);
        Singleton<SoundManagerImpl>.instance?.PlaySound(SHOW_CARD_TRIGGER_EVENT);
    }

    /// <summary>Every item whose product exists, with its amount, in the chosen panel.</summary>
    protected virtual void showResult()
    {
        animator?.SetTrigger("resume_in");
        if (_selectedRewardContent != null && productResultCard != null && Content.Count > 0)
        {
            // Emptied before filling, so a repeated show does not append to the last one's
            // products; Refresh runs once, after the loop.
            _selectedRewardContent.Clean();
            _selectedRewardContent.CleanProducts();
            var store = Singleton<StoreManagerImpl>.instance;
            foreach (var item in Content)
                if (store?.GetProductData(item.productId) is { } product)
                    _selectedRewardContent.AddProduct(product, item.amount, false, false);
            _selectedRewardContent.Refresh();
        }
        _currentRewardIndex = -1;
    }

    public void PlayShowCardSound() => Singleton<SoundManagerImpl>.instance?.PlaySound(SHOW_CARD_TRIGGER_EVENT);
}
