/*
 * Offers a retry or a way on after a failed video. setData looks up the record by id and
 * InitControllers picks the button from it, so the data must be set first.
 */
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>Shown when a rewarded video failed: retry when another video may be offered, else continue.</summary>
public class VideoErrorUIPopUpController : UIPopUpController
{
    public static event Action? OnRetryShowVideoReward;

    protected VideoRewardData? _data;
    public Button? retryButton;
    public Button? continueButton;

    public VideoRewardData? Data => _data;

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayShowSoundFx(false);
    }

    /// <summary>The data is the id of a rewarded-video record.</summary>
    public override void setData(object? data) =>
        _data = data is string id ? PopUpServices.GetVideoRewardData?.Invoke(id) : null;

    protected override void InitControllers()
    {
        base.InitControllers();
        // A missing record, an unset CanShowVideoReward or a false answer from it all lead to
        // Continue.
        bool canRetry = _data != null && (PopUpServices.CanShowVideoReward?.Invoke(_data) ?? false);
        UIObjects.SetActive(retryButton, canRetry);
        UIObjects.SetActive(continueButton, !canRetry);
    }

    public override void CloseActions()
    {
        PlayCloseSoundFx();
        base.CloseActions();
    }

    public virtual void Continue() => Close(false);

    public virtual void Retry()
    {
        if (_data == null)
            return;
        // Keeps the record in a local, so the last call gets it even if an event handler or Close
        // changes _data. The new video is requested only after Close has been called.
        var data = _data;
        OnRetryShowVideoReward?.Invoke();
        Close(false);
        PopUpServices.ShowDoubleVideoReward?.Invoke(data);
    }
}
