/*
 * Checks the download of the remote configuration from start to announcement against a loopback
 * server. The nested start prepares network, data, player and a local document of version 3,
 * subscribes to the three announcements and then initialises the manager; the tests step frames
 * until it reports itself loaded. A downloaded document replaces the local one only under certain
 * conditions, and whichever is in force is saved and announced. Without an address the local
 * document is announced at once, and with the test switch on no request is made.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Resources;
using Tests.gamedb.data;
using Tests.kit.services;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>The remote configuration downloaded from the data folder's address: the version sync against the
/// shipped document, the saved copy, the A/B group document, the announcements and the per-level overrides.</summary>
[Collection(Tests.kit.KitCollection.Name)]
public sealed class RemoteConfigDownloadTests
{
    private sealed class Start : IDisposable
    {
        public readonly HeadlessHost Host = new();
        /// <summary>
        /// The announcements in the order they came, each as its name and the document's version,
        /// such as "local 3".
        /// </summary>
        public readonly List<string> Heard = new();
        private readonly List<Subscription> _subscriptions = new();

        /// <summary>
        /// Everything that the load reads is set before Init: reachability, address, data, player
        /// and local document. The subscriptions also come first, because the local announcement is
        /// made inside Init and would be missed otherwise. The callback runs last before Init, so
        /// it can override what was set here.
        /// </summary>
        public Start(LoopbackServer? server, Action<RemoteConfigManagerImpl>? beforeInit = null)
        {
            Ravelo.KitNet.Reachability = new global::Platform.Net.NetworkReachability { ForcedReachable = true };
            // Without a server the address is empty, which leads to the path that uses local data
            // only.
            Ravelo.ServiceAddresses.Current = new Ravelo.ServiceAddresses { remoteConfigUrl = server is null ? "" : server.Url + "/config.json" };
            var data = new GameObject("data").AddComponent<DataManagerImpl>();
            data.GameDBJson = new TextAsset("GameDB", ShippedTexts.Game);
            data.LogicDBJson = new TextAsset("LogicDB", ShippedTexts.Logic);
            data.Init(false);
            Singleton<Vantor.Korv.DataManagerImpl>.instance!.Init(true);
            PlayerManager.instance!.Init(true);
            // The handler must be given as a pair of add and remove, since the events are static
            // and would otherwise keep it after the test.
            void On(Action<Action<RemoteConfigData>> add, Action<Action<RemoteConfigData>> remove, string name) =>
                _subscriptions.Add(Subscription.To<RemoteConfigData>(Host.Engine, h => add(h), h => remove(h), d => Heard.Add(name + " " + d.version)));
            On(h => RemoteConfigManagerImpl.OnLocalDataLoaded += h, h => RemoteConfigManagerImpl.OnLocalDataLoaded -= h, "local");
            On(h => RemoteConfigManagerImpl.OnRemoteDataLoaded += h, h => RemoteConfigManagerImpl.OnRemoteDataLoaded -= h, "remote");
            On(h => RemoteConfigManagerImpl.OnConfigDataLoaded += h, h => RemoteConfigManagerImpl.OnConfigDataLoaded -= h, "config");
            Remote.localData = new RemoteConfigData { version = "3" };
            beforeInit?.Invoke(Remote);
            Remote.Init(true);
        }

        public RemoteConfigManagerImpl Remote => Singleton<RemoteConfigManagerImpl>.instance!;

        /// <summary>
        /// The limit of 15 seconds is wall time, whatever length each frame has in game time. The
        /// short sleep gives the server's answer real time to arrive between frames. It returns
        /// false when the limit runs out, so the caller's assert fails instead of the test hanging.
        /// </summary>
        public bool StepUntilLoaded(float frameSeconds = 0.02f)
        {
            var wall = System.Diagnostics.Stopwatch.StartNew();
            while (!Remote.IsLoaded && wall.Elapsed < TimeSpan.FromSeconds(15))
            {
                Host.Step(frameSeconds);
                Thread.Sleep(1);
            }
            return Remote.IsLoaded;
        }

        public void Dispose()
        {
            // The handlers are removed from the static events while the host they were bound to
            // still exists.
            foreach (var s in _subscriptions)
                s.Dispose();
            Host.Dispose();
        }
    }

    /// <summary>
    /// A levels section with a difficulty, a lose condition the game data knows and a win condition
    /// it does not, so one document serves both the accepted and the refused case.
    /// </summary>
    private const string Level = "\"l\":{\"l\":[{\"id\":\"Level_0002\",\"d\":2,\"lC\":[{\"id\":\"moves\",\"amount\":7}],\"wC\":[{\"id\":\"nope\",\"amount\":1}]}]}";

    [Fact]
    public void The_download_waits_in_real_time_so_a_fast_stepped_clock_does_not_cut_it_short()
    {
        // The answer comes half a second (real time) late, while each frame moves the game clock on a whole second:
        // counted in game time the 5 s limit would run out after five quick frames.
        using var server = new LoopbackServer("{\"v\":\"5\"}", 200) { Delay = TimeSpan.FromMilliseconds(500) };
        using var start = new Start(server);
        Assert.True(start.StepUntilLoaded(frameSeconds: 1f));
        Assert.Equal("5", start.Remote.ConfigData.version);
    }

    /// <summary>
    /// Only 5 is newer than the local 3. An equal or older version, a minimum game version of 99.0,
    /// a version that is no number, a text that is no JSON and a status of 503 all leave 3 in
    /// force.
    /// </summary>
    [Theory]
    [InlineData("{\"v\":\"5\"," + Level + "}", 200, "5")]
    [InlineData("{\"v\":\"3\"," + Level + "}", 200, "3")]
    [InlineData("{\"v\":\"2\"}", 200, "3")]
    [InlineData("{\"v\":\"9\",\"mV\":\"99.0\"}", 200, "3")]
    [InlineData("{\"v\":\"x1\"}", 200, "3")]
    [InlineData("not a document", 200, "3")]
    [InlineData("", 503, "3")]
    public void The_downloaded_document_is_in_force_only_when_newer_and_the_result_is_saved_and_announced(string body, int status, string inForce)
    {
        using var server = new LoopbackServer(body, status);
        using var start = new Start(server);
        // Heard before the first frame: the local document is announced during Init, while the
        // load itself is still open.
        Assert.Equal(["local 3"], start.Heard);
        Assert.False(start.Remote.IsLoaded);
        Assert.True(start.StepUntilLoaded());

        Assert.Equal(inForce, start.Remote.ConfigData.version);
        // A failed or refused download syncs and saves the local document all the same.
        Assert.Equal(["local 3", "remote " + inForce, "config " + inForce], start.Heard);
        Assert.Contains("\"v\":\"" + inForce + "\"", start.Host.Engine.Preferences.GetString(RemoteConfigManagerImpl.PREFS_LOCAL_CONFIG, ""));
        // Separates the two cases that carry a levels section. Version 5 brings its difficulty of
        // 2; the equal version 3 is dropped with its section, and -1 means there is no override.
        Assert.Equal(inForce == "5" ? 2 : -1, start.Remote.GetRemoteLevelDifficulty("Level_0002"));
    }

    [Fact]
    public void A_document_past_any_real_configurations_size_is_refused_with_its_reason_and_the_one_in_use_kept()
    {
        // The padding alone reaches the limit and the rest of the text takes it over. Version 9
        // would win if the document were accepted, so the 3 below proves the refusal.
        string huge = "{\"v\":\"9\",\"pad\":\"" + new string('x', (int)RemoteConfigManagerImpl.MaxDocumentBytes) + "\"}";
        using var server = new LoopbackServer(huge);
        // Capturing starts before the manager does, so messages logged during Init are included.
        using var log = Log.Capture();
        using var start = new Start(server);
        Assert.True(start.StepUntilLoaded());

        Assert.Equal("3", start.Remote.ConfigData.version);
        // The local document in force after the refusal is synced against itself: it is up to date.
        Assert.True(log.Contains("[RemoteConfigManagerImpl] Local Config Data is up-to-date."));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("<color=red>[RemoteConfigManagerImpl]</color> ⚠️ Unable to get remote data from ", StringComparison.Ordinal)
            && m.EndsWith("Error: The answer is larger than " + RemoteConfigManagerImpl.MaxDocumentBytes + " bytes", StringComparison.Ordinal));
        // Shows that the saved text is the small local document and not the padded one.
        Assert.True(start.Host.Engine.Preferences.GetString(RemoteConfigManagerImpl.PREFS_LOCAL_CONFIG, "").Length < 64 * 1024);
    }

    [Fact]
    public void The_levels_section_overrides_the_difficulty_and_a_condition_list_naming_an_unknown_condition_is_refused_whole()
    {
        using var server = new LoopbackServer("{\"v\":\"5\"," + Level + "}");
        using var log = Log.Capture();
        using var start = new Start(server);
        Assert.True(start.StepUntilLoaded());
        // Asked through the map manager, to show that the override reaches the code that uses it
        // and not just the configuration's own getter.
        Assert.Equal(2, Singleton<MapManagerImpl>.instance!.GetMapLevelDifficulty("Level_0002", "MapDefault"));
        Assert.Equal(7, Assert.Single(start.Remote.GetRemoteLoseConditionLevelsConfig("Level_0002")!).amount);
        // The unknown condition makes the whole win list null, while the lose list of the same
        // level stays in use.
        Assert.Null(start.Remote.GetRemoteWinConditionLevelsConfig("Level_0002"));
        Assert.Contains("[RemoteConfigManagerImpl] Remote win condition ID: nope is not in the GameDB. Check remote config file and fix it", log.Messages(LogLevel.Error));
        // A level the section does not mention has no override, which is null and not an empty
        // list.
        Assert.Null(start.Remote.GetRemoteLoseConditionLevelsConfig("Level_0003"));
    }

    [Fact]
    public void The_group_document_of_the_players_ab_group_replaces_the_downloaded_one_and_the_group_is_kept()
    {
        // One test with a single group, so the draw can only give B, and the one file listed names
        // B.
        const string first = "{\"v\":\"4\",\"aB\":{\"t\":[{\"id\":\"T\",\"g\":[{\"id\":\"B\",\"w\":1}]}],\"cF\":[{\"u\":\"http://127.0.0.1:1/b.json\",\"tG\":[{\"tId\":\"T\",\"gId\":\"B\"}]}]}}";
        using var server = new LoopbackServer([first, "{\"v\":\"6\"}"]);
        using var start = new Start(server);
        Assert.True(start.StepUntilLoaded());
        // The group file's address is the document's own; this server answers every address with its next text.
        Assert.Equal("B", start.Remote.GetRemoteconfigId());
        // The choice is also written to the player's record, from where a later start takes it up
        // again.
        Assert.Equal("T:B", string.Join(",", PlayerManager.instance!.GetCurrentPlayerData()!.abTest!.groups!.Select(g => g.testId + ":" + g.groupId)));
    }

    [Fact]
    public void Without_an_address_the_local_document_is_announced_within_the_start_call()
    {
        using var log = Log.Capture();
        // No frame is stepped here: the load has ended by the time the constructor returns.
        using var start = new Start(null);
        Assert.True(start.Remote.IsLoaded);
        // There is no "remote" entry, since nothing was downloaded, and the next assert shows that
        // nothing was saved either.
        Assert.Equal(["local 3", "config 3"], start.Heard);
        Assert.Equal("", start.Host.Engine.Preferences.GetString(RemoteConfigManagerImpl.PREFS_LOCAL_CONFIG, ""));
        Assert.True(log.Contains("[RemoteConfigManagerImpl] Unable to get remote data from . Using Local data. Error: NULL or EMPTY URL"));
        Assert.True(log.Contains("[RemoteConfigManagerImpl] Using local data.", LogLevel.Warning));

        // The same load without an address, asked again, announces the local document again.
        start.Remote.loadRemoteConfigData();
        Assert.Equal(["local 3", "config 3", "config 3"], start.Heard);
        Assert.Null(start.Remote.GetSpecialOffers());
        Assert.True(log.Contains("[RemoteConfigManagerImpl] Unable to get Special Offers form remote data.", LogLevel.Warning));
    }

    [Fact]
    public void The_test_switch_puts_its_settings_document_in_force_and_loads_and_announces_nothing()
    {
        var texts = new RemoteLocalizationData();
        var events = new RemoteEventsConfigData { minLevel = 7 };
        using var server = new LoopbackServer("{\"v\":\"5\"}");
        // The switch and the settings document have to be set through the callback, because Init
        // decides on the way to load.
        using var start = new Start(server, remote =>
        {
            remote.useTestRemoteBonfig = true;
            remote.settingsRemoteConfig = new RemoteConfigSettings { RemoteConfig = new RemoteConfigData { version = "7", remoteLocalization = texts, events = events } };
        });
        // Frames are stepped for a fixed count because there is no loaded state to wait for; they
        // give a wrongly started download the chance to show.
        start.Host.StepFrames(30);
        Assert.False(start.Remote.IsLoaded);
        Assert.Equal(["local 3"], start.Heard);
        // The getters read the settings document; the configuration record is only handed out once announced.
        Assert.Same(texts, start.Remote.GetRemoteLocalization());
        Assert.Same(events, start.Remote.GetRemoteEvents());
        Assert.Equal(7, start.Remote.MinLevelToUnlockEvents());
        Assert.Equal("", start.Remote.ConfigData.version);
        // No request reached the server, although its address was set and it offered a newer
        // version.
        Assert.Empty(server.Heads);
    }
}
