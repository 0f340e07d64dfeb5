using System.Collections;
using Ravelo.AdNetworks;
using Ravelo.UserConsent;
using VeltrixSDK;

namespace Ravelo.InmobiPublisherSignals;

/// <summary>
/// Starts the partner's publisher signals once the consent is decided and the first banner has loaded (the banner
/// brings the first impressions); the consent for "InMobi" decides whether they are handed over. Main thread.
/// </summary>
public sealed class InmobiPublisherSignals : SingletonMonoless<InmobiPublisherSignals>
{
    internal override void OnFirstFrame() => Coroutines.StartCoroutine(WaitToStart());

    private IEnumerator WaitToStart()
    {
        while (UserConsentController.instance is null)
            yield return null;
        while (!UserConsentController.IsConsentSet)
            yield return null;
        while (!AdNetworksManager.Initialized)
            yield return null;
        while (AdNetworksManager.instance?.IsBannerLoaded() != true)
            yield return null;
        MainThreadDispatcher.Enqueue(Init);
    }

    public void Init() => InmobiSignalsImpl.Init(UserConsentController.GetConsentByName(InmobiSignalsImpl.ConsentName));

    internal override void OnServiceDispose()
    {
        if (InmobiSignalsImpl.Inited)
            InmobiSignalsImpl.Dispose();
    }
}
