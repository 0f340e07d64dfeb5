/*
 * Keeps one banner in step with two separate facts: whether the game wants it (_isShow) and how
 * far the network has got (status). Initialize subscribes to the network's events and creates the
 * banner; Show records the wish and puts the banner up if it is loaded, otherwise OnLoaded calls
 * Show again when the load arrives. Hide withdraws the wish, and Dispose undoes the subscriptions
 * and destroys the banner. Changes of the wish go through SetWanted, which makes the screens fit
 * their safe areas again.
 */
using Platform.Ads;

namespace Ravelo.AdNetworks;

/// <summary>
/// The banner unit: creates the network's banner for its ad-unit id at the configured position, shows it once it
/// has loaded and the cap allows, hides it on request, and counts one show for every banner load that arrives
/// while the banner is wanted (so the cap is tested at every load). Main thread only.
/// </summary>
public sealed class MaxAdsBannerUnit : AdUnit<SettingsBanner>, IBanner
{
    private bool _isShow;
    private IAdNetwork? _network;

    public MaxAdsBannerUnit(SettingsBanner settings, AdUnitServices services) : base(settings, services, AdUnitType.banner) { }

    /// <summary>The banner is wanted on screen.</summary>
    public bool IsWanted => _isShow;

    public override void Initialize()
    {
        base.Initialize();
        if (!isIdentifierValid)
            return;
        Log("Initialize banner");
        _network = AdNetwork.Current;
        // Subscribed before the banner is created, so that no event of its first load is missed.
        _network.BannerAdLoaded += OnLoaded;
        _network.BannerAdLoadFailed += OnLoadFailed;
        _network.BannerAdClicked += OnClicked;
        _network.BannerAdExpanded += OnExpanded;
        _network.BannerAdCollapsed += OnCollapsed;
        // The delegate is stored because Dispose must remove the same one that was added.
        _onPause = OnPause;
        EngineBehaviourEvents.OnApplicationPauseEvent.Add(_onPause);
        services.loader.CreateBanner(Identifier, settings.position);
        status = AdStatus.LOADING;
        // The overlay's panel may not be built yet; the call still hands over the position, which
        // decides the screen edge when it is built.
        if ((settings.isShowBannerOverlay || settings.isShowBannerOverlayAlways) && AdsUtils.AdsEnabled)
            BannerOverlay.SetOverlay(true, settings.position);
        if (settings.isShowOnInit)
            Show();
    }

    public void Show()
    {
        if (!AdsUtils.AdsEnabled)
            return;
        Log("Show banner");
        if (status == AdStatus.SHOWING)
            return;
        if (!IsAllowedByDailyCap)
        {
            Log("Not allowed to show by daily limit!");
            return;
        }
        // Set before the status test, so a banner that is still loading stays wanted and OnLoaded
        // can show it. A refusal by the cap returns earlier and leaves the wish as it was.
        SetWanted(true);
        if (status != AdStatus.LOADED)
            return;
        Log("Show banner: " + Identifier);
        if (settings.isShowBannerOverlay)
            BannerOverlay.SetOverlay(true, settings.position);
        Log("SHOWING banner");
        status = AdStatus.SHOWING;
        _network?.ShowBanner(Identifier);
    }

    public void Hide()
    {
        if (status == AdStatus.NOT_INITIALIZED)
            return;
        Log("Hide");
        SetWanted(false);
        _network?.HideBanner(Identifier);
        // Back to LOADED, so a later Show passes its status tests and puts the banner up without
        // waiting for another load.
        status = AdStatus.LOADED;
        BannerOverlay.SetOverlay(false, settings.position);
    }

    public override void Dispose()
    {
        // Also covers an invalid identifier, where Initialize returned before setting the network,
        // and a second call.
        if (status == AdStatus.NOT_INITIALIZED || _network is null)
            return;
        Log("Dispose");
        _network.BannerAdLoaded -= OnLoaded;
        _network.BannerAdLoadFailed -= OnLoadFailed;
        _network.BannerAdClicked -= OnClicked;
        _network.BannerAdExpanded -= OnExpanded;
        _network.BannerAdCollapsed -= OnCollapsed;
        if (_onPause is not null)
            EngineBehaviourEvents.OnApplicationPauseEvent.Remove(_onPause);
        _onPause = null;
        _network.DestroyBanner(Identifier);
        status = AdStatus.NOT_INITIALIZED;
    }

    private Action<bool>? _onPause;

    /// <summary>The banner reloads by itself: a pause changes nothing.</summary>
    private static void OnPause(bool paused) { }

    /// <summary>
    /// Acts on a change only, which spares the screens a needless new layout. The field is set
    /// before the call because the layout reads the banner height, which depends on IsWanted.
    /// </summary>
    private void SetWanted(bool wanted)
    {
        if (_isShow == wanted)
            return;
        _isShow = wanted;
        BannerOverlay.OnBannerWantedChanged();
    }

    /// <summary>
    /// Matches an event id that contains this unit's identifier, not just an equal one; letter case
    /// counts.
    /// </summary>
    private bool Mine(string id) => id.Contains(Identifier, StringComparison.Ordinal);

    private void OnLoaded(string id)
    {
        if (!Mine(id))
            return;
        Log("Banner Loaded");
        // A reload of a visible banner also moves it from SHOWING to LOADED; without that, Show
        // below would return at its SHOWING test.
        status = AdStatus.LOADED;
        if (!IsAllowedByDailyCap)
        {
            // Over the cap, the wish is dropped too, so the screens get the banner's strip back.
            Hide();
            return;
        }
        if (_isShow)
        {
            counterShow.Add();
            Show();
        }
    }

    private void OnLoadFailed(string id, AdError error)
    {
        if (!Mine(id))
            return;
        Log("Load failed");
        // The wish is kept, so the next successful load still shows the banner.
        status = AdStatus.NOT_LOADED;
    }

    private void OnClicked(string id)
    {
        if (!Mine(id))
            return;
        Log("Clicked");
        counterClick.Add();
    }

    private void OnExpanded(string id)
    {
        if (Mine(id))
            Log("Banner expanded");
    }

    private void OnCollapsed(string id)
    {
        if (Mine(id))
            Log("Banner collapsed");
    }
}
