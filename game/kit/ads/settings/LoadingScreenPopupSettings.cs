namespace Ravelo.AdNetworks;

/// <summary>
/// The ad-break popup's timings: the countdown's length and first number, and whether game time stops meanwhile.
/// The popup's own are "adsLoadingScreenSettings" of the kit settings; a preset may carry others.
/// </summary>
public sealed class LoadingScreenPopupSettings
{
    public ValueRemoteGettable<float> timeToShow = new();
    public ValueRemoteGettable<int> startingCount = new();
    public bool isTimeStop;

    /// <summary>The popup's own timings from the kit settings (none set: a countdown of 0 s from 0).</summary>
    public static LoadingScreenPopupSettings Global =>
        ConfigScriptableContainer.instance.configScriptable.adsLoadingScreenSettings ?? new LoadingScreenPopupSettings();
}
