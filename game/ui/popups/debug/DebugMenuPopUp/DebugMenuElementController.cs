using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>A row of the testers' level list: its level id; its action opens the level's info popup from the home.</summary>
public class DebugMenuElementController : UIController
{
    public Text? caption;
    public string _data = "";

    public void SetData(string id) => _data = id;

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        if (caption != null)
            caption.Value = _data;
    }

    /// <summary>Plays the level without the completion check (its info popup is forced open) on the scene's main-menu
    /// screen; nothing in a scene without one.</summary>
    public void Play() => GameObject.FindObjectOfType<MainMenuUIController>()?.Play(_data, false);
}
