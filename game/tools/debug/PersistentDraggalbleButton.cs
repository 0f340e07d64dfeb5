using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

/// <summary>
/// The testers' cheat menu: a yellow "CHEATS" button that can be dragged about and opens a scrolling panel of
/// entries that change the player record (through the player manager), the moves of a running level and the
/// rewarded videos' test failure. The component switches its own object off when it starts; nothing in the
/// game builds the button, so a player never sees it. The app's <c>--cheats</c> switch builds it in every
/// scene (<see cref="Install"/>), with the frame-rate counter (and the shooter's dead-zone marker in a level);
/// the panel's last entries open the testers' popups (tweaks, level list, profiles, level picker), reload
/// the databases and open the social-login test screen. The level and recipe entries read the number field typed
/// below them. Only the level entry saves the player's record; the coin, recipe and medal entries change it in
/// memory, and it is saved with the next save of the game.
/// </summary>
public class PersistentDraggalbleButton : Behaviour
{
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly string[] Places = { "PlaceRome", "PlaceTokyo", "PlaceParis", "PlaceMejico", "PlaceSpain", "PlaceChina", "PlaceUK", "PlaceUSA" };

    public Canvas? canvas;
    public RectTransform? scrollRect;
    public RectTransform? buttonRectTransform;
    public GameObject? menuPanel;
    /// <summary>The number the level and recipe entries read (empty until typed).</summary>
    public InputField? inputField;

    protected override void Start() => GameObject.SetActive(false);

    /// <summary>Builds the cheat menu's button in every scene the engine loads from now on.</summary>
    public static void Install(Engine engine)
    {
        engine.Scenes.SceneLoaded += (_, _) => Build();
    }

    /// <summary>A canvas with the scroll view and the button, in the running scene.</summary>
    public static PersistentDraggalbleButton Build()
    {
        DebugPopUps.Install(Engine.Current);
        Vantor.Common.Utils.FPSDisplay.Build();
        if (GameObject.FindObjectOfType<Vantor.Korv.GameplayGameMode>() != null)
            ShooterDeadZoneTest.Build();
        var (root, rect) = UiKit.Screen("CheatMenu", 950);
        var holder = UiKit.Place("ScrollView", rect, Vector2.Zero, Vector2.Zero, new Vector2(700, 1400), Vector2.Zero);
        UiKit.ScrollList(holder, "Entries", 12, 0);
        var cheats = new GameObject("PersistentDraggalbleButton").AddComponent<PersistentDraggalbleButton>();
        cheats.canvas = root.GetComponent<Canvas>();
        cheats.scrollRect = holder;
        holder.GameObject.SetActive(false);
        cheats.CreateDraggableButton();
        return cheats;
    }

    public void CreateDraggableButton()
    {
        if (canvas == null)
            return;
        var rect = RectTransform.Create("DraggableButton", canvas.RectTransform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(300, 150));
        var image = UiKit.Paint(rect, Yellow, hit: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(ToggleMenu);
        rect.GameObject.AddComponent<CheatButtonDrag>().owner = this;
        CreateText(rect, "CHEATS", 60);
        buttonRectTransform = rect;
        KeepAboveBanner();
    }

    /// <summary>Moves the button by a pointer movement in screen pixels.</summary>
    public void Drag(Vector2 delta)
    {
        if (buttonRectTransform != null && canvas != null)
            buttonRectTransform.AnchoredPosition += delta / (canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f);
    }

    /// <summary>Lifts the button above the ad banner's strip at the bottom of the screen (the banner is drawn over
    /// every canvas), so that it starts, and stays when dragged down, where it can be seen and pressed.</summary>
    public void KeepAboveBanner()
    {
        if (buttonRectTransform == null || canvas == null)
            return;
        float banner = global::SafeAreaAdjust.BannerHeight() / (canvas.ScaleFactor > 0 ? canvas.ScaleFactor : 1f);
        var at = buttonRectTransform.AnchoredPosition;
        if (at.Y < banner)
            buttonRectTransform.AnchoredPosition = new Vector2(at.X, banner);
    }

    public Text CreateText(RectTransform parent, string text, float fontSize)
    {
        var rect = RectTransform.Create("Text", parent).Set(UiKit.Centre, UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(540, 150));
        var label = UiKit.Write(rect, text, fontSize, Color.Black);
        label.ResizeTextMinSize = 18;
        label.ResizeTextMaxSize = 40;
        return label;
    }

    public void ToggleMenu()
    {
        if (menuPanel == null)
        {
            Vantor.Debug.LogWarning("menuPanel is null - Creating it dynamically now.");
            CreateMenu();
        }
        menuPanel?.SetActive(true);
    }

    public void CreateMenu()
    {
        Vantor.Debug.Log("CreateMenu() called - Instantiating menuPanel");
        if (canvas == null || scrollRect == null)
            return;
        var panel = RectTransform.Create("MenuPanel", canvas.RectTransform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(750, 1500));
        UiKit.Paint(panel, new Color(0, 0, 0, 0.8f), hit: true);
        scrollRect.Transform.SetParent(panel.Transform, false);
        scrollRect.Set(Vector2.Zero, Vector2.One, UiKit.Centre, Vector2.Zero, new Vector2(-40, -40));
        scrollRect.GameObject.SetActive(true);
        menuPanel = panel.GameObject;
        var content = scrollRect.GetComponentInChildren<ScrollRect>()?.Content ?? scrollRect;
        CreateMenuButton("Close Cheat Menu", content, _ => menuPanel.SetActive(false), Red);
        CreateMenuButton("SetBubblesTo0", content, _ => SetBubblesTo1(), Color.White);
        CreateMenuButton("Add 25 coins", content, _ => AddCoins(25), Color.White);
        CreateMenuButton("Add 1000 coins", content, _ => AddCoins(1000), Color.White);
        CreateMenuButton("Remove all coins", content, _ => RemoveAllCoins(), Color.White);
        CreateMenuButton("SetLastLevelCompleted (Set level in input field below)", content, _ => SetLastLevelCompleted(inputField?.Text ?? ""), Color.White);
        CreateMenuButton("SetLastRecipeCompleted (Set level in input field below)", content, _ => SetLastRecipeCompleted(inputField?.Text ?? ""), Color.White);
        CreateMenuButton("DeleteRecipeData", content, _ => DeleteRecipeData(), Color.White);
        CreateInputField(content);
        CreateMenuButton("Add25Medals", content, _ => Add25Medals(), Color.White);
        CreateMenuButton("Switch Ad Failure Test", content, SwitchAdFailureTest, Red);
        CreateMenuButton("Tweaks", content, _ => OpenPopUp(PopUpType.Tweaks), Yellow);
        CreateMenuButton("Level list", content, _ => OpenPopUp(PopUpType.DebugMenu), Yellow);
        CreateMenuButton("Profiles", content, _ => OpenPopUp(PopUpType.PlayerSelection), Yellow);
        CreateMenuButton("Reload databases", content, _ => new GameObject("TestDB").AddComponent<TestDB>(), Yellow);
        CreateMenuButton("Social login test", content, _ => ShowSocialTest(), Yellow);
        CreateMenuButton("Play a level", content, _ => { menuPanel?.SetActive(false); DebugPopUps.ShowSelectLevel(); }, Yellow);
        CreateMenuButton("Goal effect test (in a level)", content, _ => ToggleGoalEffectTest(), Yellow);
        menuPanel.SetActive(false);
    }

    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>The social-login test screen: Login, Logout and Close over the scene.</summary>
    public UIFBTest ShowSocialTest()
    {
        menuPanel?.SetActive(false);
        var (root, rect) = UiKit.Screen("UIFBTest", 955);
        UiKit.Paint(UiKit.Stretch("Backdrop", rect), new Color(0, 0, 0, 0.6f), hit: true);
        var test = root.AddComponent<UIFBTest>();
        var entries = new (string Label, Action Click)[] { ("Login", test.Login), ("Logout", test.Logout), ("Close", () => Destroy(root)) };
        for (int i = 0; i < entries.Length; i++)
        {
            var place = UiKit.Place(entries[i].Label, rect, UiKit.Centre, new Vector2(0, 200 - i * 200), new Vector2(600, 150));
            var face = UiKit.Paint(place, i == 2 ? Red : Color.White, 16, hit: true);
            var button = place.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick.AddListener(entries[i].Click);
            UiKit.Write(UiKit.Stretch("Text", place, 12), entries[i].Label, 52, Color.Black, bold: true);
        }
        return test;
    }

    private void OpenPopUp(PopUpType kind)
    {
        menuPanel?.SetActive(false);
        Singleton<PopUpManagerImpl>.instance?.ShowForcedPopUp(kind);
    }

    public Button CreateMenuButton(string label, RectTransform parent, Action<Image> onClick, Color color)
    {
        var row = UiKit.Row(parent, label, 110);
        var image = UiKit.Paint(row, color, 10, hit: true);
        var button = row.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(() => onClick(image));
        CreateText(row, label, 10);
        return button;
    }

    /// <summary>The number field, after "DeleteRecipeData": yellow, with its text and the placeholder
    /// "Write level here", both taking pointer hits.</summary>
    public void CreateInputField(RectTransform content)
    {
        var rect = UiKit.Row(content, "InputField", 75);
        rect.SizeDelta = new Vector2(540, 75);
        rect.AnchoredPosition = new Vector2(0, -720);
        UiKit.Paint(rect, Yellow, hit: true);
        var field = rect.GameObject.AddComponent<InputField>();
        var text = UiKit.Write(UiKit.Stretch("Text", rect, 12), "", 10, Color.Black);
        var placeholder = UiKit.Write(UiKit.Stretch("Placeholder", rect, 12), "Write level here", 10, Color.Black);
        text.RaycastTarget = true;
        placeholder.RaycastTarget = true;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.Interactable = true;
        inputField = field;
    }

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    /// <summary>Leaves the running level one move (not zero); nothing without a level.</summary>
    /// <summary>
    /// The goal effects' test token in a running level: the first use puts it on the shooter, from where it flies
    /// to its test point at once and is then held; each later use switches its hold off (it flies again half a
    /// second later) or on again. Nothing outside a level.
    /// </summary>
    public static TestWinConditionEffectController? ToggleGoalEffectTest()
    {
        if (Vantor.Korv.GameController.Current is not { isStarted: true })
            return null;
        if (GameObject.FindObjectOfType<TestWinConditionEffectController>() is { } test)
        {
            test.testEnabled = !test.testEnabled;
            return test;
        }
        Vantor.Korv.EffectTemplates.Register(Engine.Current.Resources);
        if (Engine.Current.Resources.Load<GameObject>(Vantor.Korv.EffectTemplates.GOAL_TEST_PATH) is not { } template)
            return null;
        var token = Instantiate(template);
        token.Transform.Position = EffectTargets.ShooterPosition() ?? System.Numerics.Vector3.Zero;
        return token.GetComponent<TestWinConditionEffectController>();
    }

    public void SetBubblesTo1()
    {
        var moves = Contexts.sharedInstance.gameState.movesEntity;
        if (moves != null && moves.hasMoves)
            moves.ReplaceMoves(1);
    }

    public void AddCoins(int amount) => Players?.AddMoneyToCurrentPlayer(amount, 0, false);

    /// <summary>Takes every soft coin and gives one back: the player keeps 1.</summary>
    public void RemoveAllCoins()
    {
        if (Players?.GetCurrentPlayerEconomy() is not { } economy)
            return;
        Players.RemoveMoneyFromCurrentPlayer(economy.softCoins, 0, false);
        Players.AddMoneyToCurrentPlayer(1, 0, false);
    }

    /// <summary>Rebuilds the level list with the levels up to number n completed (score 999, 3 stars) and saves.</summary>
    public void SetLastLevelCompleted(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            return;
        string levelId = "Level_" + n.ToString("D4", CultureInfo.InvariantCulture);
        Players?.AddLastLevelAndDeleteOthers(levelId, 999, 3, true, n);
    }

    /// <summary>Completes the recipes of the fixed places in order up to the first whose id contains the text
    /// (every one when none does); the levels of each completed recipe's extra map are completed too. Not saved.</summary>
    public void SetLastRecipeCompleted(string text)
    {
        if (Players?.GetCurrentPlayerData() is { } player)
            CompleteRecipesBefore(player, text);
    }

    private static void CompleteRecipesBefore(PlayerData player, string text)
    {
        foreach (var placeId in Places)
        {
            var place = player.places?.FirstOrDefault(p => p.id == placeId);
            if (place?.recipes == null)
                continue;
            foreach (var recipe in place.recipes)
            {
                if (recipe.id.Contains(text, StringComparison.Ordinal))
                    return;
                recipe.state = ContentState.Complete;
                SetExtraMap(player, recipe.id, played: 1, completed: true);
            }
        }
    }

    /// <summary>Makes every recipe of the fixed places available again, its extra map's levels unplayed. Not saved.</summary>
    public void DeleteRecipeData()
    {
        if (Players?.GetCurrentPlayerData() is not { } player)
            return;
        foreach (var placeId in Places)
        {
            var place = player.places?.FirstOrDefault(p => p.id == placeId);
            foreach (var recipe in place?.recipes ?? new List<PlayerRecipeData>())
            {
                recipe.state = ContentState.Available;
                SetExtraMap(player, recipe.id, played: 0, completed: false);
            }
        }
    }

    private static void SetExtraMap(PlayerData player, string recipeId, int played, bool completed)
    {
        var map = player.extraMaps?.FirstOrDefault(m => m.mapId.Contains(recipeId, StringComparison.Ordinal));
        foreach (var level in map?.levels ?? new List<PlayerExtraMapLevelData>())
        {
            level.timesPlayed = played;
            level.isCompleted = completed;
        }
    }

    public void Add25Medals()
    {
        if (Players?.GetCurrentPlayerState() is not { } state)
            return;
        state.missionPoints += 25;
    }

    /// <summary>Switches the rewarded videos' test failure; the entry turns green while it is on.</summary>
    public void SwitchAdFailureTest(Image entry)
    {
        var videos = VideoRewardManager.instance;
        if (videos == null)
            return;
        bool on = !videos.testMode;
        videos.SetVideoRewardToTestFailure(on);
        entry.Color = on ? new Color(0f, 1f, 0f, 1f) : Red;
    }
}
