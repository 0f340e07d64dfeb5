using Platform.Core;

namespace Vantor.Common.UI;

public partial class PopUpManagerImpl
{
    private int _backKeyFrame = -1;
    private UIPopUpController? _backKeyOwner;

    /// <summary>
    /// The popup this frame's back key belongs to: the top of the stack as it stood when the key was first asked
    /// about this frame, or the popup it shows over itself (a list or panel it holds as a child); null when no
    /// popup of the stack was open. Fixed for the frame, so one press closes one popup: the one beneath does not
    /// become the key's owner in the same frame. Asked only while the key is down this frame.
    /// </summary>
    public UIPopUpController? BackKeyOwner()
    {
        int frame = Engine.Current.Time.FrameCount;
        if (frame != _backKeyFrame)
        {
            _backKeyFrame = frame;
            _backKeyOwner = TopShownPopUp();
        }
        return _backKeyOwner;
    }

    /// <summary>Whether <paramref name="popUp"/> answers this frame's back key: it owns it, or it is no popup of the
    /// stack nor held by one (a story, a popup shown on its own), which reads the key for itself.</summary>
    public bool AnswersBackKey(UIPopUpController popUp) => ReferenceEquals(BackKeyOwner(), popUp) || !OnStack(popUp);

    private UIPopUpController? TopShownPopUp()
    {
        if (popUpQueue is not { Count: > 0 } || popUpQueue[^1] is not { } top)
            return null;
        UIPopUpController owner = top;
        foreach (var inner in top.GameObject.GetComponentsInChildren<UIPopUpController>())
            if (!ReferenceEquals(inner, top) && inner.IsShowed)
                owner = inner;
        return owner;
    }

    private bool OnStack(UIPopUpController popUp)
    {
        if (popUpQueue is not { Count: > 0 })
            return false;
        for (var t = popUp.GameObject.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<UIPopUpController>() is { } holder && popUpQueue.Contains(holder))
                return true;
        return false;
    }
}
