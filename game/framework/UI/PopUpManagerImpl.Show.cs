using System.Collections;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

public partial class PopUpManagerImpl
{
    private sealed record PendingShow(PopUpType Kind, object? Data, bool DismissPrevious, bool ClearQueue, bool ForceInit,
        bool IsReturn)
    {
        public double Due { get; set; }
    }

    private readonly List<PendingShow> _pending = new();
    private Coroutine? _pendingRunner;

    /// <summary>Requests waiting for the quiet time after a close, oldest first.</summary>
    public int PendingShowCount => _pending.Count;

    /// <summary>Shows the popup of a kind and pushes it on the stack. Within half a second of a close the request
    /// waits 0.6 s (after the others waiting) and nothing is returned; callers must not rely on the result.</summary>
    public virtual UIPopUpController? ShowPopUp(PopUpType popUpId, object? data = null, bool dismissPrevious = false,
        bool clearQueue = false, bool forceInit = false) =>
        Request(new PendingShow(popUpId, data, dismissPrevious, clearQueue, forceInit, IsReturn: false));

    /// <summary>Never waits and always applies the data, also to a popup initialised before. Requests that were
    /// waiting for the quiet time are carried out first, so the forced popup comes out on top of them.</summary>
    public virtual UIPopUpController? ShowForcedPopUp(PopUpType popUpId, object? data = null, bool dismissPrevious = false,
        bool clearQueue = false)
    {
        var popUp = getPopUpController(popUpId);
        if (popUp != null)
        {
            addToCache(popUp);
            popUp.Init(data, true);
        }
        CancelReturns();
        lastPopUpClosedTimeStamp = Now - 86400.0;
        var waiting = _pending.ToArray();
        _pending.Clear();
        foreach (var request in waiting)
            ShowNow(request.Kind, request.Data, request.DismissPrevious, request.ClearQueue, request.ForceInit);
        return ShowNow(popUpId, data, dismissPrevious, clearQueue, false);
    }

    private double SinceLastClose()
    {
        double since = Now - lastPopUpClosedTimeStamp;
        return since < 0 ? minTimeBetweenPopUpActions + 0.1 : since;
    }

    private UIPopUpController? Request(PendingShow request)
    {
        if (!request.IsReturn)
            CancelReturns();
        if (SinceLastClose() <= minTimeBetweenPopUpActions || (_pending.Count > 0 && !request.IsReturn))
        {
            ShowPopUpDelayed(request);
            return null;
        }
        return ShowNow(request.Kind, request.Data, request.DismissPrevious, request.ClearQueue, request.ForceInit);
    }

    /// <summary>Queues a request to run 0.6 s from now, behind those already waiting.</summary>
    private void ShowPopUpDelayed(PendingShow request)
    {
        request.Due = Now + minTimeBetweenPopUpActions + 0.1;
        _pending.Add(request);
        if (_pendingRunner == null || _pendingRunner.IsDone)
            _pendingRunner = StartCoroutine(RunPending());
    }

    private IEnumerator RunPending()
    {
        while (_pending.Count > 0)
        {
            var head = _pending[0];
            if (Now < head.Due)
            {
                yield return null;
                continue;
            }
            // A close since the request was queued starts a new quiet time; the order of the queue stays.
            if (SinceLastClose() <= minTimeBetweenPopUpActions)
            {
                head.Due = lastPopUpClosedTimeStamp + minTimeBetweenPopUpActions + 0.1;
                yield return null;
                continue;
            }
            _pending.RemoveAt(0);
            if (head.IsReturn)
                ShowReturn(head.Kind);
            else
                ShowNow(head.Kind, head.Data, head.DismissPrevious, head.ClearQueue, head.ForceInit);
        }
        _pendingRunner = null;
    }

    private void CancelReturns() => _pending.RemoveAll(p => p.IsReturn);

    /// <summary>Brings the popup beneath a closed one back, if it is still the top of the stack.</summary>
    private void ShowReturn(PopUpType kind)
    {
        var top = getPreviousPopUpController();
        if (top == null || top.popUpType != kind)
            return;
        // A scene popup is not in the cache by its kind: it comes back as itself.
        if (ReferenceEquals(GetCached(kind), top))
            ShowNow(kind, null, false, false, false);
        else
            ShowInstance(top, null, false, false, false, cache: false);
    }

    private UIPopUpController? ShowNow(PopUpType popUpId, object? data, bool dismissPrevious, bool clearQueue, bool forceInit)
    {
        var popUp = getPopUpController(popUpId);
        if (popUp == null)
            return null;
        return ShowInstance(popUp, data, dismissPrevious, clearQueue, forceInit, cache: true);
    }

    /// <summary>Shows a popup that lives in the scene rather than in the popup table (a place's item popup) at
    /// once, on top of the stack, so the back key and the screens beneath see it as any other open popup.
    /// <paramref name="dismissPrevious"/> takes the popup below it off the stack (one popup leading to the next).</summary>
    public virtual void ShowScenePopUp(UIPopUpController popUp, bool dismissPrevious = false)
    {
        CancelReturns();
        ShowInstance(popUp, null, dismissPrevious, false, false, cache: false);
    }

    private UIPopUpController ShowInstance(UIPopUpController popUp, object? data, bool dismissPrevious, bool clearQueue,
        bool forceInit, bool cache)
    {
        var previous = getPreviousPopUpController();
        if (previous != null && dismissPrevious)
        {
            enableRayCast(previous, false);
            dismiss(previous, clearQueue);
        }
        enableRayCast(popUp, true);
        popUp.Show(data, forceInit);
        addToQueue(popUp);
        if (cache)
            addToCache(popUp);
        PlaceOnTop(popUp);
        OnPopUpShowed?.Invoke(popUp);
        return popUp;
    }

    /// <summary>Draws the popup above those beneath it on the stack (and at or above its own layer, when it has one).</summary>
    private void PlaceOnTop(UIPopUpController popUp)
    {
        var canvas = popUp.GetComponent<Canvas>();
        if (canvas != null && popUpQueue != null)
        {
            canvas.OverrideSorting = true;
            int floor = popUp.GetComponent<PopUpLayer>() is { } layer ? Math.Max(layer.Order, POPUP_SORTING_ORDER_BASE) : POPUP_SORTING_ORDER_BASE;
            canvas.SortingOrder = floor + popUpQueue.Count;
        }
    }

    public virtual void ClosePopUp(UIPopUpController? uiPopUpController, bool clearQueue)
    {
        if (uiPopUpController == null)
            return;
        lastPopUpClosedTimeStamp = Now;
        dismiss(uiPopUpController, clearQueue);
        var top = getPreviousPopUpController();
        if (top != null)
            Request(new PendingShow(top.popUpType, null, false, false, false, IsReturn: true));
    }

    public virtual void PreloadPopUp(PopUpType popUpId)
    {
        var popUp = getPopUpController(popUpId);
        if (popUp == null)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to find UIPopUpController to preload with id " + popUpId);
            return;
        }
        addToCache(popUp);
        popUp.Preload();
    }

    /// <summary>Switches the popup's hit-test component, when its own object carries one.</summary>
    public virtual void enableRayCast(UIPopUpController? raycastObject, bool enable)
    {
        if (raycastObject == null)
            return;
        var raycaster = raycastObject.GetComponent<GraphicRaycaster>();
        if (raycaster != null)
            raycaster.Enabled = enable;
    }
}
