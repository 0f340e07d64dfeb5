/*
 * Runs the studio's components on game objects inside a headless host and checks how they tie
 * events, variables and preferences together. Add builds each component with its fields set before
 * it is first enabled, the test then raises an event or writes a variable, and a list or counter
 * captured by the response shows what arrived and in which order. Where a behaviour belongs to
 * Start, the host has to be stepped before it shows.
 */
using OndrelSDK;
using OndrelSDK.Actions;
using OndrelSDK.Assets;
using OndrelSDK.Events.Game_Events;
using OndrelSDK.Events.Listeners;
using OndrelSDK.UI;
using OndrelSDK.Variables;
using Platform.Animation;
using Platform.Core;
using Platform.Diagnostics;
using Platform.UI;

namespace Tests.sdk.studio;

public sealed class ComponentsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a component the way a loaded scene would: fields first, then enabling. The object is
    /// inactive when the component is added, so the enable step waits until setup has filled in the
    /// event or variable; without that the component would enable with empty fields.
    /// </summary>
    private static T Add<T>(Action<T> setup, bool active = true) where T : Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var c = go.AddComponent<T>();
        setup(c);
        go.SetActive(active);
        return c;
    }

    [Fact]
    public void ListenersHearTheirEventOnlyWhileEnabledLatestFirst()
    {
        var ev = DataAsset.Create<IntGameEvent>();
        var calls = new List<string>();
        var a = Add<IntGameEventListener>(l => { l._event = ev; l._response.AddPersistentListener(v => calls.Add("A" + v)); });
        var b = Add<IntGameEventListener>(l => { l._event = ev; l._response.AddPersistentListener(v => calls.Add("B" + v)); });
        ev.Raise(7);
        Assert.Equal(["B7", "A7"], calls);

        calls.Clear();
        a.Enabled = false;
        ev.Raise(1);
        // Enabling registers a listener at the end of the list and a raise walks from the end, so
        // A now answers before B. The extra off and on shows that no second registration is left
        // behind, as A2 appears once.
        a.Enabled = true;
        a.Enabled = false;
        a.Enabled = true;
        ev.Raise(2);
        Assert.Equal(["B1", "A2", "B2"], calls);
    }

    [Fact]
    public void AReassignedListenerLeavesTheOldEventAndAnUntypedOneHearsVariables()
    {
        var first = DataAsset.Create<GameEvent>();
        var second = DataAsset.Create<GameEvent>();
        int heard = 0;
        var l = Add<GameEventListener>(x => { x._event = first; x._response.AddPersistentListener(() => heard++); });
        // The event is swapped while the listener is disabled, so it has already left the first
        // event and joins the second on enabling. Only the second raise counts.
        l.Enabled = false;
        l._event = second;
        l.Enabled = true;
        first.Raise();
        second.Raise();
        Assert.Equal(1, heard);

        var variable = DataAsset.Create<IntVariable>();
        Add<GameEventListener>(x => { x._event = variable; x._response.AddPersistentListener(() => heard++); });
        // A variable is itself an event, so a changed value reaches a listener that takes no
        // argument and brings the count from 1 to 2.
        variable.Value = 4;
        Add<GameEventListener>(x => { });   // no event: enabling and disabling do nothing
        Assert.Equal(2, heard);
    }

    [Fact]
    public void BoolTriggerDeliversFalse()
    {
        var ev = DataAsset.Create<BoolGameEvent>();
        var got = new List<bool>();
        ev.AddListener((bool v) => got.Add(v));
        Add<BoolGameEventTrigger>(t => t.ev = ev).RaiseFalse();
        Assert.Equal([false], got);
    }

    [Fact]
    public void BoolListenerFiresOnEnableAndStartAndOnChangesWhileDisabled()
    {
        var v = DataAsset.Create<BoolVariable>();
        var got = new List<bool>();
        var listener = Add<BoolVariableListener>(l => { l._variable = v; l.onChanged.AddPersistentListener(got.Add); });
        _host.Step();
        // One entry comes from enabling and one from Start, which the step above runs; both pass
        // on the current value, though nothing has changed yet.
        Assert.Equal([false, false], got);
        // Unlike the event listeners, this one stays subscribed when disabled; only its
        // destruction ends that, as the text listener's test shows.
        listener.Enabled = false;
        v.Value = true;
        Assert.Equal([false, false, true], got);
    }

    [Fact]
    public void TextListenerAndStorageKeepAVariableInTheStoreAndPassItOn()
    {
        _host.Engine.Preferences.SetString("name", "stored");
        var v = new StringVariable();
        v.Configure(defaultValue: "default");
        v.Enable();
        var got = new List<string>();
        // The storage comes before the listener so that the variable already holds the stored text
        // when the listener first passes it on. In the other order the first entry would be the
        // default.
        var storage = Add<StringVariablePrefStorage>(p => { p._key = "name"; p._variable = v; });
        var listener = Add<StringVariableListener>(l => { l._variable = v; l.onChanged.AddPersistentListener(got.Add); });
        _host.Step();
        Assert.Equal("stored", v.Value);
        Assert.Equal(["stored", "stored"], got);

        listener.Enabled = false;
        v.Value = "changed";
        Assert.Equal("changed", _host.Engine.Preferences.GetString("name", ""));
        Assert.Equal(["stored", "stored", "changed"], got);

        // Gone: neither the storage nor the listener hears the variable any more.
        EngineObject.DestroyImmediate(storage.GameObject);
        EngineObject.DestroyImmediate(listener.GameObject);
        v.Value = "later";
        Assert.Equal("changed", _host.Engine.Preferences.GetString("name", ""));
        Assert.Equal(3, got.Count);

        // Nothing stored: the variable's default.
        var fresh = new StringVariable();
        fresh.Configure(defaultValue: "default");
        fresh.Enable();
        Add<StringVariablePrefStorage>(p => { p._key = "unset"; p._variable = fresh; });
        Assert.Equal("default", fresh.Value);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData(0, true, false)]
    [InlineData(7, false, true)]
    [InlineData(-1, true, false)]
    public void BoolStorageLoadsTheStoredIntegerOrTheDefault(int? stored, bool defaultValue, bool expected)
    {
        if (stored is { } s)
            _host.Engine.Preferences.SetInt("sound", s);
        var v = new BoolVariable();
        v.Configure(defaultValue: defaultValue);
        v.Enable();
        Add<BoolVariablePrefStorage>(p => { p._key = "sound"; p._variable = v; });
        Assert.Equal(expected, v.Value);
        v.Value = !expected;
        // The fallback of 5 can't be mistaken for a saved flag, so a 0 or 1 here proves that the
        // change was written.
        Assert.Equal(expected ? 0 : 1, _host.Engine.Preferences.GetInt("sound", 5));
    }

    [Fact]
    public void IntStorageWithoutAwakeInitWaitsForInitAndInitialisesOnce()
    {
        var v = DataAsset.Create<IntVariable>();
        var storage = Add<IntVariablePrefStorage>(p => { p._key = "coins"; p._variable = v; p.initializeOnAwake = false; });
        // Before Init the storage isn't listening, so this 3 changes the variable but leaves no
        // key behind.
        v.Value = 3;
        Assert.False(_host.Engine.Preferences.HasKey("coins"));
        storage.Init(10);
        // The second call is ignored: with no stored number the first one put its default, 10,
        // into the variable, and 20 never replaces it. From then on changes are saved.
        storage.Init(20);
        Assert.Equal(10, v.Value);
        v.Value = 11;
        Assert.Equal(11, _host.Engine.Preferences.GetInt("coins"));
    }

    [Fact]
    public void ToggleMirrorsItsVariableBothWaysWithoutEcho()
    {
        var v = DataAsset.Create<BoolVariable>();
        var toggleGo = new GameObject("Toggle");
        var toggle = toggleGo.AddComponent<Toggle>();
        var mirror = Add<BoolVariableToggle>(m => { m.toggle = toggle; m.variable = v; });
        // This closes the loop in both directions: variable to toggle through the mirror, toggle
        // to variable through OnToggle. Each side must settle after one change, or the two would
        // keep setting each other.
        toggle.OnValueChanged.AddListener(mirror.OnToggle);
        Assert.False(toggle.IsOn);
        v.Value = true;
        Assert.True(toggle.IsOn);
        toggle.IsOn = false;
        Assert.False(v.Value);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void TextUpdaterPassesTheValueWhileEnabled()
    {
        var v = new IntVariable();
        v.Configure(1234);
        v.Enable();
        var got = new List<string>();
        var text = Add<TextIntVariableUpdateListener>(t => { t.variable = v; t.onUpdate.AddPersistentListener(got.Add); });
        // The 5 written while disabled is not passed on at once. Enabling again delivers the
        // current value, which is why it appears a single time.
        text.Enabled = false;
        v.Value = 5;
        text.Enabled = true;
        Assert.Equal(["1234", "5"], got);
    }

    [Fact]
    public void FlipOnAReadOnlyVariableWarns()
    {
        // The capture is opened before the refused write so that its warning is collected.
        using var log = Log.Capture();
        var v = new BoolVariable { name = "Muted" };
        v.Configure(readOnly: true);
        v.Enable();
        var action = Add<ActionToggleBoolVariable>(a => a.variable = v);
        action.Flip();
        Assert.False(v.Value);
        Assert.Contains("Tried to set value on Muted, but value is readonly!", log.Messages(LogLevel.Warning));
        action.SetValue(true);
        Assert.False(v.Value);
    }

    [Fact]
    public void ScreenViewSetsItsFlagOnlyOnChange()
    {
        var shown = new List<bool>();
        var view = Add<RecordingScreen>(s => { s.animator = s.GameObject.AddComponent<Animator>(); s.Seen = shown; });
        // The view starts out hidden, so hiding it changes nothing and OnHide isn't called. The
        // repeated Toggle(true) below is dropped for the same reason.
        view.Toggle(false);
        view.Toggle(true);
        view.Toggle(true);
        Assert.Equal([true], shown);
        view.Toggle(false);
        Assert.Equal([true, false], shown);
    }

    /// <summary>
    /// Turns the show and hide hooks into a list of booleans. Setup replaces Seen with the test's
    /// own list before the view is enabled.
    /// </summary>
    public sealed class RecordingScreen : ScreenView
    {
        public List<bool> Seen = new();
        protected override void OnShow() => Seen.Add(true);
        protected override void OnHide() => Seen.Add(false);
    }
}
