using Platform.Core;

namespace Ravelo.VpnChecker;

/// <summary>The gate's native dialogs: each lets the player only try again, write to support or quit.</summary>
public sealed class VpnCheckerPopups
{
    public const string REMOTE_CUSTOMER_EMAIL = "customer_support_email";
    public const string _MSG_HEADER = "Warning";
    public const string _MSG_TEXT = "In order to play this game you must disable your VPN connection";
    public const string _MSG_ACCOUNT_NOT_VALID = "It looks like there is something wrong with your account, please contact {0} ";

    /// <summary>The account text of a build without a support address: the sentence ends before the contact clause.</summary>
    public const string _MSG_ACCOUNT_NOT_VALID_NO_CONTACT = "It looks like there is something wrong with your account.";
    public const string _MSG_TIMEOUT = "Please check your internet connection and try again";

    /// <summary>A dialog waiting to be shown.</summary>
    public sealed record PopupToShowData(string title, string text, IReadOnlyList<MobileNativePopupsController.NativePopupAction> actions, Action actionDismiss);

    private readonly Action _tryAgainCallback;
    private PopupToShowData? _popupAction;
    private readonly FirebaseRemoteCachedValue<string> _customerSupportEmail;

    public VpnCheckerPopups(Action tryAgain)
    {
        _tryAgainCallback = tryAgain;
        _customerSupportEmail = new FirebaseRemoteCachedValue<string>(REMOTE_CUSTOMER_EMAIL, CompanyEmail);
    }

    /// <summary>The studio's support address (settings).</summary>
    public static string EMAIL_ONDREL => SerializableSettings<KitSecretsSettings>.i.supportEmail;

    /// <summary>The other studio's support address (settings).</summary>
    public static string EMAIL_BRISVALE => SerializableSettings<KitSecretsSettings>.i.supportEmailOther;

    /// <summary>The support address of the app's company: the studio's when its name holds "ondrel", else the other's.</summary>
    public static string CompanyEmail =>
        KitDevice.CompanyName.Contains("ondrel", StringComparison.OrdinalIgnoreCase) ? EMAIL_ONDREL : EMAIL_BRISVALE;

    public bool IsShowingPopup { get; private set; }

    private string SupportAddress
    {
        get
        {
            var remote = _customerSupportEmail.Value;
            return (string.IsNullOrWhiteSpace(remote) ? CompanyEmail : remote) ?? "";
        }
    }

    /// <summary>No verdict could be had: dismissing this one tries again like its button, it never quits.</summary>
    public void ShowConnection() => Show("", _MSG_TIMEOUT, [new("Ok", TryAgain)], TryAgain);

    public void ShowVpn()
    {
        if (IsShowingPopup)
            return;
        Show(_MSG_HEADER, _MSG_TEXT, [new("Ok", TryAgain)]);
    }

    /// <summary>Without a support address there is no one to write to: no contact clause and no "Contact support".</summary>
    public void ShowAccount()
    {
        var address = SupportAddress.Trim();
        if (address.Length == 0)
            Show("", _MSG_ACCOUNT_NOT_VALID_NO_CONTACT, [new("Quit", Quit)]);
        else
            Show("", string.Format(_MSG_ACCOUNT_NOT_VALID, address), [new("Contact support", ContactSupport), new("Quit", Quit)]);
    }

    /// <summary>Stores the dialog and shows it, after the interstitial on screen (if any) has gone and half a second
    /// more. The gate counts it as up from now, so no second dialog of the gate joins it meanwhile.</summary>
    private void Show(string title, string text, MobileNativePopupsController.NativePopupAction[] actions, Action? onDismiss = null)
    {
        _popupAction = new PopupToShowData(title, text, actions, onDismiss ?? Quit);
        IsShowingPopup = true;
        if (Ravelo.AdNetworks.AdNetworksManager.instance?.IsShowingInterstitial() == true)
            WaitForInterstitial();
        else
            ShowStored();
    }

    private void WaitForInterstitial() => Coroutines.ActionDelayed(() =>
    {
        if (Ravelo.AdNetworks.AdNetworksManager.instance?.IsShowingInterstitial() == true)
            WaitForInterstitial();
        else
            Coroutines.ActionDelayed(ShowStored, 0.5f);
    }, 0.3f);

    private void ShowStored()
    {
        if (_popupAction is not { } popup)
            return;
        MobileNativePopupsController.instance?.ShowCustom(popup.title, popup.text, popup.actions.ToArray(), popup.actionDismiss);
    }

    private void TryAgain() => Coroutines.ActionDelayed(() =>
    {
        IsShowingPopup = false;
        _tryAgainCallback();
    }, 0.5f);

    private void Quit()
    {
        IsShowingPopup = false;
        KitDevice.Quit();
    }

    private void ContactSupport()
    {
        IsShowingPopup = false;
        var id = UserIdController.instance?.AppSetId ?? "";
        // The address comes from the remote configuration: escaped like the rest, it cannot add recipients or fields.
        Platform.Services.VendorServices.Urls.Open("mailto:" + Uri.EscapeDataString(SupportAddress.Trim()) + "?subject=" +
            Uri.EscapeDataString("User Support Request - Unable to Access Game") + "&body=" + Uri.EscapeDataString("ID: " + id));
        Coroutines.ActionDelayed(ShowAccount, 0.2f);
    }
}
