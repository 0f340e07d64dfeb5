using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// Builds the menu's screens with the interface kit: the home tab (title, the kitchen's dish of the day and the
/// Play button with the level to play), the four other tabs' screens and the bottom tab bar of five tabs.
/// </summary>
public static class MainMenuScreen
{
    public const float TabBarHeight = 230;

    private static readonly (SectionName Section, string Name, string Key, string Label, string Icon)[] Tabs =
    [
        (SectionName.Store, "Store", "LABELTEXT_TAB_STORE", "Store", "coin"),
        (SectionName.Saga, "Saga", "LABELTEXT_TAB_SAGA", "Recipes", "chest"),
        (SectionName.Home, "Home", "LABELTEXT_TAB_HOME", "Home", "play"),
        (SectionName.Challenge, "Challenge", "LABELTEXT_TAB_CHALLENGE", "Challenges", "star_yellow"),
        (SectionName.Social, "Social", "LABELTEXT_TAB_SOCIAL", "Friends", "heart"),
    ];

    /// <summary>The home panel and the tab bar over it; both start hidden until the menu shows its home.</summary>
    public static (HomeUIController Home, MainMenuButtonsUIController TabBar) Build()
    {
        // The kitchen wall behind every tab, with the counter along its foot.
        var (_, wall) = Screen("MenuBackground", 1);
        Paint(Stretch("Wall", wall), new Color(0.96f, 0.62f, 0.32f));
        Paint(Place("Counter", wall, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1080, 760), new Vector2(0.5f, 0)), new Color(0.85f, 0.48f, 0.25f));

        var (homeRoot, homeScreen) = Screen("Home", 5);
        homeScreen = SafeAreaAdjust.Inset(homeScreen);
        var home = homeRoot.AddComponent<HomeUIController>();
        BuildHome(home, homeScreen);

        var (barRoot, barScreen) = Screen("MainMenuButtons", 20);
        barScreen = SafeAreaAdjust.Inset(barScreen);
        var bar = barRoot.AddComponent<MainMenuButtonsUIController>();
        bar.homeController = home;
        bar.storeController = StoreScreen.Build(TabBarHeight);
        bar.sagaController = SagaMapScreen.Build(TabBarHeight);
        bar.challenges = EventScreens.BuildTab(TabBarHeight);
        bar.socialController = FriendsScreen.Build();

        var strip = Place("Bar", barScreen, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1080, TabBarHeight), new Vector2(0.5f, 0));
        UiKit.Panel("Face", strip, Cream, 0, 10);
        bar.tabStrip = strip;
        for (int i = 0; i < Tabs.Length; i++)
        {
            var tab = Tabs[i];
            var button = TabButton(strip, i, tab.Section, tab.Name, HudScreen.TextOr(tab.Key, tab.Label), tab.Icon, bar);
            switch (tab.Section)
            {
                case SectionName.Store: bar.storeButton = button; break;
                case SectionName.Saga: bar.recipeButton = button; break;
                case SectionName.Home: bar.homeButton = button; break;
                case SectionName.Challenge: bar.challengeButton = button; break;
                case SectionName.Social: bar.socialButton = button; break;
            }
        }
        homeRoot.SetActive(false);
        barRoot.SetActive(false);
        return (home, bar);
    }

    private static void BuildHome(HomeUIController home, RectTransform screen)
    {
        Label(Place("Title", screen, new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(1000, 170)), "Text", "Hex Kitchen", 90, Color.White, bold: true, shadow: true);
        var dish = Place("Dish", screen, new Vector2(0.5f, 0.58f), Vector2.Zero, new Vector2(720, 720));
        UiKit.Panel("Face", dish, new Color(1f, 1f, 1f, 0.25f), 360, 0);
        var plate = Place("Plate", dish, Centre, Vector2.Zero, new Vector2(560, 560));
        Sprite(plate, "dish_pizza");
        // The dish's name in the interface's own letters, on a sign over the picture's ribbon.
        var sign = Place("Sign", plate, new Vector2(0.5f, 0), new Vector2(0, 95), new Vector2(520, 140));
        UiKit.Panel("Face", sign, new Color(0.78f, 0.27f, 0.25f), 30, 8);
        Label(sign, "Text", HudScreen.TextOr("LABELTEXT_DISH_PIZZA", "Pizza"), 72, Color.White, bold: true, shadow: true);

        RecipeBookScreen.BuildButton(screen);

        var play = Place("PlayButton", screen, new Vector2(0.5f, 0), new Vector2(0, TabBarHeight + 190), new Vector2(620, 220));
        var button = play.GameObject.AddComponent<PlayButtonUIController>();
        home.playButtonUIController = button;
        button.animator = play.GameObject.AddComponent<Animator>();
        button.animator.Controller = PlayButtonAnimation;
        button.playLevelButton = PlayFace(play, "Play", "green", home, out button.currentLevelText);
        button.hardLevelButton = PlayFace(play, "PlayHard", "red", home, out button.hardLevelText);
        button.noMoreLevelButton = PlayFace(play, "NoMoreLevels", "grey", home, out var endText);
        endText.Value = HudScreen.TextOr("LABELTEXT_NO_MORE_LEVELS", "More levels soon");
        button.hardLevelButton.SetActive(false);
        button.noMoreLevelButton.SetActive(false);
        home.metaMissionUIController = MissionButtons.BuildButton(screen);
        home.starMissionUIController = MissionButtons.BuildStarButton(screen);
        home.levelMissionUIController = MissionButtons.BuildLevelRewardButton(screen);
        home.eventUIButtonController = EventScreens.BuildHomeButton(screen, TabBarHeight);
        home.sagaShortcutButton = MainMenuTopScreen.BuildSagaShortcut(screen, TabBarHeight + 395);
        // The cook after the cards and the shortcut beside him, so that his speech bubble is drawn over them.
        home.avatarUIController = MainMenuTopScreen.BuildAvatar(screen, TabBarHeight + 200);
        HomeTesterButtons.Build(home, screen, 300);
        // The publisher's coin booster floats at the right edge; it shows only while the publisher offers one.
        Veltrix.Meta.CoinBoosterButton.Build(screen, new Vector2(1, 0.5f), new Vector2(-140, 120));
    }

    /// <summary>The play button's change to the next level: it shrinks, turns to the next level's face half-way
    /// and springs back, then tells the menu the level has changed.</summary>
    private static readonly AnimatorController PlayButtonAnimation = BuildPlayButtonAnimation();

    private static AnimatorController BuildPlayButtonAnimation()
    {
        var c = new AnimatorController("PlayButton") { EntryState = "ReadyToPlay" };
        c.AddState("ReadyToPlay", new AnimationClip("readyToPlay"));
        c.AddState("ReadyToChange", new AnimationClip("readyToChange"));
        c.AddState("Changing", new AnimationClip("playbutton").Add(
                Tween.Scale(1f, 0.8f, 0.2f, Ease.InQuad),
                Tween.Scale(0.8f, 1f, 0.3f, Ease.OutBack, 0.2f))
            .AddEvent(0.2f, nameof(PlayButtonUIController.showNextLevel))
            .AddEvent(0.5f, nameof(PlayButtonUIController.FinishChangeLevel)));
        c.AddTransition(null, "ReadyToPlay", PlayButtonUIController.BUTTON_READY_TO_PLAY_TRIGGER);
        c.AddTransition(null, "ReadyToChange", PlayButtonUIController.BUTTON_READY_TO_CHANGE_TRIGGER);
        c.AddTransition(null, "Changing", PlayButtonUIController.BUTTON_CHANGING_TRIGGER);
        return c;
    }

    /// <summary>One face of the play button: a wide button bound to the home's Play, with the level's label on it.</summary>
    private static GameObject PlayFace(RectTransform parent, string name, string colour, HomeUIController home, out Text label)
    {
        var rect = Stretch(name, parent);
        var face = Sprite(rect, "button_" + colour, hit: true);
        label = Write(Stretch("Label", rect, 20, 18, 20, 8), "", 76, Color.White, bold: true, shadow: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.94f;
        button.Bind(home, static t => t.Play());
        return rect.GameObject;
    }

    /// <summary>A tab's label shrinks to fit its tab rather than run over the next one.</summary>
    private static void FitTabLabel(Text text)
    {
        text.ResizeTextForBestFit = true;
        text.ResizeTextMaxSize = text.FontSize;
        text.ResizeTextMinSize = 20;
    }

    private static SliderButtonUIController TabButton(RectTransform strip, int index, SectionName section, string name, string label, string icon,
        MainMenuButtonsUIController bar)
    {
        float width = 1080f / Tabs.Length;
        var rect = Place(name + "Tab", strip, new Vector2(0, 0), new Vector2(width * (index + 0.5f), TabBarHeight / 2), new Vector2(width, TabBarHeight));
        var face = Paint(rect, new Color(1, 1, 1, 0), hit: true);
        var tab = rect.GameObject.AddComponent<SliderButtonUIController>();
        tab.sectionId = section;

        var light = Place("Light", rect, Centre, new Vector2(0, 30), new Vector2(width - 16, TabBarHeight + 40));
        UiKit.Panel("Face", light, Orange, 40, 10);
        tab.light = light.GameObject;
        var big = Place("Big", rect, Centre, new Vector2(0, 40), new Vector2(width, TabBarHeight));
        Sprite(Place("Icon", big, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(140, 140)), icon);
        // The selected tab's label fits inside its raised face, which is narrower than the tab.
        FitTabLabel(Write(Place("Label", big, new Vector2(0.5f, 0), new Vector2(0, 45), new Vector2(width - 44, 56)), label, 40, Color.White, bold: true, shadow: true));
        tab.bigObject = big.GameObject;
        var small = Place("Small", rect, Centre, Vector2.Zero, new Vector2(width, TabBarHeight));
        Sprite(Place("Icon", small, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(110, 110)), icon);
        FitTabLabel(Write(Place("Label", small, new Vector2(0.5f, 0), new Vector2(0, 35), new Vector2(width, 50)), label, 34, Ink, bold: true));
        tab.smallObject = small.GameObject;
        var mark = Place("Exclamation", rect, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(56, 56));
        UiKit.Panel("Face", mark, new Color(0.9f, 0.2f, 0.2f), 28, 0);
        Write(Stretch("Text", mark), "!", 40, Color.White, bold: true);
        mark.GameObject.SetActive(false);
        tab.exclamation = mark.GameObject;

        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Bind(bar, section switch
        {
            SectionName.Store => static t => t.OpenStore(),
            SectionName.Saga => static t => t.OpenRecipeBook(),
            SectionName.Challenge => static t => t.OpenChallenge(),
            SectionName.Social => static t => t.OpenSocial(),
            _ => static t => t.OpenHome(),
        });
        return tab;
    }
}
