using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Ads;

/// <summary>
/// The ad network of this machine: a rewarded video loads at once (on the next frame) and plays as a short
/// full-screen "video" (<see cref="LocalRewardedAdView"/>) that the player watches to the end or skips. Its time
/// is the engine's unscaled time, so headless runs finish it on the stepped clock. <see cref="Outcome"/> makes
/// loads or shows fail, or closes videos early, for tests and for looking at the game's failure paths.
/// Main thread only.
/// </summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    private readonly HashSet<string> _loaded = new();
    private LocalAdPlayer? _player;

    public LocalAdOutcome Outcome { get; set; } = LocalAdOutcome.Watch;

    /// <summary>Length of a video in seconds of unscaled time.</summary>
    public float VideoSeconds { get; set; } = 3f;

    /// <summary>How long the finished video waits for the player's close before it closes itself.</summary>
    public float EndCardSeconds { get; set; } = 1f;

    public bool IsInitialized { get; private set; }

    public bool HasUserConsent { get; private set; }

    /// <summary>The video on screen, or null.</summary>
    public LocalRewardedAdView? Showing => _player?.View;

    /// <summary>Loads asked for so far (a failed load asks again at once, so tests can count them).</summary>
    public int LoadRequests { get; private set; }

    public event Action? Initialized;
    public event Action<string>? RewardedAdLoaded;
    public event Action<string, string>? RewardedAdLoadFailed;
    public event Action<string>? RewardedAdDisplayed;
    public event Action<string, string>? RewardedAdDisplayFailed;
    public event Action<string>? RewardedAdHidden;
    public event Action<string>? RewardedAdReceivedReward;
    public event Action<string>? RewardedAdClicked;

    /// <summary>The player pressed the video (the window's card has no link to follow).</summary>
    public void Click(string adUnitId) => RewardedAdClicked?.Invoke(adUnitId);

    public void Initialize(IReadOnlyList<string>? adUnitIds = null)
    {
        if (IsInitialized)
            return;
        Later(() =>
        {
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void LoadRewardedAd(string adUnitId)
    {
        LoadRequests++;
        Later(() =>
        {
            if (Outcome == LocalAdOutcome.FailToLoad)
            {
                RewardedAdLoadFailed?.Invoke(adUnitId, "No fill");
                return;
            }
            _loaded.Add(adUnitId);
            RewardedAdLoaded?.Invoke(adUnitId);
        });
    }

    public bool IsRewardedAdReady(string adUnitId) => _loaded.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId, string? placement)
    {
        var player = Player();
        if (!_loaded.Remove(adUnitId) || Outcome == LocalAdOutcome.FailToShow || player.View is not null)
        {
            Later(() => RewardedAdDisplayFailed?.Invoke(adUnitId, player.View is not null ? "Another ad is showing" : "Not loaded"));
            return;
        }
        Log.Info("[LocalAdNetwork] Rewarded video " + adUnitId + (placement is null ? "" : " at " + placement));
        float closeAt = Outcome == LocalAdOutcome.CloseEarly ? VideoSeconds / 2 : -1;
        player.Play(new LocalRewardedAdView.Settings(adUnitId, VideoSeconds, EndCardSeconds, closeAt),
            () => RewardedAdDisplayed?.Invoke(adUnitId),
            () => RewardedAdReceivedReward?.Invoke(adUnitId),
            () => RewardedAdHidden?.Invoke(adUnitId));
    }

    /// <summary>Runs an action on the next frame, as a network's answer arrives after the call.</summary>
    private void Later(Action action) => Player().Post(action);

    private LocalAdPlayer Player()
    {
        if (_player == null || _player.GameObject == null)
        {
            var host = new GameObject("LocalAdNetwork");
            EngineObject.DontDestroyOnLoad(host);
            _player = host.AddComponent<LocalAdPlayer>();
        }
        return _player;
    }
}
