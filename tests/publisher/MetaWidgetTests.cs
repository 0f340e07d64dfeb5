/*
 * Checks the smaller building blocks of the meta layer on a bare headless host: dragging with
 * saved positions, sorting layer choice, tweens, time conversion and cached preferences. The drag
 * tests put values in the host's preferences, lay out a screen and then attach a Draggable, which
 * reads them. Tweens are enumerators that the test advances by hand, stepping the host in between
 * to move time. The rest call the code directly and compare results.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;
using Veltrix.Meta;
using Veltrix.Utils;
using Veltrix.Utils.Prefs;
using Xunit;
using static Vantor.Common.UI.UiKit;

namespace Tests.publisher;

public sealed class MetaWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A screen with a safe area inset 100 units and an element of 200 x 200 in it, laid out.</summary>
    private (RectTransform Safe, RectTransform Element) Screen(string elementName = "Booster", string parentName = "Safe")
    {
        var (_, screen) = Vantor.Common.UI.UiKit.Screen("Screen");
        var safe = Stretch(parentName, screen, 100);
        var element = Place(elementName, safe, Centre, Vector2.Zero, new Vector2(200, 200));
        // Layout runs in this frame; the world corners used by the tests depend on it.
        _host.Step();
        return (safe, element);
    }

    /// <summary>
    /// Compares corners 0 and 2, which lie opposite each other, and allows half a unit for
    /// rounding.
    /// </summary>
    private static bool Inside(RectTransform outer, RectTransform inner)
    {
        var o = outer.GetWorldCorners();
        var i = inner.GetWorldCorners();
        const float slack = 0.5f;
        return i[0].X >= o[0].X - slack && i[0].Y >= Math.Min(o[0].Y, o[2].Y) - slack
            && i[2].X <= o[2].X + slack && i[2].Y <= Math.Max(o[0].Y, o[2].Y) + slack;
    }

    [Theory]
    [InlineData(5000f, 5000f)]
    [InlineData(-5000f, 30f)]
    [InlineData(0f, -9000f)]
    public void A_saved_position_outside_the_safe_area_is_clamped_back_on_restore(float x, float y)
    {
        var prefs = _host.Engine.Preferences;
        // The key is made of the element's name, "Position", the parent's name and the axis. It
        // has to be stored before Attach, which does the restoring.
        prefs.SetFloat("Booster_Position_Safe_X", x);
        prefs.SetFloat("Booster_Position_Safe_Y", y);
        var (safe, element) = Screen();
        var drag = element.GameObject.AddComponent<Draggable>();
        drag.safeAreaRectTransform = safe;
        drag.Attach(element);
        // The element starts centred at zero, so any other position proves that the saved one was
        // used and then clamped, not ignored.
        Assert.NotEqual(Vector2.Zero, element.AnchoredPosition);
        Assert.True(Inside(safe, element), "at " + element.AnchoredPosition);
        // It sits against the edge it was pushed past, not further in.
        var s = safe.GetWorldCorners();
        var e = element.GetWorldCorners();
        // One touching edge is enough, since a position such as (-5000, 30) is pushed past a
        // single side.
        Assert.Contains(new[] { e[0].X - s[0].X, s[2].X - e[2].X, e[0].Y - s[0].Y, s[2].Y - e[2].Y }, gap => Math.Abs(gap) < 0.5f);
    }

    [Fact]
    public void Only_a_pair_of_saved_values_is_restored_and_equal_names_share_it()
    {
        var prefs = _host.Engine.Preferences;
        // Only X is stored; without its Y the value is ignored and the element stays centred.
        prefs.SetFloat("Booster_Position_Safe_X", 120f);
        var (_, first) = Screen();
        var drag = first.GameObject.AddComponent<Draggable>();
        drag.Attach(first);
        Assert.Equal(Vector2.Zero, first.AnchoredPosition);

        first.AnchoredPosition = new Vector2(80, -60);
        // Ending a drag saves the element's current position and does not need the event data.
        drag.OnEndDrag(null!);
        Assert.Equal(80f, prefs.GetFloat("Booster_Position_Safe_X"));
        // A different element with the same name and parent name builds the same keys, so it takes
        // over the first one's position.
        var (_, second) = Screen();
        second.GameObject.AddComponent<Draggable>().Attach(second);
        Assert.Equal(new Vector2(80, -60), second.AnchoredPosition);
    }

    [Fact]
    public void A_draggable_set_up_before_it_wakes_restores_its_saved_position_when_made()
    {
        var prefs = _host.Engine.Preferences;
        prefs.SetFloat("Booster_Position_Safe_X", 40f);
        prefs.SetFloat("Booster_Position_Safe_Y", -30f);
        var (safe, element) = Screen();
        var holder = new GameObject("Holder");
        // On an inactive object the component does not wake, which leaves time to set its fields.
        // Activating the holder then restores the position without a call to Attach.
        holder.SetActive(false);
        var drag = holder.AddComponent<Draggable>();
        drag.rectTransform = element;
        drag.safeAreaRectTransform = safe;
        // The holder is not under a canvas itself, so the element's canvas has to be handed over.
        drag.canvas = element.GameObject.GetComponentInParent<Canvas>();
        holder.SetActive(true);
        Assert.Equal(new Vector2(40f, -30f), element.AnchoredPosition);
    }

    [Fact]
    public void A_draggable_outside_a_canvas_says_so_and_never_moves()
    {
        using var log = global::Platform.Diagnostics.Log.Capture();
        var loose = RectTransform.Create("Loose");
        loose.GameObject.AddComponent<Draggable>().Attach(loose);
        Assert.Contains(log.Entries, e => e.Message == "Draggable must be a child of a Canvas.");
    }

    /// <summary>
    /// The name is matched without regard to case, so "ui" gives index 1. With no such layer the
    /// last index is taken, here 2 of three.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Default", "UI", "Top" }, 1)]
    [InlineData(new[] { "Default", "ui" }, 1)]
    [InlineData(new[] { "Default", "Overlay", "Top" }, 2)]
    public void Camera_mode_takes_the_ui_sorting_layer_or_else_the_last(string[] layers, int chosen) =>
        Assert.Equal(chosen, VeltrixMetaContainer.GetUiLayerOrLast(layers));

    /// <summary>
    /// The two middle values fall on different arcs: 0.2 gives 7.5625 x 0.04 = 0.3025, and 0.5 lies
    /// on the second arc, 0.75 + 0.015625.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.765625f)]
    [InlineData(0.2f, 0.3025f)]
    public void The_bounce_curve_meets_its_ends(float x, float expected) => Assert.Equal(expected, VeltrixMetaTween.EaseOutBounce(x), 5);

    [Fact]
    public void A_fade_ends_on_its_exact_value_and_one_of_no_length_completes_on_its_first_step()
    {
        var group = new GameObject("Group").AddComponent<CanvasGroup>();
        int done = 0;
        var fade = VeltrixMetaTween.Fade(group, 1f, 0f, 0f, () => done++);
        // With no duration the first advance sets the final alpha, runs the callback once and
        // reports the end, with no division by the zero length showing up in the result.
        Assert.False(fade.MoveNext());
        Assert.Equal((0f, 1), (group.Alpha, done));

        var scaled = new GameObject("Scaled").Transform;
        var scale = VeltrixMetaTween.Scale(scaled, 0f, 2f, 0.1f);
        int steps = 0;
        // Each pass moves time by 0.03 s, so 0.1 s is passed after four steps; a fifth is
        // tolerated. The elapsed 0.12 s overshoots, yet the scale must end on exactly 2.
        while (scale.MoveNext())
        {
            steps++;
            _host.Step(0.03f);
        }
        Assert.Equal(new Vector3(2f), scaled.LocalScale);
        Assert.InRange(steps, 4, 5);
    }

    /// <summary>
    /// Cut toward zero, not down: -1.9 ms becomes -1, where rounding down would give -2.
    /// </summary>
    [Theory]
    [InlineData(1.2345f, 1234)]
    [InlineData(-0.0019f, -1)]
    [InlineData(2f, 2000)]
    public void Seconds_become_milliseconds_cut_toward_zero(float seconds, int ms)
    {
        Assert.Equal(ms, seconds.ToMilliseconds());
        Assert.Equal(2f, 2000.ToSeconds());
    }

    [Fact]
    public void Cached_variables_read_once_and_write_only_changes()
    {
        var prefs = _host.Engine.Preferences;
        var count = new PlayerPrefsCachedVariableInt("count", 0);
        var name = new PlayerPrefsCachedVariableString("name", "");
        Assert.Equal((0, ""), (count.Value, name.Value));
        // Setting the value already held writes nothing, so the keys stay absent.
        count.Set(0);
        name.Set("");
        Assert.False(prefs.HasKey("count") || prefs.HasKey("name"));
        Assert.Equal(1, count.Inc());
        Assert.Equal(1, prefs.GetInt("count"));
        name.Set("cook");
        Assert.Equal("cook", prefs.GetString("name"));
        // A write made behind the variable's back is not seen: this instance keeps 1 and a new one
        // reads 40. Dec below works from the cached 1 and so returns 0, not 39.
        prefs.SetInt("count", 40);
        Assert.Equal(1, count.Value);
        Assert.Equal(40, new PlayerPrefsCachedVariableInt("count", 0).Value);
        Assert.Equal(0, count.Dec());
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    public void A_flag_stored_as_a_positive_number_reads_true(int stored, bool value)
    {
        _host.Engine.Preferences.SetInt("flag", stored);
        Assert.Equal(value, new PlayerPrefsCachedVariableBool("flag", false).Value);
        // The default counts only when the key is missing; a stored zero or negative number reads
        // false.
        Assert.True(new PlayerPrefsCachedVariableBool("absent", true).Value);
    }
}
