using System.Collections;
using Platform.Core;

namespace Ravelo.AdNetworks;

/// <summary>
/// Shows the scene's loading objects while an app-open ad is about to show and shows: from the ad's announcement
/// (<see cref="AppOpenAdsController.OnReadyToShow"/>) until half a second after it has gone. Listens only while
/// app-open ads are switched on when it is enabled.
/// </summary>
public sealed class AppOpenAdsListener : Behaviour
{
    public List<GameObject> loadingPopupObjects = new();

    private Action? _show;

    protected override void OnEnable()
    {
        SetObjects(false);
        if (AppOpenAdsController.instance is not { Enabled: true })
            return;
        _show ??= Show;
        // Enabled again: still one show per announcement.
        AppOpenAdsController.OnReadyToShow.Remove(_show);
        AppOpenAdsController.OnReadyToShow.Add(_show);
    }

    public void Show()
    {
        SetObjects(true);
        StartCoroutine(HideAfterTheAd());
    }

    public void Hide() => SetObjects(false);

    private IEnumerator HideAfterTheAd()
    {
        yield return new WaitWhile(() => AppOpenAdsController.instance?.IsShowing == true);
        yield return new WaitForSeconds(0.5f);
        SetObjects(false);
    }

    protected override void OnDestroy()
    {
        if (_show is not null && Engine.CurrentOrNull is not null)
            AppOpenAdsController.OnReadyToShow.Remove(_show);
    }

    private void SetObjects(bool active)
    {
        foreach (var loading in loadingPopupObjects)
            if (loading)
                loading.SetActive(active);
    }
}
