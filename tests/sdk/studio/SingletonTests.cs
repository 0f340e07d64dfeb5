/*
 * Exercises the singleton base classes: plain ones, ones driven by a common update runner, and
 * ones living on a scene object, plus the offline analytics writer. Instances are held statically
 * and outlast a test, so the constructor and Dispose reset the two updating singletons, while
 * other tests reset the types they use themselves. Calls, also static, records the order in which
 * the runner reaches the update hooks.
 */
using System.Text.Json;
using MyCompany.MyPackage;
using OndrelSDK.Utils;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Services;

namespace Tests.sdk.studio;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Static because the nested singletons have no reference to the test object; it must be
    /// cleared before each test.
    /// </summary>
    private static readonly List<string> Calls = new();

    public sealed class First : SingletonWithUpdate<First>
    {
        protected override void OnUpdate() => Calls.Add("first");
        protected override void OnLateUpdate() => Calls.Add("first-late");
    }

    public sealed class Second : SingletonWithUpdate<Second>
    {
        protected override void OnUpdate() => Calls.Add("second");
    }

    public sealed class Plain : Singleton<Plain>
    {
        public int Inits;
        protected override void OnInitialize() => Inits++;
    }

    public sealed class Service : SingletonMono<Service>;

    /// <summary>Reads its own instance while it initialises, as a service that registers itself would.</summary>
    public sealed class SelfReading : Singleton<SelfReading>
    {
        public SelfReading? SeenWhileInitialising;
        protected override void OnInitialize() => SeenWhileInitialising = Instance;
    }

    public sealed class SelfReadingUpdater : SingletonWithUpdate<SelfReadingUpdater>
    {
        public SelfReadingUpdater? SeenWhileInitialising;
        protected override void OnInitialize() => SeenWhileInitialising = Instance;
    }

    public SingletonTests()
    {
        Calls.Clear();
        First.ResetInstance();
        Second.ResetInstance();
    }

    public void Dispose()
    {
        // The singletons are let go while the host they were created under still exists.
        First.ResetInstance();
        Second.ResetInstance();
        _host.Dispose();
    }

    [Fact]
    public void UpdatingSingletonsShareOneRunnerInCreationOrderAndStopAfterReset()
    {
        _ = First.Instance;
        _ = Second.Instance;
        _host.Step();
        // The runner finishes the update of every singleton before it starts the late updates, so
        // second comes before first-late.
        Assert.Equal(["first", "second", "first-late"], Calls);
        Assert.NotNull(GameObject.Find("[SingletonUpdateRunner]"));

        var old = First.Instance;
        First.ResetInstance();
        Calls.Clear();
        _host.Step();
        Assert.Equal(["second"], Calls);
        // The reset only forgets the instance; this read of Instance creates another, which joins
        // the runner again.
        Assert.NotSame(old, First.Instance);
    }

    [Fact]
    public void ASingletonReadingItselfWhileItInitialisesFindsTheOneInstance()
    {
        SelfReading.ResetInstance();
        SelfReadingUpdater.ResetInstance();

        // OnInitialize reads Instance while the first read is still under way. The new object must
        // be published before that hook runs, or the inner read would find none and start creating
        // another.
        Assert.Same(SelfReading.Instance, SelfReading.Instance.SeenWhileInitialising);
        Assert.Same(SelfReadingUpdater.Instance, SelfReadingUpdater.Instance.SeenWhileInitialising);
    }

    [Fact]
    public void ASecondRunnerRemovesItself()
    {
        _ = First.Instance;
        var runner = SingletonUpdateRunner.Instance;
        var extra = new GameObject("extra").AddComponent<SingletonUpdateRunner>();
        // The extra runner is gone after this step. Assert.False then relies on the engine
        // object's conversion to bool, which is false for a destroyed one.
        _host.Step();
        Assert.False(extra);
        Assert.Same(runner, SingletonUpdateRunner.Instance);
    }

    [Fact]
    public void PlainSingletonIsMadeOnceUntilReset()
    {
        Plain.ResetInstance();
        var p = Plain.Instance;
        Assert.Same(p, Plain.Instance);
        Assert.Equal(1, p.Inits);
        Plain.ResetInstance();
        Assert.NotSame(p, Plain.Instance);
    }

    [Fact]
    public void SceneSingletonIsNotMadeAgainAfterItWasDestroyed()
    {
        // Clears what an earlier test may have left, including the memory of a destroyed instance,
        // which would make Instance return null here.
        Service.ResetForTests();
        var s = Service.Instance!;
        Assert.Equal("[Singleton] " + typeof(Service).FullName, s.GameObject.Name);
        EngineObject.DestroyImmediate(s.GameObject);
        using var log = Log.Capture();
        // After destruction the property warns and returns null instead of building a new object,
        // so callers must be ready for null.
        Assert.Null(Service.Instance);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("[MonoSingleton] Instance '", StringComparison.Ordinal));
        // Lifts the destroyed state again so that it doesn't leak into later tests.
        Service.ResetForTests();
    }

    [Fact]
    public void OfflineAnalyticsWritesOneJsonLinePerCall()
    {
        var analytics = (JsonLinesAnalyticsService)VendorServices.Analytics;
        analytics.SetUserId("u");
        analytics.LogEvent("level", [new("id", "Level_0001")]);
        var lines = File.ReadAllLines(analytics.FilePath);
        Assert.Equal(2, lines.Length);
        // The first line holds the user id call, so the event is at index 1, with its parameters
        // nested under params.
        using var doc = JsonDocument.Parse(lines[1]);
        Assert.Equal("level", doc.RootElement.GetProperty("name").GetString());
        Assert.Equal("Level_0001", doc.RootElement.GetProperty("params").GetProperty("id").GetString());
    }
}
