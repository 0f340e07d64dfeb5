/*
 * Pins down the rules of the shared state that studio assets pass around: events, variables,
 * references and the reference counter. Variables are events too, so a write that changes the
 * value runs the same listener passes as a raise. The tests register recorders or counting
 * callbacks, make a few writes, and compare the exact order or number of calls. Most variables
 * come from Int, which configures before enabling, since enabling is the moment when a default is
 * applied.
 */
using OndrelSDK.Assets;
using OndrelSDK.Events.Game_Events;
using OndrelSDK.Events.Listeners;
using OndrelSDK.References;
using OndrelSDK.Utils;
using OndrelSDK.Variables;
using Platform.Diagnostics;

namespace Tests.sdk.studio;

public sealed class SharedStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Implements both listener interfaces, so a test must cast it to choose the registration it
    /// wants. The entry shows which method ran: the bare name for an untyped call, the name and
    /// number for a typed one.
    /// </summary>
    private sealed class Recorder(List<string> calls, string name) : IGameEventListener, IGameEventListener<int>
    {
        public void OnEventRaised() => calls.Add(name);
        public void OnEventRaised(int value) => calls.Add(name + value);
    }

    private static IntVariable Int(int value = 0, bool readOnly = false, bool clamp = false, int min = 0, int max = 0,
        bool useDefault = false, int defaultValue = 0, bool warn = true)
    {
        var v = new IntVariable { name = "Counter" };
        // Settings go in before Enable, because Enable reads them: with useDefault on, it replaces
        // the value by the default.
        v.Configure(value, readOnly, useDefault, warn, clamp, min, max, defaultValue);
        v.Enable();
        return v;
    }

    [Fact]
    public void RaisesRunLatestFirstTypedPassesFirstWithoutDuplicates()
    {
        var calls = new List<string>();
        var ev = DataAsset.Create<IntGameEvent>();
        var l1 = new Recorder(calls, "L1:");
        var l2 = new Recorder(calls, "L2");
        ev.AddListener((IGameEventListener<int>)l1);
        ev.AddListener((IGameEventListener)l2);
        ev.AddListener((IGameEventListener)new Recorder(calls, "L3"));
        // L2 is already registered, so this neither adds a second call nor moves it: it still runs
        // after L3.
        ev.AddListener((IGameEventListener)l2);
        Action c2 = () => calls.Add("C2");
        ev.AddListener((int v) => calls.Add("C1:" + v));
        ev.AddListener(c2);

        ev.Raise(7);
        // Four passes in a fixed order: typed listener objects, untyped ones, typed callbacks,
        // untyped callbacks. Within a pass the latest goes first, hence L3 before L2.
        Assert.Equal(["L1:7", "L3", "L2", "C1:7", "C2"], calls);

        calls.Clear();
        // Without a value there is nothing to hand to typed receivers, so L1 and C1 are skipped.
        ev.Raise();
        Assert.Equal(["L3", "L2", "C2"], calls);
    }

    [Fact]
    public void SelfRemovalAndAddingDuringARaiseFollowThePassRule()
    {
        var calls = new List<string>();
        var ev = DataAsset.Create<GameEvent>();
        Action? self = null;
        Action late = () => calls.Add("late");
        ev.AddListener(() => calls.Add("A"));
        // The list is A, self, C and the walk runs down from C. At index 1 self leaves and late
        // goes to the end, giving A, C, late. The walk goes on to index 0, so late is first heard
        // in the next raise.
        self = () => { calls.Add("self"); ev.RemoveListener(self!); ev.AddListener(late); };
        ev.AddListener(self);
        ev.AddListener(() => calls.Add("C"));

        ev.Raise();
        Assert.Equal(["C", "self", "A"], calls);
        calls.Clear();
        ev.Raise();
        Assert.Equal(["late", "C", "A"], calls);

        // A callback removing two entries below it would push the index past the end: the pass goes on safely.
        var ev2 = DataAsset.Create<GameEvent>();
        Action a = () => calls.Add("a"), b = () => calls.Add("b");
        Action clear = null!;
        clear = () => { ev2.RemoveListener(a); ev2.RemoveListener(b); ev2.RemoveListener(clear); };
        // The walk starts with clear at index 3, which takes out three of four entries. One is
        // left at index 0 while the next index would be 2, so the walk has to check its index
        // against the shrunken list.
        ev2.AddListener(a); ev2.AddListener(b); ev2.AddListener(() => { }); ev2.AddListener(clear);
        calls.Clear();
        ev2.Raise();
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData(15, 10)]
    [InlineData(-3, 0)]
    [InlineData(4, 4)]
    public void ClampedIntVariablesClampWrites(int write, int expected)
    {
        var v = Int(clamp: true, min: 0, max: 10);
        v.Value = write;
        Assert.Equal(expected, v.Value);
    }

    [Fact]
    public void WritesRaiseOnlyOnChangeAndIncWrapsAndClamps()
    {
        var v = Int(8, clamp: true, min: 0, max: 10);
        var seen = new List<int>();
        int untyped = 0;
        v.AddListener((int x) => seen.Add(x));
        v.AddListener(() => untyped++);
        v.Value = 8;
        // 8 + 5 = 13 is clamped to 10, a change, so it raises. The next step gives 11, clamped to
        // 10 again: no change and no raise. Comparison therefore happens after clamping.
        v.Inc(5);
        v.Inc();
        Assert.Equal([10], seen);
        Assert.Equal(1, untyped);

        // With clamping off, the steps wrap at both ends of the integer range.
        var w = Int(int.MaxValue);
        w.Inc();
        Assert.Equal(int.MinValue, w.Value);
        w.Dec();
        Assert.Equal(int.MaxValue, w.Value);
    }

    [Fact]
    public void ReadOnlyVariablesRefuseWritesAndWarnUnlessSilenced()
    {
        using var log = Log.Capture();
        // The value stays 3 although a default of 9 is switched on: read-only also refuses the
        // reset made by Enable.
        var v = Int(3, readOnly: true, useDefault: true, defaultValue: 9);
        Assert.Equal(3, v.Value);
        v.Value = 5;
        Assert.Equal(3, v.SetValue(6));
        Assert.Equal(3, v.Value);
        // Two warnings come from the writes above and the third from the reset refused during
        // creation, which is why the capture starts before the variable is made.
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count(m => m == "Tried to set value on Counter, but value is readonly!"));

        var quiet = Int(1, readOnly: true, warn: false);
        quiet.Value = 2;
        Assert.Equal(3, log.Messages(LogLevel.Warning).Count());

        var scene = DataAsset.Create<SceneVariable>();
        // A scene variable refuses writes without being configured as read-only, so its value
        // stays null.
        scene.Value = new SceneInfo("Menu", 2);
        Assert.Null(scene.Value);
    }

    [Fact]
    public void EnableResetsToTheDefaultAndRaisesOnce()
    {
        int raised = 0;
        var v = new IntVariable();
        v.Configure(2, useDefaultValue: true, defaultValue: 6);
        // The listener is added before Enable so that it can hear the reset from 2 to 6.
        v.AddListener(() => raised++);
        v.Enable();
        Assert.Equal(6, v.Value);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void FloatNaNAndInfinityAlwaysRaiseDoubleNaNOnce()
    {
        int f = 0, d = 0;
        var fv = DataAsset.Create<FloatVariable>();
        fv.AddListener(() => f++);
        fv.Value = float.NaN; fv.Value = float.NaN;
        fv.Value = float.PositiveInfinity; fv.Value = float.PositiveInfinity;
        fv.Value = 1.5f; fv.Value = 1.5f;
        // Two raises for NaN, two for infinity and one for 1.5, whose repeat counts as unchanged.
        // The double variable below treats a repeated NaN as equal and raises once.
        Assert.Equal(5, f);

        var dv = DataAsset.Create<DoubleVariable>();
        dv.AddListener(() => d++);
        dv.Value = double.NaN; dv.Value = double.NaN;
        Assert.Equal(1, d);
    }

    [Fact]
    public void NonClampableKindsIgnoreClampingAndEmptyTextPrintsNull()
    {
        var s = new StringVariable();
        s.Configure(isClamped: true);
        s.Enable();
        Assert.Null(s.MinClampValue);
        Assert.Equal("null", s.ToString());
        s.BaseValue = "x";
        Assert.Equal("x", s.Value);
        // An untyped write must carry the variable's own type: text isn't parsed into a number but
        // fails the cast.
        Assert.Throws<InvalidCastException>(() => Int().BaseValue = "7");
    }

    [Fact]
    public void RemoveAllKeepsPersistentResponses()
    {
        var calls = new List<string>();
        var v = DataAsset.Create<BoolVariable>();
        v.Event.AddPersistentListener(x => calls.Add("persistent"));
        v.AddListener((bool x) => calls.Add("runtime"));
        v.AddListener(() => calls.Add("untyped"));
        // Drops both runtime listeners, typed and untyped; the response added as persistent on
        // Event is kept.
        v.RemoveAll();
        v.Value = true;
        Assert.Equal(["persistent"], calls);
    }

    [Fact]
    public void VariablesLoadFromJsonWithTheirAuthoredSettings()
    {
        var v = StudioAssets.FromJson<IntVariable>("""{ "_value": 3, "_isClamped": true, "_maxClampedValue": 5, "_useDefaultValue": true, "_defaultValue": 12 }""", "Lives")!;
        // Loading also enables the variable: the default 12 replaces the authored 3 and is then
        // clamped to the maximum of 5.
        Assert.Equal(5, v.Value);
        Assert.Equal("Lives", v.name);
        using var log = Log.Capture();
        Assert.Null(StudioAssets.FromJson<IntVariable>("{ \"_value\": ", "Broken"));
        Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("[StudioAssets] \"Broken\" could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void ReferencesSwitchBetweenConstantAndVariable()
    {
        var r = new IntReference(5);
        Assert.True(r.IsValueDefined);
        r.Value = 7;
        Assert.Equal(7, r.Value);

        var shared = Int(3);
        var backed = new IntReference { Variable = shared };
        Assert.Equal(3, backed.Value);
        // The copy is a new reference to the same variable, so writing through it changes what the
        // first reference and the variable itself read.
        var copy = (IntReference)backed.CreateCopy();
        copy.Value = 9;
        Assert.Equal(9, backed.Value);
        Assert.Equal(9, shared.Value);

        var empty = new IntReference();
        Assert.False(empty.IsValueDefined);
        // Writing to a reference with neither constant nor variable turns it into a defined
        // constant.
        empty.Value = 4;
        Assert.True(empty.IsValueDefined);
        Assert.Equal(4, empty.Value);
        empty.AddListener(() => { });   // no variable: nothing to register with
    }

    [Fact]
    public void ReferenceCounterNotifiesOnlyOnTransitions()
    {
        using var log = Log.Capture();
        var counter = new RefCounter();
        int calls = 0;
        Action cb = () => calls++;
        counter.AddListener(cb);
        // The same callback registered twice counts twice, unlike a listener object on an event.
        // The first Acquire leaves the empty state and calls it two times; Acquire b and Release a
        // cross no boundary, so the count stays at 2.
        counter.AddListener(cb);
        counter.Acquire("a");
        counter.Acquire("b");
        counter.Release("a");
        Assert.Equal(2, calls);
        Assert.True(counter.NotEmpty);
        Assert.Contains("[release] Owner: a. Refs left: 0", log.Messages(LogLevel.Info));

        // Removes one of the two registrations, so emptying the counter with the next Release adds
        // a single call.
        counter.RemoveListener(cb);
        counter.Release("b");
        Assert.Equal(3, calls);
        counter.Release("x");
        Assert.Contains("[release] Owner x not found.", log.Messages(LogLevel.Error));
        Assert.Equal(3, calls);

        counter.Acquire("a");
        counter.Acquire("a");
        counter.Release("a");
        Assert.Contains("[release] Owner: a. Refs left: 1", log.Messages(LogLevel.Info));
        // The first of the two Acquire calls made the fourth notification. The reset empties the
        // counter with a reference still held, yet notifies nobody.
        counter.ResetReferences();
        Assert.True(counter.IsEmpty);
        Assert.Equal(4, calls);
    }
}
