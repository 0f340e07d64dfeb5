using Platform.Core;
using Platform.UI;

/// <summary>Drags the cheat menu's button with the pointer, and keeps it above the ad banner, which may come and go.</summary>
public class CheatButtonDrag : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public PersistentDraggalbleButton? owner;

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) => owner?.Drag(eventData.Delta);

    public void OnEndDrag(PointerEventData eventData) { }

    protected override void LateUpdate() => owner?.KeepAboveBanner();
}
