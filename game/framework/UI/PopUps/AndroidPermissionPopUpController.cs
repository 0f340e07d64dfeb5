/*
 * Fills the permission request's title, body and button once, in Start, from text sets held in the
 * component's own fields. StartupTexts.Choose picks the set from languageOverride or, when that is
 * empty, the current UI culture. The spinner is independent of the texts and follows calls to
 * ShowSpinner.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

/// <summary>The start-up permission request: texts in the device language and a spinner while it is pending.</summary>
public class AndroidPermissionPopUpController : Behaviour
{
    public Text? title;
    public Text? text;
    public Text? buttonText;
    public string spanishTitle = "", spanishButtonText = "", spanishText = "";
    public string englishTitle = "", englishButtonText = "", englishText = "";
    public string frenchTitle = "", frenchButtonText = "", frenchText = "";
    public string germanTitle = "", germanButtonText = "", germanText = "";
    public string portTitle = "", portugueseButtonText = "", portText = "";
    public string italianTitle = "", italianButtonText = "", italianText = "";
    public GameObject? spinner;

    /// <summary>Two-letter language code to use instead of the device's; empty for the device's.</summary>
    public string languageOverride = "";

    protected override void Start()
    {
        // Each set is passed as title, text, button, though the fields are declared title, button,
        // text; since all are strings, a swapped pair would still compile.
        var chosen = StartupTexts.Choose(languageOverride,
            new(spanishTitle, spanishText, spanishButtonText), new(englishTitle, englishText, englishButtonText),
            new(frenchTitle, frenchText, frenchButtonText), new(germanTitle, germanText, germanButtonText),
            new(portTitle, portText, portugueseButtonText), new(italianTitle, italianText, italianButtonText));
        // Unassigned labels are skipped, and an empty chosen string is written as it is, without
        // falling back to English.
        if (title != null) title.Value = chosen.Title;
        if (text != null) text.Value = chosen.Text;
        if (buttonText != null) buttonText.Value = chosen.Button;
    }

    public void ShowSpinner(bool show)
    {
        if (spinner != null)
            spinner.SetActive(show);
    }
}
