namespace Platform.Ads;

/// <summary>The kinds of full-screen test ad the local network plays.</summary>
public enum LocalAdKind
{
    Rewarded,
    Interstitial,
    AppOpen,
}
