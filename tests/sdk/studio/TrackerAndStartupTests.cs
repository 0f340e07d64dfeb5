/*
 * Exercises the event tracker, two of its analytics backends and the startup of the app object on
 * a headless engine. The constructor installs a local remote configuration and a recording
 * analytics service, so the tests read effects from call lists, engine preferences and loaded
 * scenes. The startup tests build the app through StartApp and then step the host frame by frame.
 * Those that need consent and configuration settled beforehand call StartKitWithConsent first,
 * because the app begins its waits as soon as it is active.
 */
using OndrelSDK.App;
using OndrelSDK.EventTracker;
using OndrelSDK.EventTracker.Backends;
using OndrelSDK.RemoteConfig;
using OndrelSDK.Assets;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Services;
using Ravelo;
using Ravelo.FirebaseServices;
using Ravelo.UserConsent;
using VeltrixSDK;

namespace Tests.sdk.studio;

public sealed class TrackerAndStartupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LocalRemoteConfigService _remote = new();
    private readonly RecordingAnalytics _analytics = new();

    /// <summary>
    /// Keeps the calls as text in arrival order, so one list comparison checks content, order and
    /// the absence of extra calls.
    /// </summary>
    private sealed class RecordingAnalytics : IAnalyticsService
    {
        public List<string> Calls { get; } = new();
        public void SetUserProperty(string name, string value) => Calls.Add("prop " + name + "=" + value);
        public void SetUserId(string userId) => Calls.Add("id " + userId);
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) => Calls.Add("event " + name);
    }

    /// <summary>
    /// Notes the count the tracker hands to a backend, joined to the difficulty: the second easy
    /// game reads "Easy2".
    /// </summary>
    private sealed class GameCounts : AnalyticsBackendBase
    {
        public List<string> Seen { get; } = new();
        public override void Init() { }
        public override void GameStart(int totalGamesPlayed, Difficulty difficulty = Difficulty.None) => Seen.Add($"{difficulty}{totalGamesPlayed}");
        public override void CustomProgressionStart(string p1, string p2 = "", string p3 = "") => Seen.Add($"[{p1}|{p2}|{p3}]");
    }

    public TrackerAndStartupTests()
    {
        // The tracker is reached through static members, so an instance left by another test would
        // bring its backends and counts along. Dispose resets it again for the same reason.
        OndrelEventTracker.ResetInstance();
        VendorServices.Install(_host.Engine, _remote, _analytics);
    }

    public void Dispose()
    {
        OndrelEventTracker.ResetInstance();
        _host.Dispose();
    }

    [Fact]
    public void FirebaseBackendPostponesUntilInitUserIdFirstThenPropertiesInOrder()
    {
        OndrelEventTracker.SetKXUserId("u1");
        var backend = new AnalyticsBackendFirebase();
        backend.SetKXUserId("u1");
        backend.SetUserProperty("a", "1");
        backend.SetUserProperty("b", "2");
        // Nothing may reach the service before Init; the backend holds the id and both properties
        // until then.
        Assert.Empty(_analytics.Calls);
        backend.Init();
        Assert.Equal(["id u1", "prop a=1", "prop b=2"], _analytics.Calls);

        // A second Init only logs an error: the final list shows that the stored id and properties
        // are not sent again.
        using var log = Log.Capture();
        backend.Init();
        Assert.Contains("Backend has been already initialized", log.Messages(LogLevel.Error));
        // An empty user id produces no call, while a property set after Init goes straight
        // through.
        backend.SetKXUserId("");
        backend.SetUserProperty("c", "3");
        Assert.Equal(["id u1", "prop a=1", "prop b=2", "prop c=3"], _analytics.Calls);
    }

    [Fact]
    public void TrackerCountsGamesBeforeInitAndASecondInitAddsNoSessionAndNoBackend()
    {
        // This game starts with no backend attached, yet it is counted, so the next easy game is
        // reported as number 2. Hard games have their own count and start at 1.
        OndrelEventTracker.GameStart(Difficulty.Easy);
        Assert.Empty(OndrelEventTracker.Instance.Backends);
        var counts = new GameCounts();
        OndrelEventTracker.Instance.AddBackend(counts);
        OndrelEventTracker.GameStart(Difficulty.Easy);
        OndrelEventTracker.GameStart(Difficulty.Hard);
        OndrelEventTracker.CustomProgressionStart("step");
        Assert.Equal(["Easy2", "Hard1", "[step||]"], counts.Seen);

        OndrelEventTracker.Init();
        OndrelEventTracker.Init(); // the app's start and the game's splash both start it
        // The two are the GameCounts added above and the one that the first Init attaches; the
        // second Init adds neither a backend nor a session.
        Assert.Equal(2, OndrelEventTracker.Instance.Backends.Count);
        Assert.Equal(1, _host.Engine.Preferences.GetInt("ONDREL_STATS_TOTAL_SESSIONS_PLAYED"));
    }

    [Fact]
    public void UpdaterRunsTheSessionLengthOnlyAfterInit()
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // The clock reads the captured variable, so assigning to now moves time for the tracker.
        WallClock.Set(() => now);
        try
        {
            // First use of the tracker, at 12:00:00. The clock then moves 3 s and stays there, so
            // the 3 stored after Init can only be measured from a moment before that move.
            OndrelEventTracker.UIClick("x");
            now = now.AddSeconds(3);
            _host.StepFrames(2);
            Assert.False(_host.Engine.Preferences.HasKey("ONDREL_SESSION_LENGTH"));
            // The update runner already exists at this point, so the missing key is due to Init
            // not having run, not to a lack of updates.
            Assert.NotNull(GameObject.Find("[SingletonUpdateRunner]"));
            OndrelEventTracker.Init();
            _host.Step();
            Assert.Equal(3, _host.Engine.Preferences.GetInt("ONDREL_SESSION_LENGTH"));
        }
        finally
        {
            // Removes the fixed clock even when an assertion fails, so that it does not leak into
            // other tests.
            WallClock.Set(null);
        }
    }

    /// <summary>
    /// Builds the app in the given scene and returns it with a list that receives 1 or 2 when a
    /// skin scene loads. The first skin id maps to SkinA (scene 1), any later one to SkinB (scene
    /// 2).
    /// </summary>
    private (OndrelApp App, List<int> Loaded) StartApp(string[] skinIds, int startScene = 0)
    {
        var loaded = new List<int>();
        _host.Engine.Scenes.Register(0, "Boot", _ => { });
        _host.Engine.Scenes.Register(1, "SkinA", _ => loaded.Add(1));
        _host.Engine.Scenes.Register(2, "SkinB", _ => loaded.Add(2));
        _host.Engine.Scenes.Register(3, "Other", _ => { });
        _host.Engine.Scenes.LoadScene(startScene);
        var go = new GameObject("App");
        // The object stays inactive until its configuration and skins are set; otherwise the
        // component would wake up without them.
        go.SetActive(false);
        var app = go.AddComponent<OndrelApp>();
        app.remoteGameConfig = DataAsset.Create<RemoteGameConfig>();
        app.skins = skinIds.Select((id, i) => new SkinDesc { id = id, sceneName = i == 0 ? "SkinA" : "SkinB" }).ToArray();
        go.SetActive(true);
        return (app, loaded);
    }

    /// <summary>
    /// "b" is the second skin and leads to scene 2; an id that matches no skin falls back to the
    /// first, scene 1.
    /// </summary>
    [Theory]
    [InlineData("b", 2)]
    [InlineData("unknown", 1)]
    public void StartupWaitsAtMostTenSecondsThenLoadsTheRemoteSkinOrTheFirst(string remoteSkin, int expectedScene)
    {
        var (_, loaded) = StartApp(["a", "b"]);
        _remote.SetValue("skin_name", remoteSkin);
        _host.StepFrames(9 * 10, 0.1f);      // 9 s: both waits still running
        Assert.Empty(loaded);
        // The skin comes through the kit's remote configuration, which starts only now.
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher), typeof(FirebaseInitializer)]);
        // Allows 60 more steps of 0.1 s, 6 s on top of the 9 s already spent, for the wait to end
        // and the skin to load.
        Assert.True(_host.StepUntil(() => loaded.Count > 0, 60, 0.1f));
        Assert.Equal([expectedScene], loaded);
        Assert.Equal(1, _host.Engine.Preferences.GetInt("ONDREL_STATS_TOTAL_SESSIONS_PLAYED"));
    }

    /// <summary>Starts the kit's remote configuration and consent and lets it reach a decision (no rule applies).</summary>
    private void StartKitWithConsent()
    {
        ConfigScriptableContainer.FromJson("""{"configScriptable":{"userConsentSettings":{"isForceGdprSet":true,"isForceCaliforniaSet":true}}}""");
        KitNet.Reachability = new global::Platform.Net.NetworkReachability { ForcedReachable = true };
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher), typeof(UserConsentController),
            typeof(FirebaseInitializer)]);
        // The requirements must be known before consent is asked for; the second wait then covers
        // both the answer and the configuration update.
        Assert.True(_host.StepUntil(() => ConsentRequirements.IsReady, 200, 0.05f));
        UserConsentController.instance!.AskConsent();
        Assert.True(_host.StepUntil(() => UserConsentController.IsConsentSet && FirebaseRemoteConfigController.IsUpdated, 200, 0.05f));
    }

    [Fact]
    public void StartupGoesOnAtOnceWhenTheKitsConsentAndConfigAreReady()
    {
        StartKitWithConsent();
        var (_, loaded) = StartApp(["a", "b"]);
        // Eight frames are far fewer than the 90 the waiting test spends, so the load cannot come
        // from a timeout.
        Assert.True(_host.StepUntil(() => loaded.Count > 0, 8));
    }

    [Fact]
    public void StartupOutsideSceneZeroInitialisesButLoadsNothing()
    {
        StartKitWithConsent();
        var (app, loaded) = StartApp(["a"], startScene: 3);
        _host.StepFrames(20);
        Assert.Empty(loaded);
        // No skin loads from scene 3, but the single backend shows that the tracker was still
        // initialised.
        Assert.Single(OndrelEventTracker.Instance.Backends);
        Assert.True(app.IsActiveAndEnabled);
    }

    [Fact]
    public void ASecondAppObjectRemovesItself()
    {
        var (first, _) = StartApp(["a"]);
        var second = new GameObject("App2").AddComponent<OndrelApp>();
        _host.Step();
        // An engine object converts to false once destroyed; the step before gives the removal a
        // frame to take effect.
        Assert.False(second);
        Assert.Same(first, OndrelApp.Instance);
    }

    /// <summary>
    /// Pairs a call with its text. The progression event drops an empty middle part ("w1,l3"), the
    /// design event keeps empty places ("e,,b,"), and GameFail mentions the time only when one is
    /// passed.
    /// </summary>
    public static TheoryData<Action<AnalyticsBackendEditor>, string> EditorLines => new()
    {
        { b => b.CustomProgressionStart("w1", "", "l3"), "[CustomProgressionStart][w1,l3]" },
        { b => b.CustomDesignEvent("e", "", "b"), "[CustomDesignEvent][e,,b,]" },
        { b => b.GameFail(10, true, 2, Difficulty.Hard), "[GameFail][score: 10 isHighScore: True totalGamesPlayed: 2 difficulty: Hard]" },
        { b => b.GameFail(10, false, 2, Difficulty.Easy, 30), "[GameFail][score: 10 isHighScore: False totalGamesPlayed: 2 difficulty: Easy timeSpendInSec: 30]" },
        { b => b.Init(), "[Init] SessionId: s PrevSessionId: p PrevSessionLength: 12 TotalSessionsCount: 3" },
    };

    [Theory]
    [MemberData(nameof(EditorLines))]
    public void EditorBackendWritesEachCallAsOneLogLine(Action<AnalyticsBackendEditor> call, string message)
    {
        using var log = Log.Capture();
        call(new AnalyticsBackendEditor("s", "p", 12, 3));
        // Comparing the whole message list also proves that the call wrote one line and no more.
        Assert.Equal(["<color=green>[AnalyticsBackendEditor][Event]" + message + "</color>"], log.Messages());
    }
}
