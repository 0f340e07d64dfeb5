using System.Collections;
using Platform.Core;
using Platform.Resources;
using Vantor.Common.UI;
using Vantor.Korv;

namespace Vantor.Common;

public abstract partial class GameMode
{
    /// <summary>Seconds waited after the last popup template loaded, before the kinds are preloaded.</summary>
    public const float PRELOAD_POPUPS_SETTLE_TIME = 2f;

    public const float PRELOAD_POPUP_INTERVAL = 0.2f;

    /// <summary>Atlas preloading at the end of this frame, popup preloading at the end of the next.</summary>
    public virtual IEnumerator preloadCoroutine()
    {
        yield return WaitForEndOfFrame.Instance;
        PreloadAtlas();
        yield return WaitForEndOfFrame.Instance;
        PreloadPopUps();
    }

    public virtual void PreloadAtlas()
    {
        if (atlasList == null || atlasList.Count == 0)
            return;
        var provider = Singleton<SpriteProviderImpl>.instance;
        if (provider != null)
            provider.PreloadAtlas(atlasList);
    }

    public virtual void PreloadPopUps() => StartCoroutine(preloadPopUpsCoroutine());

    /// <summary>Loads the templates of the preloaded kinds one at a time, waits, then has the popup manager
    /// create and prepare each kind, one every 0.2 s.</summary>
    public virtual IEnumerator preloadPopUpsCoroutine()
    {
        if (preloadPopUps == null || preloadPopUps.Count == 0)
            yield break;
        // The data manager's rows, in table order.
        var records = PopUpManagerImpl.DataSource?.GetPopUpsData() ?? new List<PopUpData>();
        foreach (var record in records)
        {
            if (record == null || !preloadPopUps.Contains(record.popUpType) || string.IsNullOrEmpty(record.resourcePath))
                continue;
            ResourceRequest request = Engine.Current.Resources.LoadAsync<GameObject>(record.resourcePath);
            yield return request;
        }
        yield return new WaitForSeconds(PRELOAD_POPUPS_SETTLE_TIME);
        foreach (var kind in preloadPopUps)
        {
            var manager = Singleton<PopUpManagerImpl>.instance;
            if (manager != null)
                manager.PreloadPopUp(kind);
            yield return new WaitForSeconds(PRELOAD_POPUP_INTERVAL);
        }
    }

    /// <summary>Shows the story popup of a story: a copy of the template at its prefab path, given the record.
    /// A path with no template shows nothing.</summary>
    public virtual void ShowStory(Vantor.Taliq.StoryData? data) => PresentStory(data);

    /// <summary>Shows the story's popup and answers whether there was one to show; a story whose prefab path holds
    /// no story popup shows nothing and reports nothing.</summary>
    public bool PresentStory(Vantor.Taliq.StoryData? data)
    {
        if (data == null)
            return false;
        var template = string.IsNullOrEmpty(data.prefabPath) ? null : Engine.Current.Resources.Load<UIPopUpController>(data.prefabPath);
        if (template == null)
            return false;
        var popUp = Instantiate(template);
        popUp.Init(data, true);
        popUp.Show();
        return true;
    }

    public virtual T? LoadController<T>(T? controller) where T : Component
    {
        if (controller != null)
            return controller;
        var found = GameObject.FindObjectOfType<T>();
        if (found == null)
            Debug.LogWarning("[GameMode] Unable to load Controller: " + typeof(T).Name);
        return found;
    }

    public virtual void InitManager<T>(T? manager, bool forceInit) where T : Manager
    {
        if (manager == null)
        {
            Debug.LogWarning("[GameMode] Unable to initialize Manager: " + typeof(T).Name);
            return;
        }
        manager.Init(forceInit);
    }

    public virtual void InitProvider<T>(T? provider, bool forceInit) where T : SpriteProviderImpl
    {
        if (provider == null)
        {
            Debug.LogWarning("[GameMode] Unable to initialize Provider: " + typeof(T).Name);
            return;
        }
        provider.Init(forceInit);
    }
}
