namespace Platform.Ads;

/// <summary>
/// The audio-ad network: small placements whose ads play sound while the game goes on. Events on the main thread.
/// </summary>
public interface IAudioAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Starts the network with the app key; <paramref name="done"/> hears true, or false with the error.</summary>
    void Initialize(string appKey, Action<bool, string> done);

    void SetDoNotSell(bool optedOut);

    /// <summary>Whether the network writes its own log lines (off: none).</summary>
    void SetLogLevel(bool verbose);

    /// <summary>Sets a placement up; an icon takes its position (a name such as "BottomCenter"), offsets and size in pixels.</summary>
    void CreatePlacement(string placementId, AudioAdPlacement kind, string position = "BottomCenter", int offsetX = 0, int offsetY = 0, int size = 80);

    bool PlacementExists(string placementId);

    bool IsAdAvailable(string placementId);

    void ShowAd(string placementId);

    void RemoveAd(string placementId);

    bool IsPlaying { get; }

    void SetPaused(bool paused);

    /// <summary>An audio ad was heard: its placement and the payable amount in US dollars.</summary>
    event Action<string, double>? Impression;
    /// <summary>A show failed: its placement, the reason's name and the failure's description.</summary>
    event Action<string, string, string>? ShowFailed;
    event Action<string>? Closed;
}
