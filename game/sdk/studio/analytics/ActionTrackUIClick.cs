using Platform.Core;

namespace OndrelSDK.EventTracker.Actions;

/// <summary>Reports a click on the control it is bound to in scene data.</summary>
public class ActionTrackUIClick : Behaviour
{
    public string uiName = "";

    public void Do() => OndrelEventTracker.UIClick(uiName);
}
