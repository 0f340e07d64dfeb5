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
    }
}
