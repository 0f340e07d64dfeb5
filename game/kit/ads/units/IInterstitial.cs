/*
 * Contract for showing an interstitial, which IInterstitialAdUnit combines with IAdUnit.
 */
namespace Ravelo.AdNetworks;

public interface IInterstitial
{
    void Show();
    void Show(Action? callback, string name, string placement, bool isForced, bool isNoTimerCheck);
    bool IsLoaded { get; }
    bool IsReady(string name);
}
