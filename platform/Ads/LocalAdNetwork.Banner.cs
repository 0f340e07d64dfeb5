using Platform.Diagnostics;

namespace Platform.Ads;

public sealed partial class LocalAdNetwork
{
    private sealed class BannerState
    {
        public int Position;
        public float Width;
        public Core.Color? Background;
        public bool Visible;
        public float SinceLoad;
        public LocalBannerView? View;
    }

    private readonly Dictionary<string, BannerState> _banners = new();

    /// <summary>How the next banner loads end: <see cref="LocalAdOutcome.FailToLoad"/> makes them fail.</summary>
    public LocalAdOutcome BannerOutcome { get; set; } = LocalAdOutcome.Watch;

    /// <summary>Seconds of unscaled time after which a created banner loads a new ad.</summary>
    public float BannerRefreshSeconds { get; set; } = 30f;

    public event Action<string>? BannerAdLoaded;
    public event Action<string, AdError>? BannerAdLoadFailed;
    public event Action<string>? BannerAdClicked;
#pragma warning disable CS0067 // a test banner never expands
    public event Action<string>? BannerAdExpanded;
    public event Action<string>? BannerAdCollapsed;
#pragma warning restore CS0067

    public float BannerHeightPixels => LocalBannerView.Height * LocalBannerView.Density;

    /// <summary>The banner of the unit is on screen.</summary>
    public bool IsBannerVisible(string adUnitId) => _banners.TryGetValue(adUnitId, out var b) && b.View != null;

    public void CreateBanner(string adUnitId, int position)
    {
        _banners[adUnitId] = new BannerState { Position = position };
        LoadBanner(adUnitId);
    }

    public void SetBannerWidth(string adUnitId, float width)
    {
        if (_banners.TryGetValue(adUnitId, out var banner))
            banner.Width = width;
    }

    public void SetBannerBackgroundColor(string adUnitId, Core.Color color)
    {
        if (_banners.TryGetValue(adUnitId, out var banner))
            banner.Background = color;
    }

    /// <summary>The width and background colour set on the unit's banner (none when no banner was created).</summary>
    public (float Width, Core.Color? Background)? BannerLook(string adUnitId) =>
        _banners.TryGetValue(adUnitId, out var b) ? (b.Width, b.Background) : null;

    public void ShowBanner(string adUnitId)
    {
        if (!_banners.TryGetValue(adUnitId, out var banner))
            return;
        banner.Visible = true;
        if (banner.View == null)
        {
            Log.Info("[LocalAdNetwork] Banner " + adUnitId);
            banner.View = LocalBannerView.Create(Player().Transform, adUnitId, banner.Position);
        }
    }

    public void HideBanner(string adUnitId)
    {
        if (!_banners.TryGetValue(adUnitId, out var banner))
            return;
        banner.Visible = false;
        if (banner.View != null)
            Core.EngineObject.Destroy(banner.View.GameObject);
        banner.View = null;
    }

    public void DestroyBanner(string adUnitId)
    {
        HideBanner(adUnitId);
        _banners.Remove(adUnitId);
    }

    /// <summary>The player pressed the banner.</summary>
    public void ClickBanner(string adUnitId) => BannerAdClicked?.Invoke(adUnitId);

    private void LoadBanner(string adUnitId) => Later(() =>
    {
        if (!_banners.ContainsKey(adUnitId))
            return;
        if (BannerOutcome == LocalAdOutcome.FailToLoad)
        {
            BannerAdLoadFailed?.Invoke(adUnitId, AdError.NoFill);
            return;
        }
        BannerAdLoaded?.Invoke(adUnitId);
        Paid(adUnitId, "BANNER", null);
    });

    private void TickBanners(float seconds)
    {
        // Runs every frame: the banners are read in place, and only those due are listed to load once the reading is done.
        List<string>? due = null;
        foreach (var (id, banner) in _banners)
        {
            banner.SinceLoad += seconds;
            if (banner.SinceLoad < BannerRefreshSeconds)
                continue;
            banner.SinceLoad = 0;
            (due ??= new()).Add(id);
        }
        if (due is not null)
            foreach (var id in due)
                LoadBanner(id);
    }
}
