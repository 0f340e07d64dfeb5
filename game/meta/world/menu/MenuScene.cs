using Platform.Core;
using Platform.Drawing;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// The menu scene (build index 2): a camera, the menu game mode with its entity-world controller, the home tab and
/// the tab bar, and the popups the menu opens (the level info among them).
/// </summary>
public static class MenuScene
{
    public const int BuildIndex = 2;
    public const string SceneName = "MetaGame";

    public static void Build(Scene scene)
    {
        var engine = Engine.Current;
        SceneParts.Install(engine);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.96f, 0.62f, 0.32f);
        var controller = new GameObject("MetaGameController").AddComponent<MetaGameController>();
        var (home, tabBar) = MainMenuScreen.Build();
        GameplayPopUps.Install(engine);
        StorePopUps.Install(engine);
        MissionsPopUps.Install(engine);
        PlacePopUps.Install(engine);
        MenuPopUps.Install(engine);
        SocialPopUps.Install(engine);
        PlaceItemPopUpLayout.Build();
        RecipeBookScreen.Install(engine);
        StoryPopUps.Install(engine);
        SagaPopUps.Install(engine);
        LevelRewardScreens.Install(engine);
        var mode = new GameObject("MetaGameGameMode").AddComponent<MetaGameGameMode>();
        mode.metaGameController = controller;
        mode.mainMenuController = home;
        mode.mainMenuButtonsUiController = tabBar;
        // The menu asks for a rating when the player stands before one of these levels.
        mode.levelsToRateApp = ["Level_0012"];
        mode.mainMenuTopController = MainMenuTopScreen.Build();
        mode.character = home.avatarUIController;
    }
}
