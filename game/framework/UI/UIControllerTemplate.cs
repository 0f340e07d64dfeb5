namespace Vantor.Common.UI;

/// <summary>Starting point for a new widget.</summary>
public class UIControllerTemplate : UIController
{
    protected override void InitControllers() => Refresh();
}
