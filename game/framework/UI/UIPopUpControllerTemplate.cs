namespace Vantor.Common.UI;

/// <summary>Starting point for a new popup.</summary>
public class UIPopUpControllerTemplate : UIPopUpController
{
    public override void ShowActions()
    {
        base.ShowActions();
        Init(true, false);
    }

    public override void setData(object? data) { }
}
