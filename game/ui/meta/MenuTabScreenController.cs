namespace Vantor.Common.UI;

/// <summary>A tab panel of the menu whose screen comes with a later part of the meta-game (store, challenges,
/// social, saga): shown and hidden by the tab bar, it shows its title and that it is not open yet.</summary>
public class MenuTabScreenController : UIScreenController
{
}
