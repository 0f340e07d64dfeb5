/*
 * Checks how AppInit.InitializeServices makes the singleton services: their order, which are left
 * out, what a repeated or failed start does, and how the settings text reaches
 * SerializableSettings. The small services declared here append to the static Calls list from
 * their hooks, so a test clears the list, starts the services and compares the recorded sequence.
 * Stepping the host adds the frame entries. Calls, Failing.Fail and the singleton instances are
 * static, so the tests rely on running one after another, each with a fixture or host built before
 * anything starts.
 */
using Ravelo;
using VeltrixSDK;
using Xunit;

namespace Tests.kit.services;

/// <summary>
/// xUnit runs the tests of one collection in turn, which the shared static state needs.
/// </summary>
[Collection("KitBootstrap")]
public sealed class BootstrapTests
{
    /// <summary>
    /// Entries read "Type.hook", some with ":detail" after it. The creation test takes the text
    /// before the dot as the service's name, so a new entry must keep that form.
    /// </summary>
    internal static readonly List<string> Calls = new();

    /// <summary>
    /// Adds to its entries whether instance was set when the hook ran: "none" in both creation
    /// hooks, "set" by the first-frame hook. Code in OnCreate therefore cannot rely on instance.
    /// </summary>
    public sealed class Alpha : SingletonMonoless<Alpha>
    {
        internal override void OnCreate() => Calls.Add("Alpha.create:" + (instance is null ? "none" : "set"));
        internal override void OnCreateSingleton() => Calls.Add("Alpha.singleton:" + (instance is null ? "none" : "set"));
        internal override void OnFirstFrame() => Calls.Add("Alpha.first:" + (instance is null ? "none" : "set"));
        internal override void OnFrame() => Calls.Add("Alpha.frame");
    }

    public sealed class Beta : SingletonMonoless<Beta>
    {
        internal override void OnCreate() => Calls.Add("Beta.create");
        internal override void OnFrame() => Calls.Add("Beta.frame");
        internal override void OnFocusChange(bool hasFocus) => Calls.Add("Beta.focus:" + hasFocus);
    }

    /// <summary>
    /// Stands last in Declared yet is created first. Nothing but its name sets it apart from the
    /// other services here.
    /// </summary>
    public sealed class ServicesInitializer : SingletonMonoless<ServicesInitializer>
    {
        internal override void OnCreate() => Calls.Add("ServicesInitializer.create");
        internal override void OnFrame() => Calls.Add("ServicesInitializer.frame");
    }

    /// <summary>
    /// Breaks off a start part-way while Fail is true, so that a second start can be tried over a
    /// half-made set of services.
    /// </summary>
    public sealed class Failing : SingletonMonoless<Failing>
    {
        internal static bool Fail = true;

        internal override void OnCreate()
        {
            // Recorded before the throw, so a failed attempt leaves an entry too.
            Calls.Add("Failing.create");
            if (Fail)
                throw new InvalidOperationException("not yet");
        }
    }

    private static readonly Type[] Declared = [typeof(Alpha), typeof(Beta), typeof(ServicesInitializer)];

    /// <summary>
    /// The second case disables one service. The third shows that the initialiser can be disabled
    /// as well and that an unknown name does no harm. The fourth shows that names are matched with
    /// their case: "alpha" leaves Alpha running.
    /// </summary>
    [Theory]
    [InlineData("[]", "ServicesInitializer,Alpha,Beta")]
    [InlineData("""["Alpha"]""", "ServicesInitializer,Beta")]
    [InlineData("""["ServicesInitializer","Beta","NoSuchService"]""", "Alpha")]
    [InlineData("""["alpha"]""", "ServicesInitializer,Alpha,Beta")]
    public void The_initialiser_comes_first_and_disabled_services_are_never_made(string disabled, string created)
    {
        Calls.Clear();
        // The disabled list is spliced in as raw JSON, and the three braces close
        // singletonMonolessSettings, configScriptable and the root.
        using var kit = new KitFixture("""{"configScriptable":{"singletonMonolessSettings":{"controllersDisabled":""" + disabled + "}}}");
        AppInit.InitializeServices(Declared);

        // "Alpha.create:none" becomes "Alpha", while "Alpha.singleton:none" is filtered out, so
        // each made service counts once.
        var made = Calls.Where(c => c.Contains(".create")).Select(c => c.Split('.')[0]);
        Assert.Equal(created, string.Join(",", made));
        Assert.Equal(created.Contains("Alpha"), Alpha.instance is not null);
        Assert.Equal(created.Contains("Beta"), Beta.instance is not null);
        Assert.True(AppInit.IsInited);
    }

    [Fact]
    public void Hooks_run_in_bootstrap_order_and_the_first_frame_hook_comes_a_frame_later()
    {
        Calls.Clear();
        using var kit = new KitFixture();
        AppInit.InitializeServices(Declared);
        // The second call must add nothing: the expected list holds each creation once.
        AppInit.InitializeServices(Declared);

        Assert.Equal(["ServicesInitializer.create", "Alpha.create:none", "Alpha.singleton:none", "Beta.create"], Calls);
        Calls.Clear();
        kit.Host.Step();
        // In a single step the frame hooks of all services run first, and only then Alpha's
        // first-frame hook.
        Assert.Equal(["ServicesInitializer.frame", "Alpha.frame", "Beta.frame", "Alpha.first:set"], Calls);

        Calls.Clear();
        EngineBehaviourEvents.RaiseFocus(false);
        Assert.Equal(["Beta.focus:False"], Calls);
        // Both starts share one event object; a second one would deliver each hook twice.
        Assert.Equal(1, GameObjectCount("EngineBehaviourEvents"));
    }

    [Fact]
    public void A_retry_after_a_failed_start_makes_only_the_services_not_yet_started()
    {
        Calls.Clear();
        using var kit = new KitFixture();
        // Failing stands between Alpha and Beta, so the first start makes the initialiser and
        // Alpha, stops, and never reaches Beta.
        Type[] declared = [typeof(Alpha), typeof(Failing), typeof(Beta), typeof(ServicesInitializer)];
        Failing.Fail = true;
        // ThrowsAny accepts any exception type, so the test holds whether or not the
        // InvalidOperationException is wrapped.
        Assert.ThrowsAny<Exception>(() => AppInit.InitializeServices(declared));
        Assert.False(AppInit.IsInited);
        var first = Alpha.instance;

        Failing.Fail = false;
        AppInit.InitializeServices(declared);
        Assert.True(AppInit.IsInited);
        Assert.Same(first, Alpha.instance);
        // Calls is not cleared between the two starts, so this covers both: Alpha appears once,
        // Failing twice, and Beta only after the retry.
        Assert.Equal(["ServicesInitializer.create", "Alpha.create:none", "Alpha.singleton:none", "Failing.create",
            "Failing.create", "Beta.create"], Calls);

        Calls.Clear();
        kit.Host.Step();
        // One entry per hook shows that the retry did not hook up Alpha or the initialiser a
        // second time. Failing overrides no frame hook and so adds nothing.
        Assert.Equal(["ServicesInitializer.frame", "Alpha.frame", "Beta.frame", "Alpha.first:set"], Calls);
    }

    private static int GameObjectCount(string name) =>
        global::Platform.Core.GameObject.FindObjectsOfType<EngineBehaviourEvents>(true).Count(h => h.GameObject.Name == name);

    [Fact]
    public void The_shipped_settings_start_every_kit_service_in_order()
    {
        using var kit = new KitFixture();
        // Both holders are reset before the start, so that settings loaded earlier do not decide
        // which services are made.
        ConfigScriptableContainer.ResetLoadedConfig();
        ConfigScriptable.ResetLoadedConfig();
        AppInit.InitializeServices();

        var order = AppInit.GetTypesInit().Select(t => t.Name).ToList();
        // IndexOf gives -1 for a service that ServiceOrder does not name. The last equality covers
        // this and the sorting too, but the earlier checks tell more exactly what went wrong.
        var ranks = order.Select(n => Array.IndexOf(AppInit.ServiceOrder, n)).ToList();
        Assert.DoesNotContain(-1, ranks);
        Assert.Equal(ranks.OrderBy(r => r), ranks);
        // Every service the order names exists and is started.
        Assert.Equal(AppInit.ServiceOrder, order);
        Assert.NotNull(DragTresholdFixer.instance);
        Assert.NotNull(MainThreadDispatcher.instance);
        Assert.NotNull(FirebaseRemoteConfigController.instance);
    }

    /// <summary>
    /// At 480 dpi the threshold of 10 becomes 30; at 120 dpi it stays 10 and does not shrink.
    /// </summary>
    [Theory]
    [InlineData(480f, 30)]
    [InlineData(120f, 10)]
    public void The_started_drag_fixer_scales_the_threshold_on_its_first_frame_and_once_only(float dpi, int expected)
    {
        using var kit = new KitFixture();
        kit.Engine.Screen.Dpi = dpi;
        global::Platform.UI.UISystem.Ensure(kit.Engine);
        var eventSystem = kit.Engine.GetHook<global::Platform.UI.EventSystem>()!;
        eventSystem.PixelDragThreshold = 10;
        AppInit.InitializeServices([typeof(DragTresholdFixer)]);
        // Starting the service changes nothing yet; the scaling waits for a frame.
        Assert.Equal(10, eventSystem.PixelDragThreshold);

        kit.Host.StepFrames(2);
        Assert.Equal(expected, eventSystem.PixelDragThreshold);
        // A further call must not scale the scaled value again: 30 stays 30 and does not become
        // 90.
        DragTresholdFixer.instance!.ScaleAll();
        Assert.Equal(expected, eventSystem.PixelDragThreshold);
    }

    [Fact]
    public void Settings_missing_from_the_text_keep_their_defaults_and_reads_share_one_object()
    {
        using var kit = new KitFixture("""{"configScriptable":{"rvLoggerSettings":{"isLog":true}}}""");
        Assert.True(SerializableSettings<RvLoggerSettings>.i.isLog);
        Assert.False(SerializableSettings<RvLoggerSettings>.i.IsLogSensitiveData);
        Assert.Empty(SerializableSettings<SingletonMonolessSettings>.i.controllersDisabled);

        SerializableSettings<RvLoggerSettings>.i.IsLogSensitiveData = true;
        Assert.True(SerializableSettings<RvLoggerSettings>.i.IsLogSensitiveData);
        // Constructing a settings object is enough to make it the one that i returns; nothing is
        // assigned here.
        var replaced = new RvLoggerSettings();
        Assert.Same(replaced, SerializableSettings<RvLoggerSettings>.i);

        // Once marked loaded, the object found last answers until the mark is reset.
        SerializableSettings<RvLoggerSettings>.isLoaded = true;
        var later = new RvLoggerSettings();
        Assert.Same(replaced, SerializableSettings<RvLoggerSettings>.i);
        // The reset lifts the mark but keeps what was constructed meanwhile, so later takes over
        // from replaced.
        SerializableSettings<RvLoggerSettings>.ResetLoadedConfig();
        Assert.Same(later, SerializableSettings<RvLoggerSettings>.i);
    }

    /// <summary>
    /// The second text is valid JSON but an array where an object is needed. With null no file is
    /// written at all.
    /// </summary>
    [Theory]
    [InlineData("garbage{", "cannot be read")]
    [InlineData("[1, 2]", "cannot be read")]
    [InlineData(null, "is missing")]
    public void A_bad_or_missing_settings_file_is_reported_and_the_services_start_on_the_built_in_defaults(string? text, string error)
    {
        var folder = Directory.CreateTempSubdirectory("saves-configs-");
        try
        {
            if (text is not null)
                File.WriteAllText(Path.Combine(folder.FullName, "Configs.json"), text);
            // A host over its own content folder makes the settings come from a file on disk
            // instead of from text handed to a fixture.
            using var host = new HeadlessHost(content: new global::Platform.Resources.ContentRoot(folder.FullName));
            ConfigScriptableContainer.ResetLoadedConfig();
            ConfigScriptable.ResetLoadedConfig();
            using var log = global::Platform.Diagnostics.Log.Capture();
            AppInit.InitializeServices();

            Assert.Contains(log.Messages(global::Platform.Diagnostics.LogLevel.Error),
                m => m.StartsWith("[ConfigScriptableContainer] The kit's settings") && m.Contains(error) && m.EndsWith("the built-in defaults are used."));
            Assert.True(AppInit.IsInited);
            Assert.False(SerializableSettings<RvLoggerSettings>.i.isLog);
            Assert.NotNull(MainThreadDispatcher.instance);
        }
        finally
        {
            // The host and the log are declared inside the try, so they are disposed before the
            // folder is deleted.
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_member_that_does_not_read_keeps_its_defaults_and_the_others_are_read()
    {
        // Capturing starts before the fixture is built, so errors logged while it reads the
        // settings are counted.
        using var log = global::Platform.Diagnostics.Log.Capture();
        // A string stands where a boolean belongs and a number where an object belongs; the third
        // section is well formed and must survive both.
        using var kit = new KitFixture("""{"configScriptable":{"rvLoggerSettings":{"isLog":"yes"},"singletonMonolessSettings":7,"sandboxStoreSettings":{"enabled":true}}}""");
        Assert.False(SerializableSettings<RvLoggerSettings>.i.isLog);
        Assert.Empty(SerializableSettings<SingletonMonolessSettings>.i.controllersDisabled);
        Assert.True(SerializableSettings<Vantor.Taliq.SandboxStoreSettings>.i.enabled);
        var errors = log.Messages(global::Platform.Diagnostics.LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, m => m.StartsWith("[ConfigScriptableContainer] The kit's settings \"rvLoggerSettings\" cannot be read"));
        Assert.Contains(errors, m => m.StartsWith("[ConfigScriptableContainer] The kit's settings \"singletonMonolessSettings\" cannot be read"));
    }

    [Theory]
    [InlineData("adsLoadingScreenSettings")]
    [InlineData("loadingScreenPopupSettings")] // the key earlier settings files carry
    public void The_loading_screen_settings_are_read_under_their_own_key_and_under_the_former_one(string key)
    {
        using var kit = new KitFixture("{\"configScriptable\":{\"" + key + "\":{\"timeToShow\":{\"_value\":7}}}}");
        Assert.Equal(7, Ravelo.AdNetworks.LoadingScreenPopupSettings.Global.timeToShow._value);
        // Whichever key the text used, the value ends up in the one object that both paths return.
        Assert.Same(Ravelo.AdNetworks.LoadingScreenPopupSettings.Global, ConfigScriptableContainer.instance.configScriptable.adsLoadingScreenSettings);
    }

    [Fact]
    public void The_settings_are_built_and_written_in_the_holders_order()
    {
        using var kit = new KitFixture("{}");
        var text = ConfigScriptableContainer.ToJson(ConfigScriptableContainer.instance);
        // Takes as many names as the list below holds; sections written after those are not
        // compared.
        var names = System.Text.Json.Nodes.JsonNode.Parse(text)!["configScriptable"]!.AsObject().Select(p => p.Key).Take(13);
        Assert.Equal(new[]
        {
            "adsLoadingScreenSettings", "earlyIntersSettings", "adnetworksSettings", "amazonIntergatorSettings",
            "servicesInitilizerSettings", "rvLoggerSettings", "singletonMonolessSettings", "firebaseInitializerSettings",
            "userConsentSettings", "liveRampSettings", "pushControllerSettings", "rateUsPopupControllerSettings",
            "usercentricsSettings",
        }, names);
    }
}
