/*
 * Turns a player's answer into one of four static events, raised only after the popup is hidden.
 * An answer method sets its flag and calls Close; changeVisibility(false) later finds the flag,
 * clears it and raises the matching event. The events are static, so a subscriber hears the
 * answers of all instances and stays attached until it unsubscribes.
 */
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>A question with up to four answers. The answer's notification comes once the popup has really
/// disappeared; a popup that goes away without an answer raises none.</summary>
public class ConfirmUIPopUpController : UIPopUpController
{
    public static event Action? OnConfirm;
    public static event Action? OnCancel;
    public static event Action? OnReject;
    public static event Action? OnAccept;

    protected MessageData? _message;
    public ConfirmationUIController? confirmationUIController;
    protected bool isConfirming;
    protected bool isAccepting;
    protected bool isCancelling;
    protected bool isRejecting;

    public MessageData? Message => _message;

    public override void setData(object? data)
    {
        // Data of another type, or null, leaves the previous message in place.
        if (data is MessageData message)
            _message = message;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        // Without a message the widget is not initialised and the window keeps the texts it was
        // built with.
        if (_message != null && confirmationUIController != null)
        {
            confirmationUIController.SetData(_message);
            confirmationUIController.Init(true);
        }
    }

    public override void ShowActions()
    {
        PlayShowSoundFx(false);
        // Clears an answer left from an earlier showing, which would otherwise be raised at the
        // next hide.
        isConfirming = isAccepting = isCancelling = isRejecting = false;
        base.ShowActions();
    }

    public virtual void Confirm()
    {
        isConfirming = true;
        // With no message the popup queue is kept, as in the other three answers.
        Close(_message?.clearQueueOnConfirm ?? false);
    }

    public virtual void Accept()
    {
        isAccepting = true;
        Close(_message?.clearQueueOnAccept ?? false);
    }

    public virtual void Reject()
    {
        isRejecting = true;
        Close(_message?.clearQueueOnReject ?? false);
    }

    public virtual void Cancel()
    {
        isCancelling = true;
        Close(_message?.clearQueueOnCancel ?? false);
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }

    protected override void changeVisibility(bool visible)
    {
        base.changeVisibility(visible);
        if (visible)
            return;
        // One hide raises at most one event, in the order confirm, accept, reject, cancel: if
        // Confirm and Cancel are both called before the hide, only OnConfirm fires. The flag drops
        // before the event, so a handler that causes another hide does not get the same answer
        // twice.
        if (isConfirming)
        {
            isConfirming = false;
            OnConfirm?.Invoke();
        }
        else if (isAccepting)
        {
            isAccepting = false;
            OnAccept?.Invoke();
        }
        else if (isRejecting)
        {
            isRejecting = false;
            OnReject?.Invoke();
        }
        else if (isCancelling)
        {
            isCancelling = false;
            OnCancel?.Invoke();
        }
    }
}
