/*
 * Shows a question by copying a message into two labels and switching the answer buttons on or
 * off. SetData only stores the message; the widget changes when Refresh runs, either directly or
 * through initialisation. Refresh sets the buttons first and then places them, because the placing
 * depends on how many are active.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The question widget: title and text from a message's keys and the answer buttons it asks for.</summary>
public class ConfirmationUIController : UIController
{
    public MessageData? data;
    public Text? messageText;
    public Text? titleText;
    public GameObject? acceptButton;
    public GameObject? rejectButton;
    public GameObject? confirmButton;
    public GameObject? cancelButton;

    public virtual void SetData(MessageData? data) => this.data = data;

    protected override void InitControllers() => Refresh();

    public override void Refresh()
    {
        // Without a message the widget keeps whatever it showed before.
        if (data == null)
            return;
        if (messageText != null)
            messageText.Value = Texts.Get(data.text);
        if (titleText != null)
            titleText.Value = Texts.Get(data.title);
        UIObjects.SetActive(rejectButton, data.showReject);
        UIObjects.SetActive(acceptButton, data.showAccept);
        UIObjects.SetActive(confirmButton, data.showConfirm);
        UIObjects.SetActive(cancelButton, data.showCancel);
        PlaceAnswers();
    }

    /// <summary>
    /// Each button's layout X, recorded before the first move. Without it, a button once centred at
    /// 0 would stay there when a later question shows two.
    /// </summary>
    private readonly Dictionary<GameObject, float> _answerX = new();

    /// <summary>A lone answer stands in the middle; two stand where the layout put them, one each side.</summary>
    private void PlaceAnswers()
    {
        // The cancel button is left out, so it is neither counted nor moved.
        var answers = new[] { rejectButton, acceptButton, confirmButton }.Where(b => b != null).Select(b => b!).ToList();
        // Reads each button's own flag, so the count holds even while a parent is inactive.
        int shown = answers.Count(b => b.ActiveSelf);
        foreach (var answer in answers)
        {
            if (answer.GetComponent<RectTransform>() is not { } rect)
                continue;
            // Hidden buttons are recorded too. A button laid out at -200 goes to 0 when alone and
            // back to -200 when a second one is shown.
            if (!_answerX.TryGetValue(answer, out float x))
                _answerX[answer] = x = rect.AnchoredPosition.X;
            rect.AnchoredPosition = new System.Numerics.Vector2(shown == 1 ? 0 : x, rect.AnchoredPosition.Y);
        }
    }
}
