/*
 * Walks a grant's product list by index. ShowActions resets the state, then each Continue hands
 * _rewardIndex to OpenReward, which starts the Reveal coroutine for that item or, past the last
 * one, calls ShowResume. ShowResume sets the index to -1, and from then on Update adds up the time
 * shown and Continue takes its closing path. The data has to be set before ShowActions runs,
 * because the chest and the resume panel are chosen there.
 */
using System.Collections;
using System.Numerics;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// Reveals the products of a grant one card at a time (each <see cref="Continue"/> reveals the next), then a
/// resume of all of them; the Continue after the resume has shown for <see cref="showResumeTime"/> closes it.
/// It only shows: the caller grants. It ignores the back key. Main thread only.
/// </summary>
public class OpenRewardUIPopUpController : UIPopUpController
{
    public const string DEFAULT_CHEST_ID = "ChestDefault";
    public const string OPEN_REWARD_TRIGGER_EVENT = "PresentOpen";
    public const string SHOW_CARD_TRIGGER_EVENT = "PresentNewCard";

    public ProductUIController? productCard;
    public ProductUIController? productResumeCard;
    public Platform.UI.RectTransform? resumenContent;
    public Platform.UI.RectTransform? resumenBigContent;
    public static bool directOpen => false;
    public float autoOpenTime = 3f;
    public float showResumeTime = 2f;
    public float delayOpenAnimation = 1f;
    public List<ProductUIController> cachedCards = new();
    public MetaRewardChestUIController? chestController;
    public MetaRewardResultData? _data;
    /// <summary>
    /// The position in Content of the next item to reveal; equal to Content.Count when the resume
    /// comes next, and -1 once the resume has been built.
    /// </summary>
    public int _rewardIndex;
    public float _currentshowResumeTime;
    public float _currentAutoOpenTime;
    public Platform.UI.RectTransform? _selectedTransform;

    /// <summary>
    /// True from the start of Reveal until its delay ends. The index advances only after that
    /// delay, so without this guard a second Continue would start another coroutine for the same
    /// item.
    /// </summary>
    private bool _revealing;

    /// <summary>
    /// A null at any link of the chain gives an empty list, so callers can read Count without
    /// checking the data first.
    /// </summary>
    private List<ProductContentData> Content => _data?.product?.productContent ?? new();

    /// <summary>
    /// Data of another type, null included, is ignored and leaves the earlier _data in place.
    /// </summary>
    public override void setData(object? data)
    {
        if (data is MetaRewardResultData result)
            _data = result;
    }

    // The time the resume has been up counts while it shows, so Continue can close it once it has been seen.
    protected override void Update()
    {
        if (_rewardIndex == -1 && IsShowed)
            _currentshowResumeTime += Engine.Current.Time.DeltaTime;
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
        if (_data is not null)
        {
            var data = Singleton<DataManagerImpl>.instance;
            var reward = string.IsNullOrEmpty(_data.rewardId) ? null : data?.GetMetaRewardData(_data.rewardId);
            // Falls back to the default chest when the grant has no reward id, the id has no
            // reward data, or that reward's system and type have no chest.
            var chest = (reward is null ? null : data?.GetMetaRewardChestData(reward.system, reward.type)) ?? data?.GetMetaRewardChestData(DEFAULT_CHEST_ID);
            if (chestController != null && chest is not null)
            {
                chestController.SetData(chest);
                chestController.SetOpen(false);
                chestController.Init(true);
            }
        }
        _rewardIndex = 0;
        _currentshowResumeTime = 0;
        cachedCards = new();
        // Three or more items go to the big panel: 2 items use resumenContent, 3 use
        // resumenBigContent. Items whose product is gone still count here.
        _selectedTransform = Content.Count >= 3 ? resumenBigContent : resumenContent;
        productCard?.GameObject.SetActive(false);
    }

    /// <summary>Reveals the next item, or, once the resume has shown long enough, closes.</summary>
    public virtual void Continue()
    {
        if (_rewardIndex != -1)
        {
            OpenReward(_rewardIndex);
            return;
        }
        // With the default of 2 seconds, a call at 1.9 does nothing and one at 2.0 closes.
        if (_currentshowResumeTime < showResumeTime)
            return;
        CleanCache();
        Close(false);
        _currentshowResumeTime = 0;
        EngineObject.Destroy(GameObject);
    }

    public virtual void OpenReward(int index)
    {
        if (productCard == null || _data?.product is null || Content.Count == 0 || _revealing)
            return;
        // With two items, indexes 0 and 1 start reveals and the next call, with index 2, builds
        // the resume.
        if (index < Content.Count)
        {
            // An item whose product is gone is passed over, so the reveal cannot stall on it.
            if (Singleton<StoreManagerImpl>.instance?.GetProductData(Content[index].productId) is not { } product)
            {
                _rewardIndex++;
                return;
            }
            StartCoroutine(Reveal(Content[index], product));
            return;
        }
        ShowResume();
    }

    private IEnumerator Reveal(ProductContentData item, ProductData product)
    {
        _revealing = true;
        _currentAutoOpenTime = 0;
        animator?.SetTrigger("in");
        yield return new WaitForSeconds(delayOpenAnimation);
        _revealing = false;
        // Checked again because the wait lets other code run, and the card may be gone by then.
        if (productCard == null)
            yield break;
        productCard.SetData(CardText(item, product), product.thumbnail, product, "");
        productCard.useFormatX = true;
        productCard.GameObject.SetActive(true);
        productCard.Init(true);
        // Advanced only once the card is up, so an interrupted reveal leaves the index on the same
        // item.
        _rewardIndex++;
        PlayShowCardSound();
    }

    private static string CardText(ProductContentData item, ProductData product) =>
        ProductTexts.AmountAndName(item.amount, product);

    protected virtual void ShowResume()
    {
        animator?.SetTrigger("resume_in");
        // Clears the panels before filling them, so cards from an earlier resume cannot stay
        // beside the new ones.
        CleanCache();
        productCard?.GameObject.SetActive(false);
        if (productResumeCard != null && Content.Count > 0)
        {
            var store = Singleton<StoreManagerImpl>.instance;
            foreach (var item in Content)
            {
                if (store?.GetProductData(item.productId) is not { } product)
                    continue;
                var card = EngineObject.Instantiate(productResumeCard);
                card.SetData(CardText(item, product), product.thumbnail, product, "");
                card.useFormatX = true;
                card.Transform.Position = Vector3.Zero;
                if (_selectedTransform != null)
                    card.Transform.SetParent(_selectedTransform.Transform, false);
                card.Transform.LocalScale = Vector3.One;
                card.GameObject.SetActive(true);
                card.Init(true);
                cachedCards.Add(card);
            }
        }
        // Set even when no card was made, since Continue can close the popup only at -1.
        _rewardIndex = -1;
    }

    /// <summary>Destroys every resume card.</summary>
    public void CleanCache()
    {
        // Empties both panels by their children, not by cachedCards, so any object placed under
        // either panel is destroyed too.
        foreach (var parent in new[] { resumenContent, resumenBigContent })
        {
            if (parent == null)
                continue;
            // Loops over a copy, because destroying a child at once changes the collection being
            // read.
            foreach (var child in parent.Transform.Children.ToList())
                EngineObject.DestroyImmediate(child.GameObject);
        }
        cachedCards.Clear();
    }

    public void PlayOpenRewardSound() => Singleton<SoundManagerImpl>.instance?.PlaySound(OPEN_REWARD_TRIGGER_EVENT);

    public void PlayShowCardSound() => Singleton<SoundManagerImpl>.instance?.PlaySound(SHOW_CARD_TRIGGER_EVENT);

    public override void Close(bool clearQueue)
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        animator?.SetTrigger("resume_out");
        base.Close(clearQueue);
    }
}
