using System.Collections;
using Platform.Core;
using Ravelo.UserConsent;
using Ravelo.VpnChecker;

namespace Ravelo;

/// <summary>
/// The publisher's VPN and account-validity gate: asks for a verdict once the remote configuration and the
/// consent decision are there; while a verdict failed, shows dialogs that only let the player try again,
/// write to support or quit. Its verdict is an ads-allowed condition. Main thread.
/// </summary>
public sealed class VpnCheckerController : SingletonMonoless<VpnCheckerController>
{
    public VpnCheckerPopups? popups;
    public VpnCheckerRequest? request;
    public VpnCheckerPanel? vpnCheckerPanel;
    public bool IsInitialized;
    private ConditionWaitActionQueue? _waitedActionsQueue;
    private bool _held;

    /// <summary>Whether the blocking overlay is due; the window's overlay follows it.</summary>
    public bool PanelWanted { get; private set; }

    public bool isTestPassed => request is not null && GetIsTestPassed();

    public bool GetIsTestPassed() => request!.DataRetrieved is { isValidUser: true };

    /// <summary>
    /// Whether the overlay is due: a verdict that did not pass, and also, once a verdict failed or a request got no
    /// verdict, every moment until a verdict passes (while the request is asked again, so no tap slips past it).
    /// </summary>
    public bool GetPanelState() => request?.DataRetrieved is { isValidUser: false } || (_held && !isTestPassed);

    public void ExecuteWhenInited(Action action) =>
        (_waitedActionsQueue ??= new ConditionWaitActionQueue(() => isTestPassed)).InvokeOnReady(action);

    internal override void OnFirstFrame()
    {
        vpnCheckerPanel = VpnCheckerPanel.Load(true);
        request = new VpnCheckerRequest(Check, () =>
        {
            _held = true;
            SetPanel();
            popups!.ShowConnection();
        });
        popups = new VpnCheckerPopups(TryAgainClick);
        IsInitialized = true;
        StartCoroutine(WaitAndCheck());
    }

    private IEnumerator WaitAndCheck()
    {
        yield return new WaitUntil(() => FirebaseRemoteConfigController.IsUpdated);
        yield return new WaitUntil(() => UserConsentController.instance is not null);
        yield return new WaitUntil(() => UserConsentController.IsConsentSet);
        Check();
    }

    private void SetPanel()
    {
        PanelWanted = GetPanelState();
        if (vpnCheckerPanel != null)
            vpnCheckerPanel.SetState(PanelWanted);
    }

    public void Check()
    {
        SetPanel();
        if (popups!.IsShowingPopup || request!.IsRetrievingData)
            return;
        if (request.DataRetrieved is null)
        {
            request.Send();
            return;
        }
        if (GetIsTestPassed())
        {
            _held = false;
            SetPanel();
            return;
        }
        _held = true;
        if (request.LastVpnDetectStatus)
            popups.ShowVpn();
        else
            popups.ShowAccount();
    }

    public void TryAgainClick()
    {
        if (request is null || request.IsRetrievingData)
            return;
        if (request.DataRetrieved is { isValidUser: false } && !VpnDetector.IsVpnDetected())
            request.DataRetrieved = null;
        Check();
    }

    internal override void OnPauseChange(bool paused)
    {
        if (paused || request is null || Time.UnscaledSinceStart <= 3f)
            return;
        if (VpnDetector.IsVpnDetected() && !request.LastVpnDetectStatus)
        {
            request.DataRetrieved = null;
            Coroutines.ActionDelayed(Check, 0.2f);
        }
        else
        {
            Check();
        }
    }
}
