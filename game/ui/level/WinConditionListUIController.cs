using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The level's goals in a popup (goals, level info, results): one widget per goal of the given list, side by
/// side, each with its kind and the amount still to reach (the board's remaining amount while the level runs,
/// else the goal's own). A new initialisation replaces the widgets.
/// </summary>
public class WinConditionListUIController : UIController
{
    public const float WidgetWidth = 300;

    public string levelId = "";
    public Korv.LevelJson? levelJson;
    public List<Korv.LevelWinConditionData>? data;
    public bool needToCheck;
    public bool showTicks;
    public bool showResult;
    public RectTransform? content;
    public readonly List<WinConditionUIController> winConditionControllerList = new();

    public virtual void SetData(string id, Korv.LevelJson? level, List<Korv.LevelWinConditionData>? entries, bool check, bool ticks, bool result)
    {
        levelId = id;
        levelJson = level;
        data = entries;
        needToCheck = check;
        showTicks = ticks;
        showResult = result;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Clean();
        InitializeWinConditions();
    }

    /// <summary>Removes the widgets of the last initialisation.</summary>
    public virtual void Clean()
    {
        foreach (var widget in winConditionControllerList)
            EngineObject.Destroy(widget.GameObject);
        winConditionControllerList.Clear();
    }

    public virtual void InitializeWinConditions()
    {
        var parent = content ?? GameObject.GetComponent<RectTransform>();
        if (data is not { Count: > 0 } entries || parent is null)
            return;
        for (int i = 0; i < entries.Count; i++)
        {
            float x = (i - (entries.Count - 1) / 2f) * WidgetWidth;
            var widget = IsCleanBoard(entries[i].id)
                ? MakeWidget<CleanBoardWinConditionUIController>(parent, "Goal " + i, new Vector2(x, 0), new Vector2(WidgetWidth - 20, 190))
                : MakeWidget(parent, "Goal " + i, new Vector2(x, 0), new Vector2(WidgetWidth - 20, 190));
            Show(widget, entries[i]);
            winConditionControllerList.Add(widget);
        }
    }

    /// <summary>The amount still to reach: the board's remaining amount of that goal while a level runs, else its own.</summary>
    public static int Remaining(Korv.LevelWinConditionData entry)
    {
        foreach (var entity in Contexts.sharedInstance.game.GetGroup(GameMatcher.WinCondition).GetEntities())
        {
            if (entity.winCondition.id == entry.id && entity.hasAmount)
                return entity.amount.value;
        }
        return entry.amount;
    }

    private void Show(WinConditionUIController widget, Korv.LevelWinConditionData entry)
    {
        var row = Singleton<Korv.LevelManagerImpl>.instance?.GetWinConditionData(entry.id);
        if (widget.kindText != null)
            widget.kindText.Value = WinConditionUIController.NameOf(entry.id, row);
        if (widget.descriptionText != null)
            widget.descriptionText.Value = "";
        int left = Remaining(entry);
        widget.amount = left;
        widget.completed = showResult && left <= 0;
        widget.Refresh();
        if (widget.tick != null)
            widget.tick.GameObject.SetActive(showTicks && showResult && left <= 0);
    }

    /// <summary>A goal widget on a light panel: its kind over its amount, with a tick for a reached goal;
    /// the sizes follow the panel's height (150 units in the HUD).</summary>
    public static WinConditionUIController MakeWidget(RectTransform parent, string name, Vector2 position, Vector2 size, float alpha = 0.6f) =>
        MakeWidget<WinConditionUIController>(parent, name, position, size, alpha);

    /// <summary>A clean-the-board goal: its own widget shows it.</summary>
    public static bool IsCleanBoard(string goalId) =>
        Singleton<Korv.LevelManagerImpl>.instance?.GetWinConditionData(goalId)?.type == Korv.WinConditionType.CleanBoard;

    /// <inheritdoc cref="MakeWidget(RectTransform, string, Vector2, Vector2, float)"/>
    public static T MakeWidget<T>(RectTransform parent, string name, Vector2 position, Vector2 size, float alpha = 0.6f)
        where T : WinConditionUIController, new()
    {
        float k = size.Y / 150f;
        var rect = UiKit.Place(name, parent, UiKit.Centre, position, size);
        UiKit.Paint(rect, new Color(1, 1, 1, alpha), 24 * k);
        var widget = rect.GameObject.AddComponent<T>();
        widget.kindText = UiKit.Write(UiKit.Stretch("Kind", rect, 8, 96 * k, 8, 8), "", 32 * k, UiKit.Ink, bold: true);
        widget.descriptionText = UiKit.Write(UiKit.Stretch("Description", rect, 8, 70 * k, 8, 44 * k), "", 22 * k, UiKit.SoftInk);
        widget.amountText = UiKit.Write(UiKit.Stretch("Amount", rect, 8, 6 * k, 8, 70 * k), "", 60 * k, UiKit.Ink, bold: true);
        var tick = UiKit.Place("Tick", rect, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(70 * k, 70 * k));
        widget.tick = UiKit.Paint(tick, UiKit.Green, 35 * k);
        UiKit.Write(UiKit.Stretch("Mark", tick), "OK", 28 * k, Color.White, bold: true);
        tick.GameObject.SetActive(false);
        return widget;
    }
}
