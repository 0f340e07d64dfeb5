using System.Collections;
using Platform.Core;
using Platform.Services;
using Ravelo;
using Ravelo.AdNetworks;

namespace Veltrix.Meta;

/// <summary>
/// The publisher's meta layer: fetches the coin booster's configuration once the publisher client has its
/// status, owns the booster's handler and popups (in a persistent container over the game's screens), fetches
/// again after a booster expires, and keeps interstitials away while one of its popups is open. With no
/// publisher configured the configuration request fails at once, the handler offers nothing and no button shows.
/// Main thread only.
/// </summary>
public sealed class VeltrixMeta : SingletonMonoless<VeltrixMeta>
{
    public const string LogPrefix = "[VeltrixMeta] ";
    public const float DependencyPoll = 0.1f;
    public const float ConfirmationTime = 3f;

    private VeltrixMetaContainer? container;
    private CoinBoosterPopup? _coinBoosterPopup;
    private CoinBoosterConfirmationPopup? _confirmationPopup;
    private CoinBoosterHandler coinBoosterHandler = null!;
    private readonly Func<bool> _isIntersGranted;

    public VeltrixMeta() => _isIntersGranted = IsIntersGranted;

    public VeltrixMetaContainer? Container => container;

    public CoinBoosterHandler CoinBoosterHandler => coinBoosterHandler;

    /// <summary>The coin celebration's slot; nothing in the game fills it yet.</summary>
    public CelebrationHandler? CelebrationHandler { get; internal set; }

    /// <summary>The balance handler's slot; nothing in the game fills it yet.</summary>
    public BalanceHandler? BalanceHandler { get; internal set; }

    public CoinBoosterPopup CoinBoosterPopup => _coinBoosterPopup ??= Attach(CoinBoosterPopup.Load(true));

    public CoinBoosterConfirmationPopup CoinBoosterConfirmationPopup => _confirmationPopup ??= Attach(CoinBoosterConfirmationPopup.Load(true));

    internal override void OnCreateSingleton()
    {
        var resources = Engine.Current.Resources;
        if (!resources.HasTemplate(nameof(VeltrixMetaContainer)))
        {
            resources.RegisterTemplate(nameof(VeltrixMetaContainer), VeltrixMetaContainer.BuildTemplate);
            resources.RegisterTemplate(nameof(CoinBoosterPopup), CoinBoosterPopup.BuildTemplate);
            resources.RegisterTemplate(nameof(CoinBoosterConfirmationPopup), CoinBoosterConfirmationPopup.BuildTemplate);
        }
        container = VeltrixMetaContainer.Load(true);
        coinBoosterHandler = new CoinBoosterHandler("");
    }

    internal override void OnFirstFrame() => StartCoinBoosterFlow();

    /// <summary>The popup under the container's origin, in the container's mode, its own layout kept.</summary>
    private T Attach<T>(T popup) where T : Behaviour
    {
        if (container is not null)
        {
            container.SetRenderMode(container.UseWorldCamera);
            popup.Transform.SetParent(container.OriginToSpawn.Transform, false);
        }
        return popup;
    }

    public void StartCoinBoosterFlow()
    {
        if (coinBoosterHandler.CoinBoosterData is null)
            StartCoroutine(WaitCoinBoosterConfig());
    }

    public IEnumerator WaitDependencies()
    {
        var wait = new WaitForSeconds(DependencyPoll);
        while (VeltrixApi.VeltrixApi.instance is null)
            yield return wait;
        while (VeltrixApi.VeltrixApi.instance?.StatusResponse is null)
            yield return wait;
    }

    public IEnumerator WaitCoinBoosterConfig()
    {
        yield return WaitDependencies();
        coinBoosterHandler.GetConfig();
        while (!coinBoosterHandler.IsReady)
            yield return null;
        while (AdNetworksManager.instance is null)
            yield return null;
        AdNetworksManager.instance.AddAdsAllowChecker(_isIntersGranted);
        while (EarlyInters.instance is null)
            yield return null;
        EarlyInters.instance.AddAdsAllowChecker(_isIntersGranted);
    }

    public IEnumerator WaitCelebrationConfig()
    {
        yield return WaitDependencies();
        var celebration = CelebrationHandler!;
        celebration.GetConfig();
        while (!celebration.IsReady)
            yield return null;
    }

    public IEnumerator WaitNotificationsConfig()
    {
        yield return WaitDependencies();
        while (!BalanceHandler!.IsReady)
            yield return null;
    }

    /// <summary>
    /// The booster button's click: the confirmation while a booster runs, else the offer, with the early
    /// interstitial's timer paused until a confirmation has been shown to its end.
    /// </summary>
    public void ShowBoosterPopup()
    {
        if (coinBoosterHandler.CoinBoosterData is { } booster && !booster.IsExpired(Time.RealtimeSinceStartup))
        {
            ShowConfirmationPopup();
            return;
        }
        if (EarlyInters.instance is { } early)
            early.TimerPaused = true;
        CoinBoosterPopup.Show();
    }

    public void ShowConfirmationPopup() => CoinBoosterConfirmationPopup.Show(() =>
    {
        if (EarlyInters.instance is { } early)
            early.TimerPaused = false;
    }, ConfirmationTime);

    /// <summary>The confirmed offer goes to analytics through the kit's event logger, which waits for the cloud services.</summary>
    public void SendBoosterAnalyticsEvent() =>
        FirebaseLogger.SubmitCustomStats(new Dictionary<string, string> { ["parameters"] = coinBoosterHandler.Parameters ?? "" }, "Booster_Clicked");

    /// <summary>An ads-allowed condition: no interstitial while the offer or the confirmation is open.</summary>
    public bool IsIntersGranted() => !CoinBoosterPopup.IsActive && !CoinBoosterConfirmationPopup.IsActive;

    public void SetWorldCameraMode(bool value)
    {
        container?.SetRenderMode(value);
        if (container is not null)
            container.UseWorldCamera = value;
    }

    public void Log(string text) => RvLogger.Log(LogPrefix + text);

    internal override void OnFrame()
    {
        if (coinBoosterHandler.CoinBoosterData is { } booster && !coinBoosterHandler.IsPausedForAds
            && booster.Elapsed(Time.RealtimeSinceStartup) >= booster.Duration)
        {
            coinBoosterHandler.ResetBoosterData();
            StartCoinBoosterFlow();
        }
    }

    internal override void OnServiceDispose()
    {
        AdNetworksManager.instance?.RemoveAdsAllowChecker(_isIntersGranted);
        EarlyInters.instance?.RemoveAdsAllowChecker(_isIntersGranted);
        coinBoosterHandler.UnsubscribeFromMaxAdsEvents();
    }
}
