using System.Numerics;
using Platform.Core;
using Platform.UI;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>Builds the menu's top bar (lives with their timer, soft coins with the store button, experience and
/// the settings button), and the cook's avatar and the saga shortcut of the home screen, with the interface kit.</summary>
public static class MainMenuTopScreen
{
    public const float Height = 150;

    /// <summary>The top bar over the home tab; it starts hidden until the menu shows its home.</summary>
    public static MainMenuTopUIController Build()
    {
        var (root, screen) = Screen("MainMenuTop", 25);
        var top = root.AddComponent<MainMenuTopUIController>();
        var strip = Place("Bar", screen, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1080, Height), new Vector2(0.5f, 1));
        Paint(strip, new Color(0.36f, 0.23f, 0.14f, 0.35f));
        // Below the top margin of a notched or tall screen (an estimate where it reports none).
        strip.GameObject.AddComponent<SafeZoneMover>();
        top.content = strip.GameObject;
        var info = root.AddComponent<PlayerInfoUIController>();
        top.playerInfoUIController = info;
        info.livesUIController = Lives(strip);
        var livesFace = info.livesUIController.GameObject.AddComponent<Button>();
        livesFace.TargetGraphic = info.livesUIController.GameObject.GetComponent<Image>();
        livesFace.Bind(top, static t => t.TapLives());

        var coins = Pill(strip, "SoftCoins", 490, 300, Art("icons", "coin"), out var coinText, out var coinIcon);
        info.softCoinsUIController = Counter(coins, coinText);
        // The flying coins land on the coin's picture.
        info.softCoinsUIController.counterImage = coinIcon;
        info.coinsAddedEffectController = CoinsEffect.Build();
        var store = Place("Store", coins, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(76, 76), new Vector2(1, 0.5f));
        IconButton(store, "plus_green").Bind(top, static t => t.OpenStore());
        var coinFace = coins.GameObject.AddComponent<Button>();
        coinFace.TargetGraphic = coins.GameObject.GetComponent<Image>();
        coinFace.Bind(top, static t => t.OpenStore());

        var experience = Pill(strip, "Experience", 790, 230, Art("icons", "star_yellow"), out var experienceText, out var experienceIcon);
        info.progressionUIController = Counter(experience, experienceText);
        // The counter holds experience, not the stars of the saga: its star says so.
        ExperienceMark(experienceIcon.RectTransform);

        var settings = Place("Settings", strip, new Vector2(0, 0.5f), new Vector2(1000, 0), new Vector2(110, 110));
        IconButton(settings, "settings_gear").Bind(top, static t => t.OpenSetting());
        root.SetActive(false);
        return top;
    }

    /// <summary>The heart with the lives on it, the time to the next life and the add-lives button.</summary>
    private static LivesUIController Lives(RectTransform strip)
    {
        // Clear of the coins' pill and its big icon, so the add-lives button never stands under the coin.
        var rect = Pill(strip, "Lives", 180, 290, Art("icons", "heart_red"), out var timeText, out var heart);
        var lives = rect.GameObject.AddComponent<LivesUIController>();
        lives.livesImage = heart;
        var count = heart.GameObject.AddComponent<CounterUIController>();
        count.counterText = Write(Stretch("Value", heart.RectTransform, 6, 10, 6, 8), "", 50, Color.White, bold: true, shadow: true);
        lives.livesCounter = count;
        lives.infiniteLivesImage = Sprite(Place("Infinite", rect, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(110, 110)), Art("icons", "heart_infinite_gold"));
        lives.infiniteLivesImage.GameObject.SetActive(false);
        var timer = new GameObject("Timer").AddComponent<CounterUIController>();
        timer.Transform.SetParent(rect.Transform, false);
        timer.counterText = timeText;
        lives.timerUIController = rect.GameObject.AddComponent<TimerUIController>();
        lives.timerUIController.counter = timer;
        var add = Place("AddLives", rect, new Vector2(1, 0.5f), new Vector2(-6, 0), new Vector2(76, 76), new Vector2(1, 0.5f));
        lives.addLivesButton = IconButton(add, "plus_green").Bind(lives, static t => t.AddLives());
        return lives;
    }

    /// <summary>A cream pill centred at <paramref name="x"/> with a big icon at its left and a value text.</summary>
    private static RectTransform Pill(RectTransform strip, string name, float x, float width, Platform.Drawing.Sprite icon, out Text value) =>
        Pill(strip, name, x, width, icon, out value, out _);

    private static RectTransform Pill(RectTransform strip, string name, float x, float width, Platform.Drawing.Sprite icon, out Text value, out Image iconImage)
    {
        var rect = Place(name, strip, new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(width, 90));
        Paint(rect, new Color(1f, 0.96f, 0.9f, 0.92f), 45, hit: true);
        iconImage = Sprite(Place("Icon", rect, new Vector2(0, 0.5f), new Vector2(44, 0), new Vector2(110, 110)), icon);
        value = Write(Stretch("Value", rect, 100, 6, 86, 6), "", 46, Ink, bold: true);
        return rect;
    }

    /// <summary>"XP" written over the experience counter's star (the bar's and the what's-new picture's).</summary>
    internal static Text ExperienceMark(RectTransform star) =>
        Write(Stretch("XP", star, 14, 22, 14, 26), "XP", 30, Color.White, bold: true, shadow: true);

    private static CounterUIController Counter(RectTransform rect, Text value)
    {
        var counter = rect.GameObject.AddComponent<CounterUIController>();
        counter.counterText = value;
        return counter;
    }

    private static Button IconButton(RectTransform rect, string sprite)
    {
        var face = Sprite(rect, Art("icons", sprite), hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.9f;
        return button;
    }

    /// <summary>The cook at the right of the Play button with the speech bubble over it; the bubble starts hidden.</summary>
    public static AvatarUIController BuildAvatar(RectTransform screen, float bottom)
    {
        var rect = Place("Avatar", screen, new Vector2(1, 0), new Vector2(-110, bottom), new Vector2(190, 220));
        var avatar = rect.GameObject.AddComponent<AvatarUIController>();
        // The cook: a round face under a tall white hat; the place's own picture goes over it when it has one.
        var hatTop = Place("HatTop", rect, new Vector2(0.5f, 1), new Vector2(0, -48), new Vector2(150, 96));
        UiKit.Panel("Face", hatTop, Color.White, 48, 6);
        var hatBand = Place("HatBand", rect, new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(120, 40));
        UiKit.Panel("Face", hatBand, new Color(0.93f, 0.93f, 0.93f), 8, 0);
        var head = Place("Head", rect, new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(140, 140));
        var skin = Paint(head, new Color(0.98f, 0.80f, 0.64f), 70, hit: true);
        foreach (float x in new[] { -28f, 28f })
            Paint(Place("Eye", head, Centre, new Vector2(x, 12), new Vector2(18, 18)), Ink, 9);
        Paint(Place("Smile", head, Centre, new Vector2(0, -28), new Vector2(54, 12)), new Color(0.78f, 0.27f, 0.25f), 6);
        var picture = Place("Picture", rect, Centre, Vector2.Zero, new Vector2(190, 220));
        var thumbnail = picture.GameObject.AddComponent<ThumbnailUIController>();
        thumbnail.thumbnailImage = Sprite(picture, Art("icons", "star_yellow"));
        picture.GameObject.SetActive(false);
        avatar.avatarThumbnailUIController = thumbnail;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = skin;
        button.Bind(avatar, static t => t.TapCharacter());

        var bubble = Place("Bubble", rect, new Vector2(1, 1), new Vector2(-40, 20), new Vector2(620, 200), new Vector2(1, 0));
        UiKit.Panel("Face", bubble, Color.White, 40, 10);
        avatar.tipText = Write(Stretch("Text", bubble, 30, 20, 30, 20), "", 42, Ink, bold: true);
        avatar.bubble = bubble.GameObject;
        bubble.GameObject.SetActive(false);
        return avatar;
    }

    /// <summary>The shortcut to the next recipe to cook, between the dish and the Play button.</summary>
    public static SagaShortcutUIButtonController BuildSagaShortcut(RectTransform screen, float centre)
    {
        // Between the recipe book's card on the left and the event's card on the right, clear of both.
        var rect = Place("SagaShortcut", screen, new Vector2(0.5f, 0), new Vector2(0, centre), new Vector2(510, 130));
        var face = Paint(rect, new Color(1f, 0.96f, 0.9f, 0.95f), 40, hit: true);
        var shortcut = rect.GameObject.AddComponent<SagaShortcutUIButtonController>();
        var picture = Place("Picture", rect, new Vector2(0, 0.5f), new Vector2(75, 0), new Vector2(120, 120));
        shortcut.recipeImage = picture.GameObject.AddComponent<ThumbnailUIController>();
        shortcut.recipeImage.thumbnailImage = Sprite(picture, "dish_pizza");
        shortcut.recipeText = Write(Stretch("Name", rect, 150, 10, 90, 10), "", 48, Ink, bold: true);
        shortcut.recipeText.ResizeTextForBestFit = true;
        shortcut.recipeText.ResizeTextMaxSize = 48;
        shortcut.recipeText.ResizeTextMinSize = 28;
        Sprite(Place("Go", rect, new Vector2(1, 0.5f), new Vector2(-55, 0), new Vector2(80, 80)), Art("icons", "play_green"));
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.95f;
        button.Bind(shortcut, static t => t.GoToSaga());
        rect.GameObject.SetActive(false);
        return shortcut;
    }
}
