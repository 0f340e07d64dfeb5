using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>A row of the testers' level picker: its action makes the level the current one and opens the level scene.</summary>
public class SelectLevelUIController : UIController
{
    public const int LEVEL_SCENE = 3;

    public string levelId = "";
    public Text? nameText;

    public void SetData(string id) => levelId = id;

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        if (nameText != null)
            nameText.Value = levelId;
    }

    public void PlayLevel()
    {
        var levels = Singleton<Vantor.Korv.LevelManagerImpl>.instance;
        levels?.SetCurrentLevelJson(levels.GetLevelJson(levelId, false));
        if (Singleton<Vantor.Taliq.MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode is { metaGameController: { } menu })
            menu.Clean();
        Singleton<LoadingManagerImpl>.instance?.SwitchScene(LEVEL_SCENE, false);
    }
}
