using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The level's goals in a popup (goals, level info, results): one widget per goal of the given list, side by
/// side, each made from the template its goal's record names (<c>uiLevelInfoControllerPath</c>) or the default
/// one. A new initialisation replaces the widgets.
/// </summary>
public class WinConditionListUIController : UIController
{
    /// <summary>The popup list's own kind of goal template; nothing reads it.</summary>
    public class UIWinConditionSetup
    {
        [global::Vantor.Korv.EnumType(typeof(global::Vantor.Korv.WinConditionData), false)] public string winConditionId = "";
        public WinConditionUIController? controllerPrefab;
    }

    public const float WidgetWidth = 300;

    public string levelId = "";
    public List<Korv.LevelWinConditionData>? data;
    public bool canClean;
    public bool needToCheck;
    public bool showTicks;
    public bool showResult;
    public RectTransform? content;
    public WinConditionUIController? defaultWinConditionPrefab;
    public List<WinConditionUIController> winConditionControllerList = new();
    public Korv.LevelJson? levelJson;

    public virtual void SetData(string id, Korv.LevelJson? level, List<Korv.LevelWinConditionData>? entries, bool check, bool ticks, bool result)
    {
        levelId = id ?? "";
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
            if (widget)
                EngineObject.Destroy(widget.GameObject);
        winConditionControllerList.Clear();
    }

    /// <summary>The template of a goal: the widget resource its record names, else the default; with a named
    /// resource that does not load, the default, with a warning.</summary>
    public WinConditionUIController? TemplateFor(string winConditionId)
    {
        var record = Singleton<Korv.LevelManagerImpl>.instance?.GetWinConditionData(winConditionId);
        if (record == null || string.IsNullOrEmpty(record.uiLevelInfoControllerPath))
            return defaultWinConditionPrefab;
        WinConditionTemplates.Register(Engine.Current);
        var template = Engine.Current.Resources.Load<GameObject>(record.uiLevelInfoControllerPath)?.GetComponent<WinConditionUIController>();
        if (template != null)
            return template;
        if (defaultWinConditionPrefab != null)
            Debug.LogWarning("[" + GetType().Name + "] Unable to get win condition controller for this win condition (using default) : " + winConditionId);
        return defaultWinConditionPrefab;
    }

    public virtual void InitializeWinConditions()
    {
        if (data is not { Count: > 0 } entries)
            return;
        winConditionControllerList = new List<WinConditionUIController>();
        var parent = content ?? GameObject.GetComponent<RectTransform>();
        var made = new List<(WinConditionUIController Widget, Korv.LevelWinConditionData Entry)>();
        foreach (var entry in entries)
        {
            if (entry == null || parent == null)
                continue;
            var template = TemplateFor(entry.id);
            if (template == null)
            {
                Debug.LogWarning("[" + GetType().Name + "] Unable to get win condition controller for this win condition: " + entry.id);
                continue;
            }
            canClean = true;
            var widget = Instantiate(template, parent.Transform);
            widget.Transform.LocalScale = Vector3.One;
            widget.GameObject.SetActive(true);
            winConditionControllerList.Add(widget);
            made.Add((widget, entry));
        }
        for (int i = 0; i < made.Count; i++)
        {
            var (widget, entry) = made[i];
            if (widget.GameObject.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2((i - (made.Count - 1) / 2f) * WidgetWidth, 0);
            widget.SetData(levelId, levelJson, entry, needToCheck, showTicks, showResult, false);
            widget.Init(true);
        }
    }
}
