/*
 * Simulates app-open ads: a successful load sets a held flag, a show spends it on the full-screen
 * player, and the outcome setting can make either fail. Load answers and show failures are handed
 * to Later, while the closed event comes from the last callback given to the player. Neither Load
 * nor Show checks that Initialize has run.
 */
using Platform.Diagnostics;

namespace Platform.Ads;

public sealed partial class LocalAdNetwork
{
    private bool _appOpenHeld;
    private Action? _appOpenClosed;
    private Action<string>? _appOpenFailed;

    /// <summary>How the next app-open ads end: <see cref="LocalAdOutcome.FailToLoad"/> or <see cref="LocalAdOutcome.FailToShow"/>.</summary>
    public LocalAdOutcome AppOpenOutcome { get; set; } = LocalAdOutcome.Watch;

    public float AppOpenSeconds { get; set; } = 2f;

    public bool IsAppOpenInitialized { get; private set; }

    /// <summary>App-open loads asked for so far.</summary>
    public int AppOpenLoads { get; private set; }

    void IAppOpenAdNetwork.Initialize(Action done) => Later(() =>
    {
        IsAppOpenInitialized = true;
        done();
    });

    void IAppOpenAdNetwork.Load(string adUnitId, Action<string?> done)
    {
        // Counted at the call, so loads that end in "No fill" are included.
        AppOpenLoads++;
        Later(() =>
        {
            // The outcome is read when the answer runs, not when Load is called; a failure leaves
            // an ad already held untouched.
            if (AppOpenOutcome == LocalAdOutcome.FailToLoad)
            {
                done("No fill");
                return;
            }
            _appOpenHeld = true;
            done(null);
        });
    }

    bool IAppOpenAdNetwork.CanShow => _appOpenHeld && Player().View is null;

    void IAppOpenAdNetwork.Show()
    {
        var player = Player();
        // A refused show keeps the held ad, so a later Show can still use it.
        if (!_appOpenHeld || AppOpenOutcome == LocalAdOutcome.FailToShow || player.View is not null)
        {
            Later(() => _appOpenFailed?.Invoke(player.View is not null ? "Another ad is showing" : "Not loaded"));
            return;
        }
        // Cleared before playing, so one held ad gives one show.
        _appOpenHeld = false;
        Log.Info("[LocalAdNetwork] App-open ad");
        player.Play(new LocalFullScreenAdView.Settings("app-open", AppOpenSeconds, EndCardSeconds, -1, LocalAdKind.AppOpen),
            () => { }, () => { }, () => _appOpenClosed?.Invoke());
    }

    void IAppOpenAdNetwork.Destroy() => _appOpenHeld = false;

    event Action? IAppOpenAdNetwork.FullScreenClosed
    {
        add => _appOpenClosed += value;
        remove => _appOpenClosed -= value;
    }

    event Action<string>? IAppOpenAdNetwork.FullScreenFailed
    {
        add => _appOpenFailed += value;
        remove => _appOpenFailed -= value;
    }
}
