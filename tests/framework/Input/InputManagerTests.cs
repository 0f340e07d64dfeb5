/*
 * Checks which gestures the input manager passes on to its listeners. The constructor makes five
 * of its events append a word to _events; the tests call the handlers directly with a built
 * gesture and compare that list, so order counts. The host must exist before InputManager.Instance
 * is read.
 */
using Platform.Core;
using Platform.Drawing;
using Platform.Input;
using Tests.framework.UI;

namespace Tests.framework.Input;

public class InputManagerTests : IDisposable
{
    /// <summary>
    /// Initialisers run in textual order, so the host is up before the two game objects below are
    /// made.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly InputManager _input;
    private readonly List<string> _events = new();
    private readonly GameObject _sceneObject = new("Tile");
    private readonly GameObject _button = new("Button") { Layer = "UI" };

    public InputManagerTests()
    {
        _input = InputManager.Instance!;
        _input.Tap += (_, _) => _events.Add("tap");
        _input.Drag += (_, _) => _events.Add("drag");
        _input.Pinch += (_, _) => _events.Add("pinch");
        _input.Swipe += (_, _) => _events.Add("swipe");
        _input.UIClick += (_, _) => _events.Add("click");
    }

    public void Dispose() => _host.Dispose();

    private static Gesture On(GameObject? hit, GestureKind kind = GestureKind.Tap) => new() { Kind = kind, Selection = hit };

    /// <summary>
    /// A tap 0.2 s after the click is swallowed and one at 0.4 s passes; with NotifyNullTap set,
    /// the tap at 0.2 s passes too.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, new string[0])]
    [InlineData(0.4f, false, new[] { "tap" })]
    [InlineData(0.2f, true, new[] { "tap" })]
    public void TapsAreHeldBackForAMomentAfterAnInterfaceClick(float after, bool notifyNullTap, string[] expected)
    {
        _input.NotifyNullTap = notifyNullTap;
        _input.UIOnClick(new UIInputEventArgs(_button));
        Assert.True(_input.avoidTouchesInScene);
        // Drops the "click" just recorded, leaving only what the tap adds.
        _events.Clear();
        // The margin stops float rounding from adding a step: 0.2 gives four steps of 0.05.
        for (float t = 0; t < after - 1e-4f; t += 0.05f)
            _host.Step(0.05f);
        _input.OnTap(On(_sceneObject));
        Assert.Equal(expected, _events);
    }

    /// <summary>
    /// The pinch in the result comes from the last call, on the tile; the pinch on nothing is
    /// dropped.
    /// </summary>
    [Fact]
    public void GesturesOnTheInterfaceAreDroppedAndOnlyDragsAndSwipesMayHitNothing()
    {
        _input.OnTap(On(_button));
        _input.OnDrag(On(_button));
        _input.OnTap(On(null));
        _input.OnDrag(On(null));
        _input.OnPich(On(null));
        _input.OnSwipe(On(null));
        _input.OnPich(On(_sceneObject));
        Assert.Equal(new[] { "drag", "swipe", "pinch" }, _events);
    }

    [Fact]
    public void SwitchingTouchesOffStopsGesturesButNotInterfaceNotifications()
    {
        _input.EnableTouches(false);
        _input.OnTap(On(_sceneObject));
        _input.OnDrag(On(_sceneObject));
        _input.UIOnClick(new UIInputEventArgs(_button));
        Assert.Equal(new[] { "click" }, _events);
    }

    [Fact]
    public void ACameraAddedTwiceIsCastThroughOnce()
    {
        var camera = new GameObject("Cam").AddComponent<Camera>();
        _input.AddNewCameraForRaycast(camera);
        _input.AddNewCameraForRaycast(camera);
        Assert.Single(_input.raycaster!.Cameras);
        Assert.Same(_input, InputManager.Instance);
    }
}
