using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.Utils;
using Vantor.Taliq;
using static Vantor.Common.UI.UiKit;
using Color = Platform.Core.Color;

namespace Vantor.Common.UI;

/// <summary>
/// The testers' popups, built with the interface kit and put in the popup table under their kinds: the tweaks
/// popup (kind Tweaks), the level list (DebugMenu), the profile picker (PlayerSelection) and, outside the table (no kind is its own), the level
/// picker, shown by <see cref="ShowSelectLevel"/>. Only the cheat menu opens them, so a player's run never shows them.
/// </summary>
public static class DebugPopUps
{
    public const string Tweaks = "UI/Debug/TweaksPopUp";
    public const string LevelList = "UI/Debug/DebugMenuPopUp";
    public const string SelectLevel = "UI/Debug/SelectLevelPopUp";
    public const string Profiles = "UI/Debug/PlayerSelectionPopUp";
    public const int SortingOrder = 960;

    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(Tweaks))
        {
            resources.RegisterTemplate(Tweaks, BuildTweaks);
            resources.RegisterTemplate(LevelList, BuildLevelList);
            resources.RegisterTemplate(SelectLevel, BuildSelectLevel);
            resources.RegisterTemplate(Profiles, BuildProfiles);
            TestProfiles.Install(engine);
        }
        GameplayPopUps.AddRecords(new List<PopUpData>
        {
            new() { id = "Tweaks", popUpType = PopUpType.Tweaks, resourcePath = Tweaks },
            new() { id = "DebugMenu", popUpType = PopUpType.DebugMenu, resourcePath = LevelList },
            new() { id = "playerSelection", popUpType = PopUpType.PlayerSelection, resourcePath = Profiles },
        });
    }

    /// <summary>A new level picker over the screen.</summary>
    public static SelectLevelUIPopUpController? ShowSelectLevel()
    {
        var template = Engine.Current.Resources.Load<GameObject>(SelectLevel);
        if (template == null)
            return null;
        var popUp = EngineObject.Instantiate(template).GetComponent<SelectLevelUIPopUpController>();
        popUp?.Show(null, false);
        return popUp;
    }

    private static (T PopUp, RectTransform Window) Root<T>(string name, PopUpType type, string title, Vector2 size) where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name, SortingOrder);
        var popUp = go.AddComponent<T>();
        popUp.popUpType = type;
        UseTriggers(popUp);
        Backdrop(root, 0.6f);
        var window = Window(root, size, title, out _);
        CloseButton(window).Bind(popUp, static t => t.Close(false));
        return (popUp, window);
    }

    /// <summary>A list row template (inactive) with a caption and a button bound to <paramref name="action"/>.</summary>
    private static (T Row, Text Caption) RowTemplate<T>(RectTransform parent, Action<T> action) where T : UIController, new()
    {
        var rect = RectTransform.Create("Row", parent);
        rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        var face = Paint(rect, Cream, 14, hit: true);
        var row = rect.GameObject.AddComponent<T>();
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Bind(row, action);
        var caption = Write(Stretch("Caption", rect, 30, 0, 30, 0), "", 42, Ink, TextAnchor.MiddleLeft);
        rect.GameObject.SetActive(false);
        return (row, caption);
    }

    /// <summary>A popup of one scrolling list whose rows are copies of a caption row bound to <paramref name="action"/>;
    /// <paramref name="wire"/> hands the popup its list area, its row template and the row's caption.</summary>
    private static GameObject ListPopUp<TPopUp, TRow>(string name, PopUpType type, string title, Action<TRow> action,
        Action<TPopUp, RectTransform, TRow, Text> wire) where TPopUp : UIPopUpController, new() where TRow : UIController, new()
    {
        var (popUp, window) = Root<TPopUp>(name, type, title, new Vector2(940, 1500));
        var content = ScrollList(Stretch("List", window, 40, 60, 40, 170), "Rows", 10, 0);
        var (row, caption) = RowTemplate<TRow>(window, action);
        wire(popUp, content, row, caption);
        return popUp.GameObject;
    }

    private static GameObject BuildLevelList() =>
        ListPopUp<DebugMenuController, DebugMenuElementController>("DebugMenuPopUp", PopUpType.DebugMenu, "Levels",
            static t => t.Play(), (popUp, content, row, caption) =>
            {
                popUp.content = content;
                popUp.elementPrefab = row;
                row.caption = caption;
            });

    private static GameObject BuildProfiles() =>
        ListPopUp<PlayerSelectionMenuController, PlayerSelectionElementController>("PlayerSelectionPopUp", PopUpType.PlayerSelection, "Profiles",
            static t => t.Load(), (popUp, content, row, caption) =>
            {
                popUp.content = content;
                popUp.elementPrefab = row;
                row.caption = caption;
            });

    private static GameObject BuildSelectLevel() =>
        ListPopUp<SelectLevelUIPopUpController, SelectLevelUIController>("SelectLevelPopUp", default, "Play a level",
            static t => t.PlayLevel(), (popUp, content, row, caption) =>
            {
                popUp.levelsContent = content;
                popUp.selectLevelPrefab = row;
                row.nameText = caption;
            });

    /// <summary>Empties a list area and fills it with one initialised copy of the row template per id.</summary>
    public static List<T> FillRows<T>(RectTransform? content, T? template, IReadOnlyList<string> ids, Action<T, string> setData) where T : UIController
    {
        var rows = new List<T>();
        if (content == null)
            return rows;
        foreach (var child in content.Transform.Children.ToArray())
            EngineObject.DestroyImmediate(child.GameObject);
        if (ids.Count == 0 || template == null)
            return rows;
        foreach (var id in ids)
        {
            var row = EngineObject.Instantiate(template.GameObject, content.Transform).GetComponent<T>()!;
            row.Transform.LocalScale = Vector3.One;
            row.GameObject.SetActive(true);
            setData(row, id);
            row.Init(true);
            rows.Add(row);
        }
        return rows;
    }

    private static GameObject BuildTweaks()
    {
        var (popUp, window) = Root<TweaksPopUp>("TweaksPopUp", PopUpType.Tweaks, "Tweaks", new Vector2(1020, 1780));
        float top = -150;
        void Heading(string text)
        {
            Write(Place(text, window, new Vector2(0, 1), new Vector2(40, top), new Vector2(940, 56), new Vector2(0, 1)), text, 40, Ink,
                TextAnchor.MiddleLeft, bold: true);
            top -= 60;
        }
        Text Field(string label, int column)
        {
            float x = 40 + column * 480;
            Write(Place(label + " label", window, new Vector2(0, 1), new Vector2(x, top), new Vector2(460, 40), new Vector2(0, 1)), label, 30, SoftInk,
                TextAnchor.MiddleLeft);
            var rect = Place(label, window, new Vector2(0, 1), new Vector2(x, top - 42), new Vector2(460, 90), new Vector2(0, 1));
            return DebugNumberStepper.Build(rect, Hex("#F3E6D3"), "").value!;
        }
        void NextRow() => top -= 150;

        Heading("Level");
        popUp.levelText = Field("Level number", 0);
        NextRow();
        Heading("Power Ups");
        popUp.puExplosiveAmountText = Field("Explosive", 0);
        popUp.puHorizontalAmountText = Field("Horizontal line", 1);
        NextRow();
        popUp.puVerticalAmountText = Field("Vertical line", 0);
        NextRow();
        Heading("Boosters");
        popUp.booMovesAmountText = Field("Moves", 0);
        popUp.booExplosiveAmountText = Field("Explosive", 1);
        NextRow();
        popUp.booButterflyAmountText = Field("Butterfly", 0);
        NextRow();
        Heading("Coins & Lives");
        popUp.coinsAmountText = Field("Coins", 0);
        popUp.infiniteLivesAmountText = Field("Infinite lives (s)", 1);
        NextRow();
        Heading("Sagas");
        var allRow = Place("AllSagas", window, new Vector2(0, 1), new Vector2(40, top), new Vector2(460, 80), new Vector2(0, 1));
        Write(Stretch("Label", allRow, 0, 0, 170, 0), "All recipes", 34, Ink, TextAnchor.MiddleLeft);
        popUp.allSagasToggle = Switch(allRow, "Toggle", false);
        Button(window, "ListRecipes", "Recipes", "blue", new Vector2(0, 1), new Vector2(760, top - 40), new Vector2(380, 110))
            .Bind(popUp, static t => t.getLevelMissions());
        top -= 130;

        // Down to the Create button.
        var listArea = Place("Recipes", window, new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(940, 1780 + top - 230), new Vector2(0.5f, 1));
        Paint(listArea, Hex("#F3E6D3"), 14);
        popUp.sagasContent = ScrollList(listArea, "Sagas", 8, 8);
        popUp.sagaPlaceholder = SagaRow(window, "Recipe");
        popUp.sagaEventPlaceholder = SagaRow(window, "EventRecipe");

        Button(window, "Create", "Create", "green", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(420, 130))
            .Bind(popUp, static t => t.CreateGame());
        return popUp.GameObject;
    }

    private static SagaTweakUIController SagaRow(RectTransform parent, string name)
    {
        var rect = RectTransform.Create(name, parent);
        rect.GameObject.AddComponent<LayoutElement>().PreferredHeight = 100;
        Paint(rect, Cream, 12);
        var row = rect.GameObject.AddComponent<SagaTweakUIController>();
        row.foodImage = Sprite(Place("Food", rect, new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(84, 84)), Art("star_yellow"));
        row.foodName = Write(Stretch("Name", rect, 130, 0, 190, 0), "", 36, Ink, TextAnchor.MiddleLeft);
        row.sagaToggle = Switch(Stretch("Switch", rect, 0, 0, 20, 0), "Toggle", false);
        rect.GameObject.SetActive(false);
        return row;
    }
}
