/*
 * Filters scene gestures and raises the matching events, and passes interface notifications on to
 * their own events. Gestures arrive from the recogniser through the handlers bound in Awake, and
 * each is dropped when touches are disabled or the hit object lies on the interface layer.
 * Interface notifications skip those checks and go through Notify, which sets the flag that OnTap
 * reads.
 */
using Platform.Core;
using Platform.Input;

public partial class InputManager
{
    /// <summary>
    /// A gesture that hit nothing does not count as on the interface; handlers that need a target
    /// test for null themselves.
    /// </summary>
    private static bool OnInterface(GameObject? hit) => hit != null && hit.Layer == UI_LAYER;

    public void OnTap(Gesture gesture)
    {
        if (!enableTouches || OnInterface(gesture.Selection))
            return;
        // With NotifyNullTap set, such a tap is still raised, so its subscribers must be ready for
        // a null Selection.
        if (gesture.Selection == null || avoidTouchesInScene)
        {
            if (!NotifyNullTap)
                return;
            Vantor.Debug.Log("[" + nameof(InputManager) + "] Tap without a target or during the hold-back.");
        }
        Tap?.Invoke(this, new InputEventArgs(gesture));
    }

    public void OnDrag(Gesture gesture)
    {
        if (!enableTouches || OnInterface(gesture.Selection))
            return;
        Drag?.Invoke(this, new InputEventArgs(gesture));
    }

    public void OnPich(Gesture gesture)
    {
        // Unlike drag and swipe, a pinch needs an object under it.
        if (!enableTouches || gesture.Selection == null || OnInterface(gesture.Selection))
            return;
        Vantor.Debug.Log("PINCH......");
        Pinch?.Invoke(this, new InputEventArgs(gesture));
    }

    public void OnSwipe(Gesture gesture)
    {
        if (!enableTouches || OnInterface(gesture.Selection))
            return;
        Vantor.Debug.Log("SWIPE....");
        Swipe?.Invoke(this, new InputEventArgs(gesture));
    }

    public void OnCustomGesture(Gesture gesture)
    {
        if (!enableTouches || gesture.Selection == null || OnInterface(gesture.Selection))
            return;
        Vantor.Debug.Log("CustomGesture....");
        CustomGesture?.Invoke(this, new InputEventArgs(gesture));
    }

    public void UIOnClick(UIInputEventArgs args)
    {
        Vantor.Debug.Log("Click on " + args.sender.Name);
        Notify(UIClick, args);
    }

    public void UIOnDoubleClick(UIInputEventArgs args) => Notify(UIDoubleClick, args);

    public void UIOnPress(UIInputEventArgs args) => Notify(UIPress, args);

    public void UIOnPressEnded(UIInputEventArgs args) => Notify(UIPressEnded, args);

    public void UIOnDrag(UIInputEventArgs args) => Notify(UIDrag, args);

    public void UIOnDragEnd(UIInputEventArgs args) => Notify(UIDragEnd, args);

    public void UIOnDrop(UIInputEventArgs args) => Notify(UIDrop, args);

    /// <summary>Every interface notification holds scene taps back for 0.3 s of game time; the first clearing
    /// to run ends the hold-back.</summary>
    private void Notify(EventHandler<UIInputEventArgs>? handlers, UIInputEventArgs args)
    {
        avoidTouchesInScene = true;
        handlers?.Invoke(this, args);
        // Clearings are not merged: after notifications at 0 s and 0.2 s, the first clearing frees
        // taps at 0.3 s, not at 0.5 s.
        Invoke(EnableTouchesInScene, HOLD_BACK_TIME);
    }
}
