/*
 * Tests the remote configuration wrapper, its typed reads and the values cached in preferences
 * between runs. The constructor installs a local service and registers the initialisers, but the
 * first fetch completes only while frames are stepped, so each test can prepare remote values or
 * preferences beforehand. Update carries the fixture past that fetch. Later tests push real-time
 * changes or errors, damage the first fetch, or hold back the connection or the dependency check.
 */
using Platform.Core;
using Platform.Services;
using Ravelo;
using Ravelo.FirebaseServices;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

[Collection(KitCollection.Name)]
public sealed class RemoteValueTests : IDisposable
{
    private readonly KitFixture _kit = new();
    private readonly LocalRemoteConfigService _remote = new();

    public RemoteValueTests()
    {
        VendorServices.Install(_kit.Engine, remoteConfig: _remote);
        AppInit.InitializeServices([typeof(FirebaseRemoteConfigController), typeof(MainThreadDispatcher), typeof(FirebaseInitializer)]);
    }

    public void Dispose() => _kit.Dispose();

    private void Update()
    {
        Assert.True(_kit.StepUntilReal(() => FirebaseRemoteConfigController.IsUpdated, 0.02f, 100));
        // One more frame after the flag turns true, so that work following the update has run
        // before a test looks.
        _kit.Host.Step();
    }

    /// <summary>
    /// The fallback is -1, so a 0 means that text was found but did not parse. "3.5" read as an int
    /// gives 0, not 3, and "1,5" read as a float gives 1.5, so a comma passes as the decimal sign.
    /// </summary>
    [Theory]
    [InlineData("3.5", 0, 3.5f)]
    [InlineData("abc", 0, 0f)]
    [InlineData("1,5", 0, 1.5f)]
    [InlineData("7", 7, 7f)]
    public void Typed_reads_answer_the_default_until_updated_and_zero_for_unparsable_text(string text, int asInt, float asFloat)
    {
        _remote.SetValue("k", text);
        Assert.True(FirebaseRemoteConfigController.IsDefaultValue("k"));
        Assert.Equal(-1, FirebaseRemoteConfigController.GetValue("k", -1));
        Update();
        Assert.Equal(asInt, FirebaseRemoteConfigController.GetValue("k", -1));
        Assert.Equal(asFloat, FirebaseRemoteConfigController.GetValue("k", -1f));
        // A key the service does not know answers the fallback even after the update, unlike
        // unparsable text.
        Assert.Equal(-1, FirebaseRemoteConfigController.GetValue("absent", -1));
    }

    /// <summary>
    /// With the kind's cap set to 5, each read answers 5 and the id's cap of 2 is passed over.
    /// Without it the first read answers 999999 and later ones 2.
    /// </summary>
    [Theory]
    [InlineData(false, 999999, 2)]
    [InlineData(true, 5, 5)]
    public void The_id_cap_of_a_unit_applies_from_the_second_test_on_when_its_kinds_cap_is_missing(bool kindSet, int first, int second)
    {
        _remote.SetValue("adShowCap_inter-id", "2");
        if (kindSet)
            _remote.SetValue("adShowCap_inter", "5");
        Update();
        var cap = new Ravelo.AdNetworks.AdUnitShowCapMultiKey("inter-id", Ravelo.AdNetworks.AdUnitType.interstitial);
        // Reading changes the object's state, so all three reads use one instance; the third shows
        // that the answer has settled.
        Assert.Equal(first, cap.Value);
        Assert.Equal(second, cap.Value);
        Assert.Equal(second, cap.Value);
    }

    [Fact]
    public void A_cached_value_answers_the_last_run_copy_then_the_new_value_and_keeps_it()
    {
        // The copy is stored under the key plus "_cached" and must be there before the value is
        // first read, where it wins over the default of 3.
        _kit.Engine.Preferences.SetInt("level_cap_cached", 7);
        var value = new FirebaseRemoteCachedValue<int>("level_cap", 3);
        var fresh = new FirebaseRemoteCachedValue<int>("fresh", 3);
        Assert.Equal(7, value.Value);
        Assert.Equal(3, fresh.Value);

        _remote.SetValue("level_cap", "9");
        Update();
        Assert.Equal(9, value.Value);
        Assert.Equal(3, fresh.Value);
        Assert.True(fresh.IsDefault);
        _kit.Host.Step();
        Assert.Equal(9, _kit.Engine.Preferences.GetInt("level_cap_cached"));
        // A value the service does not know has its default stored as its copy too.
        Assert.Equal(3, _kit.Engine.Preferences.GetInt("fresh_cached"));
        Assert.False(_kit.Engine.Preferences.HasKey("__level_cap_cached"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_cached_flag_reads_true_only_for_a_stored_one(int stored, bool expected)
    {
        _kit.Engine.Preferences.SetInt("switch_cached", stored);
        // The default is the opposite of the expected answer, so the result must come from the
        // preference. A stored 2, for instance, reads false although the default is true.
        Assert.Equal(expected, new FirebaseRemoteCachedValue<bool>("switch", !expected).Value);
    }

    [Fact]
    public void Defaults_registered_before_the_update_are_handed_over_once_as_one_map()
    {
        var wrapper = FirebaseRemoteConfigController.instance!;
        wrapper.AddDefault("VREL", "1", true);
        wrapper.AddDefault("UseInApp", false, true);
        int waiting = 0;
        wrapper.ExecuteWhenInited(() => waiting++);
        // Still waiting: before the update the action is queued, while after it a second one runs
        // at once, which takes the count to 2.
        Assert.Equal(0, waiting);
        Update();
        Assert.Equal(1, waiting);
        Assert.Equal("1", _remote.GetValue("VREL").StringValue);
        // The bool default is handed to the service as the lower-case text "false".
        Assert.Equal("false", _remote.GetValue("UseInApp").StringValue);
        wrapper.ExecuteWhenInited(() => waiting++);
        Assert.Equal(2, waiting);

        // Read back through the wrapper: a registered default is the service's value, an unknown key is not.
        Assert.Equal("1", FirebaseRemoteConfigController.GetValue<string?>("VREL", null));
        // The fallback here is true, so false can only have come from the registered default.
        Assert.False(FirebaseRemoteConfigController.GetValue("UseInApp", true));
        Assert.False(FirebaseRemoteConfigController.IsDefaultValue("VREL"));
        Assert.True(FirebaseRemoteConfigController.IsDefaultValue("absent"));
        Assert.Equal("d", FirebaseRemoteConfigController.GetValue("absent", "d"));
        Assert.Equal(1, new FirebaseRemoteCachedValue<int>("VREL", 5).Value);
    }

    [Fact]
    public void A_real_time_update_writes_the_copies_by_their_text_then_activates_and_refreshes_cached_values()
    {
        var cap = new FirebaseRemoteCachedValue<int>("level_cap", 3);
        _remote.SetValue("level_cap", "9");
        Update();
        Assert.Equal(9, cap.Value);
        int updates = 0;
        FirebaseRemoteConfigController.OnDataUpdated.Add(() => updates++);
        // Read after Update, so the first fetch's activation is not part of the difference checked
        // below.
        var before = FirebaseRemoteConfigController.Activations;

        _remote.PushUpdate(new Dictionary<string, string>
        {
            ["level_cap"] = "11", ["ratio"] = "4", ["speed"] = "2.5", ["flag"] = "TRUE", ["name"] = "abc",
        });
        var prefs = _kit.Engine.Preferences;
        // No frame has been stepped since the push, so the copies are written during the call
        // itself, ahead of the activation. "TRUE" is kept as the integer 1, "2.5" as a float, and
        // "abc" as text.
        Assert.Equal(11, prefs.GetInt("level_cap_cached"));
        Assert.Equal(4, prefs.GetInt("ratio_cached", -1)); // the form follows the text: "4" is kept as an integer
        Assert.Equal(2.5f, prefs.GetFloat("speed_cached"));
        Assert.Equal(1, prefs.GetInt("flag_cached"));
        Assert.Equal("abc", prefs.GetString("name_cached"));

        Assert.True(_kit.StepUntilReal(() => updates == 1, 0.02f, 50));
        // Three spare frames would expose a second notification for the same push.
        _kit.Host.StepFrames(3);
        Assert.Equal(1, updates);
        Assert.Equal(before + 1, FirebaseRemoteConfigController.Activations);
        Assert.Equal(11, cap.Value);
        Assert.True(FirebaseRemoteConfigController.IsUpdated);
    }

    [Fact]
    public void A_real_time_update_with_an_error_changes_nothing()
    {
        Update();
        int updates = 0;
        FirebaseRemoteConfigController.OnDataUpdated.Add(() => updates++);
        _remote.PushError("stream closed");
        _kit.Host.StepFrames(5);
        Assert.Equal(0, updates);
        Assert.False(_kit.Engine.Preferences.HasKey("level_cap_cached"));
    }

    [Fact]
    public void After_a_failed_first_fetch_a_real_time_update_still_activates_but_the_wrapper_stays_not_updated()
    {
        var path = Path.Combine(_kit.Engine.DataFolder, "damaged.json");
        Directory.CreateDirectory(_kit.Engine.DataFolder);
        File.WriteAllText(path, "{ not json");
        var damaged = new LocalRemoteConfigService(path);
        // Replaces the service from the constructor before any frame has run, so the first fetch
        // reads the damaged file.
        VendorServices.Install(_kit.Engine, remoteConfig: damaged);
        // IsUpdated stays false after a failed fetch, so the test waits for the update listener
        // instead.
        Assert.True(_kit.StepUntilReal(() => damaged.HasUpdateListeners, 0.02f, 100));
        int updates = 0;
        FirebaseRemoteConfigController.OnDataUpdated.Add(() => updates++);

        damaged.PushUpdate(new Dictionary<string, string> { ["level_cap"] = "5" });
        Assert.True(_kit.StepUntilReal(() => updates == 1, 0.02f, 50));
        Assert.False(FirebaseRemoteConfigController.IsUpdated);
        Assert.Equal(5, _kit.Engine.Preferences.GetInt("level_cap_cached"));
        // The pushed 5 is in the preferences, but direct reads keep answering the fallback while
        // the wrapper is not updated.
        Assert.Equal(3, FirebaseRemoteConfigController.GetValue("level_cap", 3));
    }

    [Fact]
    public void Offline_no_fetch_starts_and_values_keep_their_defaults()
    {
        KitNet.Reachability = new global::Platform.Net.NetworkReachability { ForcedReachable = false };
        // 200 frames of 0.05 s are 10 s, more than the 3 s retry delay of the dependency check.
        _kit.Host.StepFrames(200, 0.05f);
        Assert.False(FirebaseInitializer.IsFirebaseInitialized);
        Assert.False(FirebaseRemoteConfigController.IsUpdated);
        Assert.Equal("d", new FirebaseRemoteCachedValue<string>("s", "d").Value);
    }

    [Fact]
    public void A_failed_dependency_check_is_retried_after_three_seconds()
    {
        var core = new LocalCloudServicesCore();
        // One failing answer is queued; the second check finds the queue empty and succeeds.
        core.Answers.Enqueue(CloudDependencyStatus.UnavailableUpdating);
        CloudServices.Core = core;
        _kit.Host.StepFrames(5, 0.1f);
        Assert.Equal(1, core.Checks);
        Assert.False(FirebaseInitializer.IsFirebaseInitialized);
        // With the first 0.5 s this makes 3.0 s in all, but the wait began with the first check,
        // after stepping had started, so no second check is due yet. Another 1 s takes it past the
        // delay.
        _kit.Host.StepFrames(25, 0.1f);
        Assert.Equal(1, core.Checks);
        _kit.Host.StepFrames(10, 0.1f);
        Assert.Equal(2, core.Checks);
        _kit.Host.StepFrames(3, 0.1f);
        Assert.True(FirebaseInitializer.IsFirebaseInitialized);
    }
}
