using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The popup of kind <c>WhatsNew</c> that the menu's what's-new phase opens with the id of a what's-new row: the
/// row's content picture and its description. Closing it finishes the menu's current phase, so the menu's opening
/// goes on. Each showing rebuilds the content. Main thread only.
/// </summary>
public class WhatsNewUIPopUpController : UIPopUpController
{
    public GameObject? content;
    public Text? descriptionText;

    protected WhatsNewData? _data;
    protected GameObject? _whatsNewContent;
    private bool _phaseOpen;

    public WhatsNewData? Data => _data;

    /// <summary>An id that names no row leaves the popup without content; an empty one keeps the last row.</summary>
    public override void setData(object? data)
    {
        if (data is string { Length: > 0 } id)
            _data = Singleton<DataManagerImpl>.instance?.GetWhatsNewData(id);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (_whatsNewContent != null)
            Destroy(_whatsNewContent);
        _whatsNewContent = null;
        if (_data is null)
            return;
        if (content != null && !string.IsNullOrEmpty(_data.contentResourcePath)
            && Engine.Current.Resources.Load<GameObject>(_data.contentResourcePath) is { } template)
            _whatsNewContent = Instantiate(template, content.Transform);
        if (descriptionText != null && !string.IsNullOrEmpty(_data.descriptionText))
            descriptionText.Value = Texts.Get(_data.descriptionText);
    }

    public override void ShowActions()
    {
        _phaseOpen = true;
        base.ShowActions();
    }

    /// <summary>The close button and the back key.</summary>
    public virtual void ClosePopUp() => Close(false);

    public override void CloseActions()
    {
        base.CloseActions();
        // One finish per showing, however often the popup is closed.
        if (!_phaseOpen)
            return;
        _phaseOpen = false;
        MenuPhases.FinishCurrentPhase(global::Contexts.sharedInstance);
    }
}
