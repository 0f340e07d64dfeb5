namespace Ravelo.AdNetworks;

public interface IRewardedVideo
{
    /// <summary>Shows the video; the callback hears once whether the reward was earned.</summary>
    void Show(Action<bool>? callback, string placement);
    bool IsLoaded { get; }
}
