namespace Platform.Ads;

/// <summary>The four kinds of audio-ad placement.</summary>
public enum AudioAdPlacement
{
    Icon,
    RewardedIcon,
    Banner,
    RewardedBanner,
}
