/*
 * Simulates interstitial ads from load to close. A load is answered from the queue, either with an
 * error or by adding the unit to _interstitials; a show takes the unit out again, so each show
 * needs a new load. LocalAdPlayer runs the full-screen card and calls back when it is displayed
 * and closed. Its View is shared with rewarded videos, so a show is refused while either kind is
 * on screen.
 */
using Platform.Diagnostics;

namespace Platform.Ads;

public sealed partial class LocalAdNetwork
{
    private readonly HashSet<string> _interstitials = new();
    private readonly Dictionary<string, Dictionary<string, string>> _interstitialExtras = new();

    /// <summary>How the next interstitials end: <see cref="LocalAdOutcome.FailToLoad"/> or <see cref="LocalAdOutcome.FailToShow"/>.</summary>
    public LocalAdOutcome InterstitialOutcome { get; set; } = LocalAdOutcome.Watch;

    /// <summary>When set, the error a load of that unit fails with (null: it loads).</summary>
    public Func<string, AdError?>? InterstitialLoadError { get; set; }

    /// <summary>Units whose loads never answer, as a network that hangs.</summary>
    public HashSet<string> HangingInterstitials { get; } = new();

    /// <summary>Every interstitial load asked for, in order.</summary>
    public List<string> InterstitialLoads { get; } = new();

    /// <summary>Every interstitial show asked for: its unit and placement.</summary>
    public List<(string AdUnitId, string? Placement)> InterstitialShows { get; } = new();

    public float InterstitialSeconds { get; set; } = 3f;

    public event Action<string>? InterstitialLoaded;
    public event Action<string, AdError>? InterstitialLoadFailed;
    public event Action<string, AdError>? InterstitialDisplayFailed;
    public event Action<string, string>? InterstitialDisplayed;
    public event Action<string>? InterstitialClicked;
    public event Action<string>? InterstitialHidden;

    /// <summary>
    /// Returns the stored dictionary itself, which reflects later changes; a unit without extras
    /// gets an empty one that is not stored and stays empty.
    /// </summary>
    public IReadOnlyDictionary<string, string> InterstitialExtraParameters(string adUnitId) =>
        _interstitialExtras.TryGetValue(adUnitId, out var e) ? e : new Dictionary<string, string>();

    public void SetInterstitialExtraParameter(string adUnitId, string key, string value)
    {
        if (!_interstitialExtras.TryGetValue(adUnitId, out var e))
            _interstitialExtras[adUnitId] = e = new Dictionary<string, string>();
        e[key] = value;
    }

    public void LoadInterstitial(string adUnitId)
    {
        InterstitialLoads.Add(adUnitId);
        // The load is already recorded, but no event follows. Taking the unit out of the set later
        // does not revive this load; it needs a new one or CompleteInterstitialLoad.
        if (HangingInterstitials.Contains(adUnitId))
            return;
        Later(() =>
        {
            // Decided when the answer runs. FailToLoad wins without calling InterstitialLoadError;
            // with no delegate set the error is null and the load succeeds.
            var error = InterstitialOutcome == LocalAdOutcome.FailToLoad ? AdError.NoFill : InterstitialLoadError?.Invoke(adUnitId);
            if (error is not null)
            {
                InterstitialLoadFailed?.Invoke(adUnitId, error);
                return;
            }
            _interstitials.Add(adUnitId);
            InterstitialLoaded?.Invoke(adUnitId);
        });
    }

    public bool IsInterstitialReady(string adUnitId) => _interstitials.Contains(adUnitId);

    /// <summary>Makes a unit's interstitial ready at once, as if its load had answered (for tests of the chain).</summary>
    public void CompleteInterstitialLoad(string adUnitId)
    {
        // Bypasses the queue, the outcome settings and HangingInterstitials, so the loaded event
        // is raised before this returns.
        _interstitials.Add(adUnitId);
        InterstitialLoaded?.Invoke(adUnitId);
    }

    public void ShowInterstitial(string adUnitId, string? placement)
    {
        InterstitialShows.Add((adUnitId, placement));
        var player = Player();
        // Remove comes first, so a ready unit is used up even when the show is refused. If unit A
        // is ready while another card is on screen, A fails with "Another ad is showing" and is no
        // longer ready afterwards.
        if (!_interstitials.Remove(adUnitId) || InterstitialOutcome == LocalAdOutcome.FailToShow || player.View is not null)
        {
            var error = new AdError(-23, player.View is not null ? "Another ad is showing" : "Not loaded");
            Later(() => InterstitialDisplayFailed?.Invoke(adUnitId, error));
            return;
        }
        Log.Info("[LocalAdNetwork] Interstitial " + adUnitId + (placement is null ? "" : " at " + placement));
        // The -1 is what ShowRewardedAd passes when no early close is wanted, so CloseEarly does
        // not shorten interstitials. Play queues the first callback, so the displayed and revenue
        // events come after this method returns; the empty callback is the reward, which
        // interstitials do not give.
        player.Play(new LocalFullScreenAdView.Settings(adUnitId, InterstitialSeconds, EndCardSeconds, -1, LocalAdKind.Interstitial),
            () =>
            {
                InterstitialDisplayed?.Invoke(adUnitId, placement ?? "");
                Paid(adUnitId, "INTER", placement);
            },
            () => { },
            () => InterstitialHidden?.Invoke(adUnitId));
    }

    /// <summary>The player pressed the interstitial.</summary>
    public void ClickInterstitial(string adUnitId) => InterstitialClicked?.Invoke(adUnitId);
}
