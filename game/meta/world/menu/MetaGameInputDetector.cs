using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.Input;

namespace Vantor.Taliq;

/// <summary>
/// Taps on the menu's world: a tap whose ray from the main camera hits an item's collider clicks that item. The
/// menu scene draws its items as interface buttons, which take the taps themselves, so it places no detector.
/// Main thread only.
/// </summary>
public class MetaGameInputDetector : Behaviour
{
    private GestureRecognizer? _recognizer;

    protected override void Awake()
    {
        _recognizer = GestureRecognizer.For(Engine.Current);
        _recognizer.Tap += OnTap;
    }

    protected override void OnDestroy()
    {
        if (_recognizer is not null)
            _recognizer.Tap -= OnTap;
    }

    public void OnTap(Gesture gesture) => ProcessTap(gesture.Position);

    public void ProcessTap(Vector2 inputPosition)
    {
        if (Camera.Main is not { } camera || !Platform.Physics.Physics.Raycast(camera.ScreenPointToRay(inputPosition), out var hit))
            return;
        if (hit.GameObject.GetComponent<GameItem>() is not { } item)
            return;
        Debug.Log("Item detected " + item.itemId);
        item.Clicked();
    }
}
