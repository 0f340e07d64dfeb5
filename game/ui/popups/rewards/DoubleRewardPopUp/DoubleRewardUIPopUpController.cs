using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The offer of the video that doubles a reward's coins, opened over the reward popup, which applies
/// the doubling when the video completes.</summary>
public class DoubleRewardUIPopUpController : UIPopUpController
{
    public static event Action? OnShowVideoReward;
    public static event Action? OnDoubleRewardClosed;

    public VideoRewardData? _data;

    public override void setData(object? data)
    {
        if (data is VideoRewardData or null)
            _data = data as VideoRewardData;
    }

    public override void ShowActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayUIAppearSound();
        base.ShowActions();
    }

    public override void CloseActions()
    {
        Singleton<SoundManagerImpl>.instance?.PlayCloseSound();
        base.CloseActions();
    }

    public virtual void ShowVideo()
    {
        if (_data is null)
            return;
        OnShowVideoReward?.Invoke();
        VideoRewardManager.instance?.ShowDoubleVideoReward(_data);
        Close(false);
    }

    public virtual void DirectClose()
    {
        OnDoubleRewardClosed?.Invoke();
        Close(false);
    }
}
