/*
 * Turns the pointer callbacks of one interface object into dispatcher notifications with that
 * object as sender. The wasDragging flag links OnDrag to OnPointerUp, which reports either a drag
 * end or a press end, never both. When there is no dispatcher, the notification is dropped.
 */
using Platform.Core;
using Platform.UI;

/// <summary>Forwards the interface's pointer notifications for its object to the input dispatcher.</summary>
public class UIEventsLauncher : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler, IDropHandler
{
    public bool wasDragging;
    private GameObject? _self;

    protected override void Awake() => _self = GameObject;

    private static InputManager? Dispatcher => InputManager.Instance;

    private UIInputEventArgs Args(GameObject? target = null) => new(_self ?? GameObject, target);

    public void OnDrag(PointerEventData eventData)
    {
        wasDragging = true;
        Dispatcher?.UIOnDrag(Args());
    }

    public void OnPointerDown(PointerEventData eventData) => Dispatcher?.UIOnPress(Args());

    public void OnPointerUp(PointerEventData eventData)
    {
        // Cleared before the notification goes out, so the next press starts without a drag.
        if (wasDragging)
        {
            wasDragging = false;
            Dispatcher?.UIOnDragEnd(Args());
        }
        else
        {
            Dispatcher?.UIOnPressEnded(Args());
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // A count of 3 or more is also reported as a double click.
        if (eventData.ClickCount >= 2)
            Dispatcher?.UIOnDoubleClick(Args());
        else
            Dispatcher?.UIOnClick(Args());
    }

    /// <summary>
    /// The sender is this object, which received the drop; the target is the event's PointerDrag
    /// object.
    /// </summary>
    public void OnDrop(PointerEventData eventData) => Dispatcher?.UIOnDrop(Args(eventData.PointerDrag));
}
