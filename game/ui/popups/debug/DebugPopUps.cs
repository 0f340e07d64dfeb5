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
/// picker, shown by <see cref="ShowSelectLevel"/>; each lives in its own folder beside this file. Only the cheat menu opens them, so a player's run never shows them.
/// </summary>
public static class DebugPopUps
{
    public const int SortingOrder = 960;

    public static void Install(Engine engine)
    {
        var resources = engine.Resources;
        if (!resources.HasTemplate(SelectLevelPopUpLayout.Path))
        {
            resources.RegisterTemplate(SelectLevelPopUpLayout.Path, SelectLevelPopUpLayout.Build);
            TestProfiles.Install(engine);
        }
        PopUpCatalogue.Install(engine, PopUpArea.Debug);
    }

    /// <summary>Whether the testers' popups are installed in this run (the app's cheat switch installs them): the
    /// game's stand-in for a development build.</summary>
    public static bool IsInstalled(Engine engine) => engine.Resources.HasTemplate(SelectLevelPopUpLayout.Path);

    /// <summary>A new level picker over the screen.</summary>
    public static SelectLevelUIPopUpController? ShowSelectLevel()
    {
        var template = Engine.Current.Resources.Load<GameObject>(SelectLevelPopUpLayout.Path);
        if (template == null)
            return null;
        var popUp = EngineObject.Instantiate(template).GetComponent<SelectLevelUIPopUpController>();
        popUp?.Show(null, false);
        return popUp;
    }

    internal static (T PopUp, RectTransform Window) Root<T>(string name, PopUpType type, string title, Vector2 size) where T : UIPopUpController, new()
    {
        var (go, root) = PopUpRoot(name, SortingOrder);
        go.AddComponent<PopUpLayer>().Order = SortingOrder;
        var popUp = go.AddComponent<T>();
        popUp.popUpType = type;
        UseTriggers(popUp);
        Backdrop(root, 0.6f);
        var window = Window(root, size, title, out _);
        CloseButton(window).Bind(popUp, static t => t.Close(false));
        return (popUp, window);
    }

    /// <summary>A list row template (inactive) with a caption and a button bound to <paramref name="action"/>.</summary>
    internal static (T Row, Text Caption) RowTemplate<T>(RectTransform parent, Action<T> action) where T : UIController, new()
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
    internal static GameObject ListPopUp<TPopUp, TRow>(string name, PopUpType type, string title, Action<TRow> action,
        Action<TPopUp, RectTransform, TRow, Text> wire) where TPopUp : UIPopUpController, new() where TRow : UIController, new()
    {
        var (popUp, window) = Root<TPopUp>(name, type, title, new Vector2(940, 1500));
        var content = ScrollList(Stretch("List", window, 40, 60, 40, 170), "Rows", 10, 0);
        var (row, caption) = RowTemplate<TRow>(window, action);
        wire(popUp, content, row, caption);
        return popUp.GameObject;
    }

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

}
