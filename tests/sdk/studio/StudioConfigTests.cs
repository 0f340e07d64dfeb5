/*
 * Covers the studio's remote configuration, the local service that stands behind it, the player
 * statistics, and configuration assets read from content. A config serves values cached in
 * preferences until Init, then takes them from the service and writes them back to the cache for
 * the next start. StudioConfigTests installs its own local service to steer what the config sees,
 * while the file-based tests build separate services over a JSON file in the host's data folder.
 * StudioAssetFileTests writes an asset folder first and starts its host on it.
 */
using OndrelSDK.Assets;
using OndrelSDK.EventTracker.Backends;
using OndrelSDK.RemoteConfig;
using OndrelSDK.Variables;
using Platform.Core;
using Platform.Services;

namespace Tests.sdk.studio;

public sealed class StudioConfigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LocalRemoteConfigService _remote = new();

    /// <summary>
    /// Field initialisers run before this body, so the engine exists when the service is installed;
    /// configs created later in a test then read from _remote.
    /// </summary>
    public StudioConfigTests() => VendorServices.Install(_host.Engine, remoteConfig: _remote);

    public void Dispose() => _host.Dispose();

    private global::Platform.Storage.PreferenceStore Prefs => _host.Engine.Preferences;

    [Fact]
    public void BeforeInitValuesComeFromTheCacheAfterInitFromTheServiceAndAreCached()
    {
        // Cached entries use the remote key with the prefix Gamec_, and flags are stored as
        // integers; the 2 reads as true.
        Prefs.SetString("Gamec_level_balance_id", "cached");
        Prefs.SetInt("Gamec_kx_welcome_reward_enabled", 2);
        var lives = new IntVariable();
        lives.Enable();
        var speed = DataAsset.Create<FloatVariable>();
        var config = new RemoteGameConfig();
        config.intVariables.Add(new IntRemoteVariableDesc("lives", lives));
        config.floatVariables.Add(new FloatRemoteVariableDesc("speed", speed));
        config.Enable();

        Assert.Equal("cached", config.BalanceId);
        Assert.True(config.IsKXWelcomeRewardEnabled);
        // Nothing is cached under this key, so the built-in default is served, though only until
        // Init.
        Assert.Equal(RemoteGameConfig.DefaultApiBaseUrl, config.ApiBaseUrl);

        _remote.SetValue("level_balance_id", "b7");
        // Text that isn't wholly a number reads as 0, not as its leading 12. The float below
        // tolerates spaces and a decimal comma, so it becomes 1.5.
        _remote.SetValue("lives", "12abc");
        _remote.SetValue("speed", " 1,5 ");
        _remote.SetValue("game_analytics_enabled", "true");
        int changed = 0;
        config.AddListener(() => changed++);
        config.Init();
        // The second call does nothing, so the listener is told of one change.
        config.Init();

        Assert.Equal(1, changed);
        Assert.Equal("b7", config.BalanceId);
        // Keys the service holds nothing for read as empty once initialised, and the empty value is cached.
        Assert.Equal("", config.ApiBaseUrl);
        // The fallback tells a cached empty text from a missing entry. The -1 fallbacks below do
        // the same for a cached 0.
        Assert.Equal("", Prefs.GetString("Gamec_kx_api_base_url", "absent"));
        Assert.False(config.IsKXWelcomeRewardEnabled);
        Assert.Equal(0, Prefs.GetInt("Gamec_kx_welcome_reward_enabled", -1));
        Assert.Equal(0, lives.Value);
        Assert.Equal(1.5f, speed.Value);
        Assert.Equal(0, Prefs.GetInt("Gamec_lives", -1));
        Assert.Equal(1.5f, Prefs.GetFloat("Gamec_speed"));
        Assert.Equal(1, Prefs.GetInt("Gamec_game_analytics_enabled"));
        Assert.Equal("b7", Prefs.GetString("Gamec_level_balance_id"));

        // Added after Init, a listener is called at once, so latecomers don't miss the values.
        // That single call takes the count from 1 to 2.
        config.AddListener(() => changed++);
        Assert.Equal(2, changed);
    }

    [Fact]
    public void AfterInitAKeyWithOnlyARegisteredDefaultReadsTheDefaultAndAnAbsentOneReadsEmpty()
    {
        // These variables start with values that differ from what an empty remote entry gives, so
        // the results below show that Init overwrites authored values too.
        var lives = new IntVariable { Value = 5 };
        lives.Enable();
        var title = new StringVariable { Value = "authored" };
        title.Enable();
        var speed = new FloatVariable { Value = 2.5f };
        speed.Enable();
        var on = new BoolVariable { Value = true };
        on.Enable();
        var config = new RemoteGameConfig();
        config.intVariables.Add(new IntRemoteVariableDesc("lives", lives));
        config.stringVariables.Add(new StringRemoteVariableDesc("title", title));
        config.floatVariables.Add(new FloatRemoteVariableDesc("speed", speed));
        config.booleanVariables.Add(new RemoteBooleanVariableDesc("on", on));
        config.Enable();
        // A registered default counts as something the service holds, so lives becomes 3. The
        // other three keys have neither value nor default and fall to empty text, 0 and false.
        _remote.SetDefaults(new Dictionary<string, string> { ["lives"] = "3" });
        config.Init();

        Assert.Equal(3, lives.Value);
        Assert.Equal(3, Prefs.GetInt("Gamec_lives"));
        Assert.Equal("", title.Value);
        Assert.Equal(0f, speed.Value);
        Assert.False(on.Value);
        Assert.Equal("", config.ApiBaseUrl);
        Assert.Equal("", Prefs.GetString("Gamec_title", "absent"));
        Assert.Equal(0f, Prefs.GetFloat("Gamec_speed", -1f));
        Assert.Equal(0, Prefs.GetInt("Gamec_on", -1));
    }

    [Fact]
    public void ReEnablingServesTheCacheAgain()
    {
        var config = DataAsset.Create<RemoteGameConfig>();
        _remote.SetValue("level_balance_id", "r1");
        config.Init();
        _remote.SetValue("level_balance_id", "r2");
        // Turning the config off and on drops its initialised state. It reads r1, cached by the
        // first Init, although the service already holds r2, and only another Init fetches that.
        config.Disable();
        config.Enable();
        Assert.Equal("r1", config.BalanceId);
        config.Init();
        Assert.Equal("r2", config.BalanceId);
    }

    [Fact]
    public void RemoteCachedValuesServeCacheThenRemoteAndSaveUnderCachedKey()
    {
        Prefs.SetString("skin_name_cached", "winter");
        var skin = new RemoteCachedValue<string>("skin_name", "default");
        Assert.Equal("winter", skin.Value);
        _remote.SetValue("skin_name", "summer");
        // Activation makes the wrapper turn from its cached text to the service. The read that
        // follows also finds the new text saved under the key with the _cached suffix.
        _remote.Activate();
        Assert.Equal("summer", skin.Value);
        Assert.Equal("summer", Prefs.GetString("skin_name_cached"));
        Assert.Equal("default", new RemoteCachedValue<string>("other", "default").Value);
    }

    [Fact]
    public async Task LocalRemoteConfigReadsItsFileOnFetch()
    {
        var path = Path.Combine(_host.Engine.DataFolder, "rc.json");
        Directory.CreateDirectory(_host.Engine.DataFolder);
        File.WriteAllText(path, """{ "skin_name": "x", "n": 3, "on": true }""");
        var service = new LocalRemoteConfigService(path);
        service.SetDefaults(new Dictionary<string, string> { ["skin_name"] = "default", ["d"] = "1" });
        // The file already exists, but constructing the service doesn't read it; until a fetch
        // only registered defaults are known.
        Assert.Equal("default", service.GetValue("skin_name").StringValue);
        Assert.True(await service.FetchAndActivateAsync());
        Assert.True(service.IsUpdated);
        Assert.Equal("x", service.GetValue("skin_name").StringValue);
        // Values are kept as text whatever their JSON type, so the number 3 comes back as the
        // string 3.
        Assert.Equal("3", service.GetValue("n").StringValue);
        Assert.True(service.GetValue("on").BooleanValue);
        // Source tells where a value came from: d is missing from the file and falls back to its
        // default, while none is known nowhere and is reported as Static.
        Assert.Equal(RemoteValueSource.Default, service.GetValue("d").Source);
        Assert.Equal(RemoteValueSource.Static, service.GetValue("none").Source);
    }

    [Theory]
    [InlineData("{ \"skin_name\": ")]
    [InlineData("[\"skin_name\", \"y\"]")]
    public async Task ADamagedLocalFileIsAFailedFetchAndKeepsTheLastGoodValues(string damaged)
    {
        var path = Path.Combine(_host.Engine.DataFolder, "rc.json");
        Directory.CreateDirectory(_host.Engine.DataFolder);
        var service = new LocalRemoteConfigService(path);
        service.SetDefaults(new Dictionary<string, string> { ["skin_name"] = "default" });
        int updates = 0;
        service.Updated += () => updates++;

        File.WriteAllText(path, damaged);
        // Damage is reported by the result, not by an exception, and leaves no trace: no event, no
        // updated state, and the default still served.
        Assert.False(await service.FetchAndActivateAsync());
        Assert.False(service.IsUpdated);
        Assert.Equal(0, updates);
        Assert.Equal(RemoteValueSource.Default, service.GetValue("skin_name").Source);

        File.WriteAllText(path, """{ "skin_name": "x" }""");
        Assert.True(await service.FetchAndActivateAsync());
        File.WriteAllText(path, damaged);
        // After one good fetch, a damaged file costs nothing: x stays in force, IsUpdated stays
        // true and the event count remains 1.
        Assert.False(await service.FetchAndActivateAsync());
        Assert.Equal(1, updates);
        Assert.True(service.IsUpdated);
        Assert.Equal("x", service.GetValue("skin_name").StringValue);
    }

    [Fact]
    public async Task AChangedLocalFileIsReportedAsARealTimeUpdateOfTheChangedKeys()
    {
        var path = Path.Combine(_host.Engine.DataFolder, "rc.json");
        Directory.CreateDirectory(_host.Engine.DataFolder);
        File.WriteAllText(path, """{ "a": "1", "b": 2 }""");
        var service = new LocalRemoteConfigService(path);
        service.PollEvery(_host.Engine, 2);
        Assert.True(await service.FetchAndActivateAsync());
        var heard = new List<RemoteConfigUpdate>();
        // Subscribed after the first fetch, so the starting values aren't part of what is heard.
        service.ConfigUpdated += heard.Add;
        var stamp = File.GetLastWriteTimeUtc(path);

        File.WriteAllText(path, """{ "a": "1", "b": 3, "c": true }""");
        // The time is set forward by hand because two quick writes might otherwise share a
        // timestamp and look like an unchanged file.
        File.SetLastWriteTimeUtc(path, stamp.AddSeconds(10));
        // 10 frames of 0.1 s make 1 s, short of the 2 s interval. The next 15 bring the total to
        // 2.5 s, past one poll.
        _host.StepFrames(10, 0.1f);
        Assert.Empty(heard);                          // polled every 2 s of unscaled time
        _host.StepFrames(15, 0.1f);
        // Only keys that differ are listed: a kept its value, b went from 2 to 3, and c is new.
        Assert.Equal(["b", "c"], Assert.Single(heard).UpdatedKeys);
        Assert.Equal("3", service.GetValue("b").StringValue);

        File.WriteAllText(path, """{ "b": """);
        File.SetLastWriteTimeUtc(path, stamp.AddSeconds(20));
        // A broken file is still reported to listeners, but as an error with no keys, and the
        // earlier values remain readable.
        _host.StepFrames(25, 0.1f);
        Assert.Equal(2, heard.Count);
        Assert.NotNull(heard[1].Error);
        Assert.Empty(heard[1].UpdatedKeys);
        Assert.Equal("3", service.GetValue("b").StringValue);
    }

    [Fact]
    public void PlayerStatisticsCountSessionsAndGamesUnderTheirKeys()
    {
        var stats = new PlayerStatsController();
        var id = stats.OnSessionStart();
        Assert.Equal(36, id.Length);
        Assert.Equal(1, Prefs.GetInt("ONDREL_STATS_TOTAL_SESSIONS_PLAYED"));
        Assert.Equal(id, Prefs.GetString("ONDREL_SESSION_ID"));
        Assert.Equal(1, stats.OnGameStart(Difficulty.Easy));
        Assert.Equal(2, stats.OnGameStart(Difficulty.Easy));
        Assert.Equal(1, stats.OnGameStart(Difficulty.Hard));
        Assert.Equal(1, stats.OnGameComplete(Difficulty.Easy));
        // 9 has no name in the enum, so the key further down ends in the number itself.
        Assert.Equal(1, stats.OnGameFail((Difficulty)9));
        // Only starts count towards the total: two Easy and one Hard. The completion and the
        // failure go to their own keys.
        Assert.Equal(3, Prefs.GetInt("ONDREL_STATS_TOTAL_GAMES_PLAYED"));
        Assert.Equal(2, Prefs.GetInt("ONDREL_STATS_TOTAL_GAMES_Start_BY_DIFFICULTY_Easy"));
        Assert.Equal(1, Prefs.GetInt("ONDREL_STATS_TOTAL_GAMES_Complete_BY_DIFFICULTY_Easy"));
        Assert.Equal(1, Prefs.GetInt("ONDREL_STATS_TOTAL_GAMES_Fail_BY_DIFFICULTY_9"));

        // A new controller continues from the stored numbers, so the totals survive a restart
        // while the session id is replaced.
        var next = new PlayerStatsController();
        Assert.NotEqual(id, next.OnSessionStart());
        Assert.Equal(2, next.TotalSessionsPlayed);
        Assert.Equal(2, next.TotalGamesPlayed(Difficulty.Easy));
    }

    [Fact]
    public void SessionLengthCountsWholeSecondsOnTheWallClock()
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // The lambda captures the variable, not its value, so assigning now moves the clock that
        // the controller reads.
        WallClock.Set(() => now);
        try
        {
            var stats = new PlayerStatsController();
            now = now.AddSeconds(2.7);
            stats.UpdateSessionLength();
            // 2.7 s counts as 2: the fraction is cut off.
            Assert.Equal(2, stats.SessionLengthInSec);
            now = now.AddSeconds(-10);
            stats.UpdateSessionLength();
            // The clock went back, to 2.7 - 10 = -7.3 s from the start. The length isn't held at
            // zero, and it is cut towards zero, giving -7 where rounding down would give -8.
            Assert.Equal(-7, Prefs.GetInt("ONDREL_SESSION_LENGTH"));
        }
        finally
        {
            // The clock override is static, so it is lifted even when an assertion fails;
            // otherwise later tests would run on the frozen time.
            WallClock.Set(null);
        }
    }
}

/// <summary>
/// Needs its own class because the asset must be on disk, and its folder handed over as content
/// root, when the host is constructed.
/// </summary>
public sealed class StudioAssetFileTests : IDisposable
{
    /// <summary>
    /// The random part of the name keeps runs from meeting in one folder, which matters as Dispose
    /// deletes it with all its contents.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-studio-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public StudioAssetFileTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "studio"));
        File.WriteAllText(Path.Combine(_folder, "studio", "RemoteGameConfig.json"), """
            { "_balanceId": "authored", "_apiBaseUrl": "https://example.invalid/",
              "intVariables": [ { "name": "max_lives", "variable": { "_value": 5 } } ] }
            """);
        _host = new HeadlessHost(content: new global::Platform.Resources.ContentRoot(_folder));
    }

    public void Dispose()
    {
        // The host goes first so that it no longer works on the folder when that is removed.
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void ConfigurationAssetsLoadFromContentWithTheirInlineVariables()
    {
        // Must be set before loading: the config picks up cached numbers as it loads, so this 8
        // replaces the 5 authored in the asset. The balance id has no cached entry and keeps its
        // authored text.
        _host.Engine.Preferences.SetInt("Gamec_max_lives", 8);
        var config = StudioAssets.Load<RemoteGameConfig>("studio/RemoteGameConfig")!;
        Assert.Equal("authored", config.BalanceId);
        Assert.Equal("https://example.invalid/", config.ApiBaseUrl);
        Assert.Equal("max_lives", config.intVariables[0].Name);
        Assert.Equal(8, config.intVariables[0].Variable!.Value);
        // A missing asset gives null, not an exception.
        Assert.Null(StudioAssets.Load<RemoteGameConfig>("studio/Absent"));
    }
}
