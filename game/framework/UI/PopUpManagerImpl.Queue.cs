/*
 * Holds the popup manager's two collections: the stack of open popups, last element on top, and
 * the cache of one instance per kind. Showing a popup gets it through getPopUpController, then
 * pushes it with addToQueue and, unless it is a scene popup, stores it with addToCache; closing
 * goes through dismiss, which takes it off the stack but leaves it cached. Both collections may
 * still be null before initialisation, so the methods test for that or create them.
 */
using System.Collections;
using Platform.Core;

namespace Vantor.Common.UI;

public partial class PopUpManagerImpl
{
    public virtual UIPopUpController? getPopUpController(PopUpType popUpId)
    {
        if (GetCached(popUpId) is { } cached)
            return cached;
        if (uiPopUpControllerPaths.TryGetValue(popUpId, out var path))
        {
            // The new instance is not cached here; callers pass it to addToCache, or the next
            // request would instantiate another. A template that fails to load gives null without
            // the error logged below.
            var template = Engine.Current.Resources.Load<UIPopUpController>(path);
            return template != null ? Instantiate(template) : null;
        }
        Debug.LogError("[" + GetType().Name + "] Unable to find UIPopUpController with id " + popUpId);
        return null;
    }

    public virtual void dismissQueue()
    {
        // Index 0 is the bottom of the stack, not the popup on top.
        if (popUpQueue is { Count: > 0 } && popUpQueue[0] != null)
            popUpQueue[0].Close(false);
    }

    public virtual void dismiss(UIPopUpController? uiPopUpController, bool clearQueue)
    {
        if (uiPopUpController != null)
        {
            // Removal comes before the event, so handlers already see the stack without this
            // entry.
            removeFromQueue(uiPopUpController);
            OnPopUpDismissed?.Invoke(uiPopUpController);
            if (uiPopUpController.IsShowed)
                uiPopUpController.Hide();
        }
        if (clearQueue)
            ClearAllQueue();
    }

    protected virtual void addToQueue(UIPopUpController? uiPopUpController)
    {
        popUpQueue ??= new List<UIPopUpController>();
        if (uiPopUpController == null)
            return;
        // Only a repeat at the top is skipped: showing A, B, A stacks three entries.
        if (popUpQueue.Count > 0 && ReferenceEquals(popUpQueue[^1], uiPopUpController))
            return;
        popUpQueue.Add(uiPopUpController);
    }

    /// <summary>Takes the top-most occurrence off the stack: the one the closing popup was shown as.</summary>
    protected virtual void removeFromQueue(UIPopUpController uiPopUpController)
    {
        if (popUpQueue == null)
            return;
        int index = popUpQueue.LastIndexOf(uiPopUpController);
        if (index >= 0)
            popUpQueue.RemoveAt(index);
    }

    /// <summary>Hides every open popup, bottom to top, and empties the stack; the popups stay cached.</summary>
    public virtual void ClearAllQueue()
    {
        if (popUpQueue == null)
            return;
        // Loops over a copy, so a Hide that changes the stack cannot break the enumeration.
        foreach (var popUp in popUpQueue.ToArray())
            if (popUp != null)
                popUp.Hide();
        popUpQueue.Clear();
        // Waiting returns refer to popups just removed; ordinary waiting requests stay.
        CancelReturns();
    }

    protected virtual void addToCache(UIPopUpController? uiPopUpController)
    {
        popUpCache ??= new Dictionary<PopUpType, UIPopUpController>();
        if (PopUpCacheContainer == null)
        {
            PopUpCacheContainer = GameObject.Find(CACHE_CONTAINER_NAME);
            if (PopUpCacheContainer == null)
            {
                PopUpCacheContainer = new GameObject(CACHE_CONTAINER_NAME);
                PopUpCacheContainer.Transform.SetParent(Transform, worldPositionStays: false);
            }
        }
        // The first instance cached for a kind stays; later ones are neither stored nor
        // reparented.
        if (uiPopUpController == null || GetCached(uiPopUpController.popUpType) != null)
            return;
        popUpCache[uiPopUpController.popUpType] = uiPopUpController;
        uiPopUpController.Transform.SetParent(PopUpCacheContainer.Transform, worldPositionStays: false);
    }

    public virtual void cacheStripping()
    {
        // Passing the limit removes every cached popup not on the stack, not just the excess: with
        // 11 cached and 3 of them open, 8 go.
        if (popUpCache == null || popUpCache.Count <= CACHE_SIZE_LIMIT || (popUpQueue?.Count ?? 0) >= popUpCache.Count)
            return;
        foreach (var (kind, popUp) in popUpCache.ToArray())
        {
            if (popUp == null || popUpQueue?.Contains(popUp) == true)
                continue;
            Destroy(popUp.GameObject);
            popUpCache.Remove(kind);
        }
    }

    public virtual void clearAllCache()
    {
        popUpCache?.Clear();
        StartCoroutine(cleanCacheGameObjects());
    }

    protected virtual IEnumerator cleanCacheGameObjects()
    {
        if (PopUpCacheContainer == null)
            yield break;
        var container = PopUpCacheContainer.Transform;
        for (int i = container.ChildCount - 1; i >= 0; i--)
        {
            // One child goes per frame, so the count may have shrunk since the index was set.
            if (i < container.ChildCount)
                Destroy(container.GetChild(i).GameObject);
            yield return null;
        }
    }
}
