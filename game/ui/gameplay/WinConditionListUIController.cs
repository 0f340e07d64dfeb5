/*
 * Turns a list of goals into a centred row of widgets. SetData only stores the input; the next
 * initialisation destroys the old widgets and builds one per goal, in list order. Each widget gets
 * its texts from the level manager's record of the goal and its number from Remaining, which
 * prefers the live board entity over the goal's own amount. The amounts are read once, while
 * building, so later changes on the board need another initialisation to show.
 */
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

    /// <summary>
    /// Call before initialising: the widgets on screen keep their old content until then.
    /// </summary>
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
        // Must come before the build, which appends to the list and would otherwise leave two rows
        // on top of each other.
        Clean();
        InitializeWinConditions();
    }

    /// <summary>Removes the widgets of the last initialisation.</summary>
    public virtual void Clean()
    {
        // Destroys the objects before the list is cleared, because the list is what leads to them.
        foreach (var widget in winConditionControllerList)
            EngineObject.Destroy(widget.GameObject);
        winConditionControllerList.Clear();
    }

    public virtual void InitializeWinConditions()
    {
        var parent = content ?? GameObject.GetComponent<RectTransform>();
        // With no goals, or nothing to hold them, the row stays empty.
        if (data is not { Count: > 0 } entries || parent is null)
            return;
        for (int i = 0; i < entries.Count; i++)
        {
            // Centres the row: two goals sit at -150 and 150, three at -300, 0 and 300.
            float x = (i - (entries.Count - 1) / 2f) * WidgetWidth;
            var widget = MakeWidget(parent, i, x);
            Show(widget, entries[i]);
            winConditionControllerList.Add(widget);
        }
    }

    /// <summary>The amount still to reach: the board's remaining amount of that goal while a level runs, else its own.</summary>
    public static int Remaining(Korv.LevelWinConditionData entry)
    {
        // The first entity with the same id and an amount decides, even when that amount is 0; one
        // without an amount is passed over.
        foreach (var entity in Contexts.sharedInstance.game.GetGroup(GameMatcher.WinCondition).GetEntities())
        {
            if (entity.winCondition.id == entry.id && entity.hasAmount)
                return entity.amount.value;
        }
        return entry.amount;
    }

    private void Show(WinConditionUIController widget, Korv.LevelWinConditionData entry)
    {
        // A goal without a record still gets a widget, with its raw id as the kind and an empty
        // description.
        var row = Singleton<Korv.LevelManagerImpl>.instance?.GetWinConditionData(entry.id);
        if (widget.kindText != null)
            widget.kindText.Value = row is null ? entry.id : WinConditionUIController.KindName(row.type);
        if (widget.descriptionText != null)
            widget.descriptionText.Value = row is { description.Length: > 0 } ? row.description.Localize() : "";
        int left = Remaining(entry);
        widget.amount = left;
        // A goal with nothing left counts as completed only when results are shown; otherwise it
        // is just a goal with amount 0.
        widget.completed = showResult && left <= 0;
        // Runs after the amount and the completed state are set, and before the tick, whose
        // visibility also depends on `showTicks`.
        widget.Refresh();
        if (widget.tick != null)
            widget.tick.GameObject.SetActive(showTicks && showResult && left <= 0);
    }

    private static WinConditionUIController MakeWidget(RectTransform parent, int index, float x)
    {
        // 20 units narrower than the spacing, which leaves a gap between neighbours.
        var rect = UiKit.Place("Goal " + index, parent, UiKit.Centre, new Vector2(x, 0), new Vector2(WidgetWidth - 20, 190));
        UiKit.Paint(rect, new Color(1, 1, 1, 0.6f), 28);
        var widget = rect.GameObject.AddComponent<WinConditionUIController>();
        widget.kindText = UiKit.Write(UiKit.Stretch("Kind", rect, 10, 110, 10, 10), "", 40, UiKit.Ink, bold: true);
        widget.descriptionText = UiKit.Write(UiKit.Stretch("Description", rect, 10, 80, 10, 70), "", 24, UiKit.SoftInk);
        widget.amountText = UiKit.Write(UiKit.Stretch("Amount", rect, 10, 8, 10, 100), "", 64, UiKit.Ink, bold: true);
        var tick = UiKit.Place("Tick", rect, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(70, 70));
        widget.tick = UiKit.Paint(tick, UiKit.Green, 35);
        UiKit.Write(UiKit.Stretch("Mark", tick), "OK", 28, Color.White, bold: true);
        // Hidden until Show decides; the "OK" mark is its child and hides with it.
        tick.GameObject.SetActive(false);
        return widget;
    }
}
