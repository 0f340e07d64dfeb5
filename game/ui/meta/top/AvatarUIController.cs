using System.Collections;
using Platform.Animation;
using Platform.Core;
using Platform.Randomness;
using Platform.UI;
using Vantor.Korv;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The cook on the home screen: the current place's character picture and a speech bubble with the cook's texts.
/// A text that arrives while a special offer is up waits until the offer is dismissed; a text that arrives while
/// another is shown is dropped. A shown text can be skipped by tapping the cook and hides by itself. Main thread only.
/// </summary>
public class AvatarUIController : UIController
{
    public const string MESSAGE_IN_TRIGGER = "message_in";
    public const string MESSAGE_OUT_TRIGGER = "message_out";
    public const float ShowTextDelay = 0.5f;

    public ThumbnailUIController? avatarThumbnailUIController;
    public Text? tipText;
    public Animator? animator;

    /// <summary>The bubble, shown and hidden directly when there is no animator to play its triggers.</summary>
    public GameObject? bubble;

    public float showTipTime = 2f;
    public float autoHideTipTime = 5f;
    public float currentShowTime;
    public float currentAutoHideTime;
    public ThumbnailData? data;
    public bool isShowTip;
    public bool canSkipTip;
    public bool waitToShowMessage;
    public TarnelTextData? tarnelData;

    public virtual void SetData(ThumbnailData? thumbnail) => data = thumbnail;

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpShowed += h, h => PopUpManagerImpl.OnPopUpShowed -= h, OnPopUpShowed);
        Listen<UIPopUpController>(h => PopUpManagerImpl.OnPopUpDismissed += h, h => PopUpManagerImpl.OnPopUpDismissed -= h, OnPopUpDismissed);
    }

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        if (avatarThumbnailUIController == null)
            return;
        // The cook drawn under it shows through when the place has no picture of its own.
        avatarThumbnailUIController.GameObject.SetActive(!string.IsNullOrEmpty(data?.id));
        avatarThumbnailUIController.SetData(data);
        avatarThumbnailUIController.Init(true);
    }

    /// <summary>Says one of the record's texts half a second from now, when nothing is said then.</summary>
    public virtual void ShowText(TarnelTextData? tarnelText)
    {
        if (!GameObject.ActiveInHierarchy)
            return;
        StartCoroutine(ShowTextLater(tarnelText));
    }

    private IEnumerator ShowTextLater(TarnelTextData? tarnelText)
    {
        yield return new WaitForSeconds(ShowTextDelay);
        if (isShowTip)
            yield break;
        if (tarnelText is { texts.Count: > 0 } && !waitToShowMessage)
        {
            // Any of the record's texts, the last one included.
            int index = RandomSource.Current.Range(0, tarnelText.texts.Count);
            if (tipText != null)
                tipText.Value = Texts.Get(tarnelText.texts[index]);
            SetBubble(true);
            tarnelData = null;
            isShowTip = true;
            // Each text gets its own time on screen, not what is left of the first one's.
            canSkipTip = false;
            currentShowTime = 0f;
            currentAutoHideTime = 0f;
        }
        else if (waitToShowMessage)
            tarnelData = tarnelText;
    }

    /// <summary>The button on the cook: a shown text goes.</summary>
    public virtual void TapCharacter()
    {
        if (isShowTip)
            HideTip();
    }

    public virtual void HideTip()
    {
        SetBubble(false);
        isShowTip = false;
    }

    protected override void Update()
    {
        if (!isShowTip)
            return;
        float step = Time.DeltaTime;
        if (!canSkipTip)
        {
            currentShowTime += step;
            currentAutoHideTime += step;
            if (currentShowTime >= showTipTime)
            {
                currentShowTime = 0f;
                canSkipTip = true;
            }
        }
        currentAutoHideTime += step;
        if (currentAutoHideTime >= autoHideTipTime)
        {
            canSkipTip = true;
            HideTip();
        }
    }

    private void SetBubble(bool shown)
    {
        if (animator != null)
        {
            animator.Enabled = true;
            animator.SetTrigger(shown ? MESSAGE_IN_TRIGGER : MESSAGE_OUT_TRIGGER);
        }
        else if (bubble != null)
            bubble.SetActive(shown);
    }

    private void OnPopUpShowed(UIPopUpController popUp)
    {
        if (popUp.popUpType == PopUpType.SpecialOffer)
            waitToShowMessage = true;
    }

    private void OnPopUpDismissed(UIPopUpController popUp)
    {
        if (popUp.popUpType != PopUpType.SpecialOffer || !waitToShowMessage)
            return;
        waitToShowMessage = false;
        ShowText(tarnelData);
    }
}
