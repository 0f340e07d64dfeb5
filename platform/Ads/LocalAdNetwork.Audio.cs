/*
 * Simulates an audio ad network: placements are registered by id, one of them at a time is shown
 * as an icon, and the results come back through events. ShowAd keeps the icon's view in
 * _audioView, and a non-null value there means an ad is playing and blocks another. The view's
 * Closed event clears the field, whether its time ran out or RemoveAd closed it. Answers to
 * Initialize and ShowAd are queued with Later, while the closed event is raised directly by the
 * view.
 */
using Platform.Diagnostics;

namespace Platform.Ads;

public sealed partial class LocalAdNetwork
{
    private sealed record AudioPlacementState(AudioAdPlacement Kind, string Position, int OffsetX, int OffsetY, int Size);

    private readonly Dictionary<string, AudioPlacementState> _audioPlacements = new();
    private bool _audioInitialized;
    private LocalAudioAdView? _audioView;
    /// <summary>
    /// Explicitly implemented interface events must declare their own add and remove, so their
    /// handlers are kept in these fields.
    /// </summary>
    private Action<string, double>? _audioImpression;
    private Action<string, string, string>? _audioShowFailed;
    private Action<string>? _audioClosed;

    /// <summary>How long an audio ad plays, in seconds of unscaled time.</summary>
    public float AudioSeconds { get; set; } = 6f;

    /// <summary><see cref="LocalAdOutcome.FailToLoad"/>: the audio network fails to start.</summary>
    public LocalAdOutcome AudioOutcome { get; set; } = LocalAdOutcome.Watch;

    public bool AudioDoNotSell { get; private set; }

    /// <summary>Whether the audio network was asked to write its own log lines; null until it is told.</summary>
    public bool? AudioVerboseLog { get; private set; }

    public string AudioAppKey { get; private set; } = "";

    /// <summary>Every audio ad shown, by placement.</summary>
    public List<string> AudioShows { get; } = new();

    /// <summary>The audio icon on screen, or null.</summary>
    public LocalAudioAdView? AudioShowing => _audioView;

    bool IAudioAdNetwork.IsInitialized => _audioInitialized;

    void IAudioAdNetwork.Initialize(string appKey, Action<bool, string> done)
    {
        AudioAppKey = appKey;
        Later(() =>
        {
            // Read when the queued answer runs, so an outcome set after the call but before that
            // frame still counts.
            if (AudioOutcome == LocalAdOutcome.FailToLoad)
            {
                done(false, "No network");
                return;
            }
            _audioInitialized = true;
            done(true, "");
        });
    }

    void IAudioAdNetwork.SetDoNotSell(bool optedOut) => AudioDoNotSell = optedOut;

    void IAudioAdNetwork.SetLogLevel(bool verbose) => AudioVerboseLog = verbose;

    /// <summary>
    /// Registering an id again replaces its state; an icon already on screen keeps the values it
    /// was created with.
    /// </summary>
    void IAudioAdNetwork.CreatePlacement(string placementId, AudioAdPlacement kind, string position, int offsetX, int offsetY, int size) =>
        _audioPlacements[placementId] = new AudioPlacementState(kind, position, offsetX, offsetY, size);

    bool IAudioAdNetwork.PlacementExists(string placementId) => _audioPlacements.ContainsKey(placementId);

    /// <summary>
    /// There is no load step: a registered placement is available from initialization on, except
    /// while an ad is playing.
    /// </summary>
    bool IAudioAdNetwork.IsAdAvailable(string placementId) => _audioInitialized && _audioPlacements.ContainsKey(placementId) && _audioView == null;

    bool IAudioAdNetwork.IsPlaying => _audioView != null;

    void IAudioAdNetwork.ShowAd(string placementId)
    {
        // An unknown placement or an ad already playing ends here; the failure is queued, so it
        // arrives after ShowAd has returned, and AudioShows stays unchanged.
        if (!_audioPlacements.TryGetValue(placementId, out var placement) || _audioView != null)
        {
            Later(() => _audioShowFailed?.Invoke(placementId, "NotAvailable", "No ad is available for " + placementId));
            return;
        }
        Log.Info("[LocalAdNetwork] Audio ad " + placementId);
        AudioShows.Add(placementId);
        _audioView = LocalAudioAdView.Create(Player().Transform, placement.Position, placement.OffsetX, placement.OffsetY, placement.Size, AudioSeconds);
        // The field is cleared before the event is raised, so a handler can show the next ad at
        // once instead of being refused.
        _audioView.Closed += () =>
        {
            _audioView = null;
            _audioClosed?.Invoke(placementId);
        };
        Later(() => _audioImpression?.Invoke(placementId, RevenuePerImpression));
    }

    void IAudioAdNetwork.RemoveAd(string placementId)
    {
        // Close raises the view's Closed event synchronously, so the closed handlers have run
        // before this returns.
        if (_audioView != null)
            _audioView.Close();
    }

    void IAudioAdNetwork.SetPaused(bool paused) { }

    event Action<string, double>? IAudioAdNetwork.Impression
    {
        add => _audioImpression += value;
        remove => _audioImpression -= value;
    }

    event Action<string, string, string>? IAudioAdNetwork.ShowFailed
    {
        add => _audioShowFailed += value;
        remove => _audioShowFailed -= value;
    }

    event Action<string>? IAudioAdNetwork.Closed
    {
        add => _audioClosed += value;
        remove => _audioClosed -= value;
    }
}
