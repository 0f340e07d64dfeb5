using OndrelSDK.EventTracker.Backends;
using OndrelSDK.Utils;
using Platform.Core;
using Platform.Services;

namespace OndrelSDK.EventTracker;

/// <summary>
/// The studio's analytics front: static calls handed to every backend in list order, with the player
/// statistics kept beside them. The instance is made on the first call and updated every frame once
/// initialised. A backend's exception reaches the caller. Main thread only.
/// </summary>
public sealed partial class OndrelEventTracker : SingletonWithUpdate<OndrelEventTracker>
{
    private readonly List<AnalyticsBackendBase> backends = new();
    private readonly PlayerStatsController stats = new();
    private readonly FirebaseRemoteCachedValue<bool> isGameAnalyticsEnabled = new("game_analytics_enabled", false);
    private readonly FirebaseRemoteCachedValue<bool> isAmplitudeEnabled = new("amplitude_enabled", false);
    private bool initialized;

    /// <summary>The backends, in call order (for inspection).</summary>
    internal IReadOnlyList<AnalyticsBackendBase> Backends => backends;

    internal PlayerStatsController Stats => stats;

    /// <summary>Test and tool seam: appends a backend after those already installed.</summary>
    internal void AddBackend(AnalyticsBackendBase backend) => backends.Add(backend);

    /// <summary>Cached remote flags made for the backends; nothing reads them yet.</summary>
    internal FirebaseRemoteCachedValue<bool> GameAnalyticsEnabled => isGameAnalyticsEnabled;

    internal FirebaseRemoteCachedValue<bool> AmplitudeEnabled => isAmplitudeEnabled;

    public static void Init() => Instance._Init();

    /// <summary>The app's start and the game's splash both start the tracker: the second call changes nothing, so a
    /// launch counts one session and every event reaches each backend once.</summary>
    private void _Init()
    {
        if (initialized)
        {
            Platform.Diagnostics.Log.Info("[OndrelEventTracker] Already started; a second start changes nothing.");
            return;
        }
        stats.OnSessionStart();
        backends.Add(new AnalyticsBackendFirebase());
        foreach (var b in backends.ToArray())
            b.Init();
        initialized = true;
    }

    protected override void OnUpdate()
    {
        if (!initialized)
            return;
        stats.UpdateSessionLength();
        float delta = Time.DeltaTime;
        foreach (var b in backends.ToArray())
            b.Update(delta);
    }

    private void ForEach(Action<AnalyticsBackendBase> call)
    {
        foreach (var b in backends.ToArray())
            call(b);
    }
}
