/*
 * Shows the update prompt through four stages. SetData stores whether the update is mandatory and
 * the store link, OnEnable plays the entrance and sets the close button's visibility, and Start
 * fills the texts and reports the opening. OpenShop and Close then answer the player. The flag is
 * read in OnEnable and Start, so SetData should come before them.
 */
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

/// <summary>The start-up update prompt. A mandatory update hides the close button and stays open after the
/// store link was opened. Only http and https links are opened.</summary>
public class ForceUpdatePopUpController : Behaviour
{
    /// <summary>
    /// Seconds between the "out" trigger and deactivation; an exit animation longer than this is
    /// cut off.
    /// </summary>
    public const float CLOSE_DELAY = 0.5f;

    public GameObject? closeButton;
    public Text? title;
    public Text? text;
    public Text? buttonText;
    public string spanishTitle = "", spanishButtonText = "", spanishText = "";
    public string englishTitle = "", englishButtonText = "", englishText = "";
    public string frenchTitle = "", frenchButtonText = "", frenchText = "";
    public string germanTitle = "", germanButtonText = "", germanText = "";
    public string portugueseTitle = "", portugueseButtonText = "", portugueseText = "";
    public string italianTitle = "", italianButtonText = "", italianText = "";
    public bool forceUpload;
    public string storeUrl = "";
    public Animator? animator;

    /// <summary>Two-letter language code to use instead of the device's; empty for the device's.</summary>
    public string languageOverride = "";

    /// <summary>
    /// Only stores the values: on a popup already started, a changed flag reaches the close button
    /// at the next OnEnable. A null url becomes empty, which OpenShop takes as having no link.
    /// </summary>
    public void SetData(bool forceUpload, string url)
    {
        this.forceUpload = forceUpload;
        storeUrl = url ?? "";
    }

    protected override void Start()
    {
        var chosen = StartupTexts.Choose(languageOverride,
            new(spanishTitle, spanishText, spanishButtonText), new(englishTitle, englishText, englishButtonText),
            new(frenchTitle, frenchText, frenchButtonText), new(germanTitle, germanText, germanButtonText),
            new(portugueseTitle, portugueseText, portugueseButtonText), new(italianTitle, italianText, italianButtonText));
        if (title != null) title.Value = chosen.Title;
        if (text != null) text.Value = chosen.Text;
        if (buttonText != null) buttonText.Value = chosen.Button;
        PopUpServices.TrackUIInteraction?.Invoke("OpenForceUpdate", "Splash", "ForceUpdatePopUp", "Popup");
        // Repeats the step from OnEnable so that a flag set between the two calls still counts.
        if (closeButton != null)
            closeButton.SetActive(!forceUpload);
    }

    protected override void OnEnable()
    {
        if (animator != null)
        {
            animator.Enabled = true;
            animator.SetTrigger("in");
        }
        if (closeButton != null)
            closeButton.SetActive(!forceUpload);
    }

    public void OpenShop()
    {
        // Without a link the popup closes, even when forceUpload is set; the other two branches
        // leave it open. The press is reported in all three cases.
        if (string.IsNullOrEmpty(storeUrl))
            Close();
        else if (IsWebLink(storeUrl))
            PopUpServices.OpenUrl(storeUrl);
        else
            Vantor.Debug.LogWarning("[" + nameof(ForceUpdatePopUpController) + "] Not opening a store link that is not http or https.");
        PopUpServices.TrackUIInteraction?.Invoke("OpenStoreForceUpdate", "Splash", "ForceUpdateButton", "Button");
    }

    /// <summary>
    /// A link without a scheme is not absolute and fails. Uri lower-cases the scheme, so "HTTPS"
    /// passes too.
    /// </summary>
    public static bool IsWebLink(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public void Close()
    {
        if (animator != null)
        {
            animator.Enabled = true;
            animator.SetTrigger("out");
            // Deactivating at once would hide the exit animation, so it waits; without an animator
            // there is nothing to wait for.
            Invoke(() => GameObject.SetActive(false), CLOSE_DELAY);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}
