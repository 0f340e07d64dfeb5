using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The level's goals in the HUD: one widget per active win condition, side by side. A new
/// initialisation reuses the widgets it has and removes those no longer needed.</summary>
public class WinConditionListHUDUIController : UIController
{
    public const float WidgetWidth = 170;

    public string levelId = "";
    public List<Korv.LevelWinConditionData>? data;
    public readonly List<WinConditionUIController> widgets = new();

    public virtual void SetData(string id, Korv.LevelJson? level, List<Korv.LevelWinConditionData>? conditions, bool needToCheck, bool showTicks)
    {
        levelId = id;
        data = conditions;
    }

    /// <summary>The goals active when the list was last cleaned: they stay off the HUD (a finished board's goals
    /// while the next board slides in) until the goals change or the list is built again.</summary>
    private HashSet<GameEntity>? _cleanedGoals;

    public virtual void Clean()
    {
        foreach (var widget in widgets)
            widget.GameObject.SetActive(false);
        _cleanedGoals = ActiveGoals().ToHashSet();
    }

    private IEnumerable<GameEntity> ActiveGoals() => ActiveGoalGroup().GetEntities();

    // The group is the context's for good; looked up again only when the shared contexts are replaced.
    private GameContext? _goalsContext;
    private Platform.Ecs.IGroup<GameEntity>? _goals;

    private Platform.Ecs.IGroup<GameEntity> ActiveGoalGroup()
    {
        var context = Contexts.sharedInstance.game;
        if (_goals is null || !ReferenceEquals(context, _goalsContext))
        {
            _goals = context.GetGroup(GameMatcher.AllOf(GameMatcher.WinCondition, GameMatcher.Active));
            _goalsContext = context;
        }
        return _goals;
    }

    /// <summary>One widget for each active win condition of the level, in the order they were made.</summary>
    public virtual void InitializeWinConditions()
    {
        _cleanedGoals = null;
        var active = ActiveGoals().OrderBy(e => e.creationIndex).ToList();
        while (widgets.Count < active.Count)
            widgets.Add(MakeWidget(widgets.Count));
        for (int i = widgets.Count - 1; i >= active.Count; i--)
        {
            EngineObject.Destroy(widgets[i].GameObject);
            widgets.RemoveAt(i);
        }
        for (int i = 0; i < active.Count; i++)
        {
            // A clean-the-board goal has a widget of its own kind; a reused widget of the other kind is made anew.
            bool cleanBoard = active[i].isCleanBoardWinCondition;
            if (widgets[i] is CleanBoardWinConditionUIController != cleanBoard)
            {
                EngineObject.Destroy(widgets[i].GameObject);
                widgets[i] = MakeWidget(i, cleanBoard);
            }
            var widgetRect = widgets[i].GameObject.GetComponent<RectTransform>()!;
            float x = (i - (active.Count - 1) / 2f) * WidgetWidth;
            widgetRect.AnchoredPosition = new Vector2(x, 0);
            widgets[i].GameObject.SetActive(true);
            widgets[i].SetData(active[i]);
        }
    }

    protected override void InitControllers() => InitializeWinConditions();

    private Func<IReadOnlyList<string>, GameObject?>? _goalWidget;

    /// <summary>While enabled, the goal effects fly into these widgets.</summary>
    protected override void BindEvents()
    {
        base.BindEvents();
        Taliq.EffectTargets.GoalWidget = _goalWidget ??= GoalWidget;
    }

    protected override void UnBindEvents()
    {
        if (Taliq.EffectTargets.GoalWidget == _goalWidget)
            Taliq.EffectTargets.GoalWidget = null;
        base.UnBindEvents();
    }

    /// <summary>The shown widget of the first goal whose row key is in <paramref name="winConditionIds"/>.</summary>
    public GameObject? GoalWidget(IReadOnlyList<string> winConditionIds) =>
        widgets.FirstOrDefault(w => w.GameObject.ActiveSelf && w.winConditionEntity is { hasWinCondition: true } goal
                                    && winConditionIds.Contains(goal.winCondition.id))?.GameObject;

    /// <summary>Goals made or activated after the initialisation (a board change, a late set-up) get their widgets.</summary>
    protected override void LateUpdate()
    {
        if (!IsInitialized)
            return;
        var active = ActiveGoalGroup();
        if (_cleanedGoals is { } cleaned && cleaned.SetEquals(active.GetEntities()))
            return;
        int shown = 0;
        bool stale = false;
        foreach (var widget in widgets)
        {
            if (!widget.GameObject.ActiveSelf)
                continue;
            shown++;
            stale |= widget.winConditionEntity is { isActive: false };
        }
        if (shown != active.count || stale)
            InitializeWinConditions();
    }

    public override void Refresh()
    {
        foreach (var widget in widgets)
            widget.Refresh();
    }

    private WinConditionUIController MakeWidget(int index, bool cleanBoard = false)
    {
        var parent = GameObject.GetComponent<RectTransform>()!;
        var size = new Vector2(WidgetWidth - 14, 150);
        return cleanBoard
            ? WinConditionListUIController.MakeWidget<CleanBoardWinConditionUIController>(parent, "Goal " + index, Vector2.Zero, size, 0.55f)
            : WinConditionListUIController.MakeWidget(parent, "Goal " + index, Vector2.Zero, size, 0.55f);
    }
}
