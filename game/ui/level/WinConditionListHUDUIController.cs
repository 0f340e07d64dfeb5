using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The level's goals in the HUD: one widget for each goal active on the current board, side by side,
/// each made from its goal's template (<see cref="winConditionPrefabs"/>) or the default one. A new
/// initialisation reuses the widgets it has and removes those no longer needed.</summary>
public class WinConditionListHUDUIController : UIController
{
    public const float WidgetWidth = 170;

    public string levelId = "";
    public List<Korv.LevelWinConditionData>? data;
    public bool canClean;
    public bool needToCheck;
    public bool showTicks;
    public RectTransform? content;
    public WinConditionUIController? defaultWinConditionPrefab;
    public List<UIWinConditionSetup> winConditionPrefabs = new();
    public readonly List<WinConditionUIController> winConditionControllerList = new();
    public Korv.LevelJson? leveJson;

    /// <summary>The template each widget of <see cref="winConditionControllerList"/> was made from.</summary>
    private readonly List<WinConditionUIController> _templates = new();

    public virtual void SetData(string levelId, Korv.LevelJson? levelJson, List<Korv.LevelWinConditionData>? entries, bool needToCheck, bool showTicks)
    {
        this.levelId = levelId ?? "";
        leveJson = levelJson;
        data = entries;
        this.needToCheck = needToCheck;
        this.showTicks = showTicks;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Clean();
        InitializeWinConditions();
    }

    /// <summary>The goals active when the list was last cleaned: they stay off the HUD (a finished board's goals
    /// while the next board slides in) until the goals change or the list is built again.</summary>
    private HashSet<GameEntity>? _cleanedGoals;

    /// <summary>Hides the widgets until the next initialisation, which shows those it still needs.</summary>
    public virtual void Clean()
    {
        if (canClean)
            foreach (var widget in winConditionControllerList)
                widget.GameObject.SetActive(false);
        _cleanedGoals = ActiveGoalGroup().GetEntities().ToHashSet();
    }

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

    /// <summary>The goals to show: the level's entries whose goal the board holds active and not completed, in
    /// the level's order, then any other such goal (one added in play) in the order it was made. Two boards may
    /// have goals of one id: an entry is its own board's.</summary>
    private List<Korv.LevelWinConditionData> ActiveEntries()
    {
        var open = ActiveGoalGroup().GetEntities().Where(g => !g.isCompleted).OrderBy(e => e.creationIndex).ToList();
        static bool Holds(GameEntity goal, Korv.LevelWinConditionData entry) =>
            goal.winCondition.id == entry.id && (entry.boardId.Length == 0 || !goal.hasBoardId || goal.boardId.value == entry.boardId);
        var entries = new List<Korv.LevelWinConditionData>();
        var shown = new HashSet<GameEntity>();
        foreach (var entry in data ?? new())
        {
            if (entry == null || open.FirstOrDefault(g => !shown.Contains(g) && Holds(g, entry)) is not { } goal)
                continue;
            shown.Add(goal);
            entries.Add(entry);
        }
        foreach (var goal in open)
        {
            if (shown.Contains(goal))
                continue;
            entries.Add(new Korv.LevelWinConditionData
            {
                id = goal.winCondition.id,
                amount = goal.hasAmount ? goal.amount.value : 0,
                boardId = goal.hasBoardId ? goal.boardId.value : "",
            });
        }
        return entries;
    }

    /// <summary>The template of a goal: the one set up for its id, else the default.</summary>
    public WinConditionUIController? TemplateFor(string winConditionId) =>
        winConditionPrefabs.FirstOrDefault(s => s is { winConditionId.Length: > 0 } && s.winConditionId == winConditionId)?.controllerPrefab
        ?? defaultWinConditionPrefab;

    /// <summary>One widget for each goal to show; a goal without a template gets none, with a warning.</summary>
    public virtual void InitializeWinConditions()
    {
        _cleanedGoals = null;
        _shownGoals = ActiveGoalGroup().GetEntities().ToHashSet();
        var entries = ActiveEntries();
        var parent = content ?? GameObject.GetComponent<RectTransform>();
        var shown = new List<(WinConditionUIController Widget, Korv.LevelWinConditionData Entry)>();
        int next = 0;
        foreach (var entry in entries)
        {
            var template = TemplateFor(entry.id);
            if (template == null)
            {
                Debug.LogWarning("[" + GetType().Name + "] Unable to get win condition controller for this win condition: " + entry.id);
                continue;
            }
            if (parent == null)
                continue;
            if (next < winConditionControllerList.Count && _templates[next] != template)
            {
                EngineObject.Destroy(winConditionControllerList[next].GameObject);
                winConditionControllerList.RemoveAt(next);
                _templates.RemoveAt(next);
            }
            if (next >= winConditionControllerList.Count)
            {
                var copy = Instantiate(template, parent.Transform);
                copy.Transform.LocalScale = Vector3.One;
                winConditionControllerList.Insert(next, copy);
                _templates.Insert(next, template);
            }
            canClean = true;
            shown.Add((winConditionControllerList[next], entry));
            next++;
        }
        for (int i = winConditionControllerList.Count - 1; i >= next; i--)
        {
            EngineObject.Destroy(winConditionControllerList[i].GameObject);
            winConditionControllerList.RemoveAt(i);
            _templates.RemoveAt(i);
        }
        for (int i = 0; i < shown.Count; i++)
        {
            var (widget, entry) = shown[i];
            if (widget.GameObject.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * WidgetWidth, 0);
            widget.GameObject.SetActive(true);
            widget.SetData(levelId, leveJson, entry, needToCheck, showTicks, false, true);
            widget.Init(true);
        }
    }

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
        winConditionControllerList.FirstOrDefault(w => w.GameObject.ActiveSelf && w.Data is { } goal && winConditionIds.Contains(goal.id))?.GameObject;

    /// <summary>Goals made, activated or ended after the initialisation (a board change, a late set-up) change
    /// the widgets.</summary>
    protected override void LateUpdate()
    {
        if (!IsInitialized)
            return;
        var active = ActiveGoalGroup();
        if (_cleanedGoals is { } cleaned && cleaned.SetEquals(active.GetEntities()))
            return;
        if (_shownGoals is null || !_shownGoals.SetEquals(active.GetEntities()))
            InitializeWinConditions();
    }

    /// <summary>The active goals when the widgets were last made.</summary>
    private HashSet<GameEntity>? _shownGoals;

    public override void Refresh()
    {
        foreach (var widget in winConditionControllerList)
            widget.Refresh();
    }
}
