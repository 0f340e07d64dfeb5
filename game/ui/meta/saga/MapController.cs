using System.Collections;
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// The saga map of the player's current place: one button per level of the place, each in a slot of the scrolling
/// map, showing its state and stars. A while after it is built it scrolls to the current level's button. A pressed
/// button opens the info popup of its level, whose Play leaves for the level. Main thread only.
/// </summary>
public class MapController : UIController
{
    /// <summary>Seconds from building the buttons to scrolling to the current one.</summary>
    public const float FocusDelay = 0.3f;

    public List<RectTransform> basesContents = new();

    /// <summary>The path into each slot, shown only up to the last slot that holds a button.</summary>
    public List<GameObject> paths = new();
    public MapBaseController? basePrefab;
    public ScrollRect? mapScrollRect;
    public RectTransform? mapScrollContent;
    public List<MapBaseController> bases = new();
    public List<MapLevelData>? levels;

    /// <summary>The place shown, and its title (the place's localised name).</summary>
    public string placeId = "";
    public Text? placeText;

    /// <summary>Content above the highest button used, so that it can be scrolled clear of the top edge.</summary>
    public float contentPadding = 120;

    private static MapManagerImpl? Maps => Singleton<MapManagerImpl>.instance;

    /// <summary>The player's current level; a record that has none yet (no level played) starts on the map's first level.</summary>
    public static string CurrentLevelId()
    {
        string id = PlayerManager.instance?.GetCurrentPlayerCurrentLevelId() ?? "";
        if (id.Length > 0)
            return id;
        return Maps?.GetFirstLevel(Maps.GetCurrentMapId() ?? "")?.levelId ?? "";
    }

    /// <summary>The player's current place; without one from the player manager, the place holding the current
    /// level, else the map's first place.</summary>
    public static string CurrentPlaceId(string mapId)
    {
        string id = PlayerManager.instance?.GetCurrentPlayerCurrenPlaceId() ?? "";
        if (id.Length > 0)
            return id;
        return Maps?.GetMapLevelPlace(mapId, CurrentLevelId())?.placeId ?? Maps?.GetAllMapPlaces(mapId)?.FirstOrDefault()?.placeId ?? "";
    }

    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<MapBaseController>(h => MapBaseController.OnSelected += h, h => MapBaseController.OnSelected -= h, OnBaseSelected);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        string mapId = Maps?.GetCurrentMapId() ?? "";
        placeId = CurrentPlaceId(mapId);
        levels = Maps?.GetPlaceLevels(mapId, placeId);
        if (placeText != null)
        {
            string key = Singleton<DataManagerImpl>.instance?.GetPlaceData(placeId)?.name ?? "";
            placeText.Value = key.Length > 0 ? HudScreen.TextOr(key, placeId) : placeId;
        }
        CreateBases();
        Focus();
    }

    private void CreateBases()
    {
        foreach (var old in bases)
            Destroy(old.GameObject);
        bases.Clear();
        foreach (var path in paths)
            path.SetActive(false);
        if (levels is not { Count: > 0 } || basesContents.Count == 0 || basePrefab == null)
            return;
        if (levels.Count > basesContents.Count)
            Debug.LogWarning("[" + GetType().Name + "] The place " + placeId + " has " + levels.Count + " levels and the map " + basesContents.Count + " slots: the last levels are not shown.");
        // A button shows the level's number on the whole map, as its info popup does.
        var all = Maps?.GetAllMapLevels(Maps.GetCurrentMapId() ?? "") ?? new();
        float top = 0;
        for (int i = 0; i < levels.Count && i < basesContents.Count; i++)
        {
            var slot = basesContents[i];
            if (levels[i] is not { } level || slot == null)
                continue;
            var button = EngineObject.Instantiate(basePrefab, slot.Transform);
            button.GameObject.SetActive(true);
            button.Transform.LocalScale = System.Numerics.Vector3.One;
            button.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            int number = all.FindIndex(l => l?.levelId == level.levelId);
            button.SetData(level.levelId, number >= 0 ? number : i);
            button.Init(true);
            bases.Add(button);
            top = Math.Max(top, slot.AnchoredPosition.Y + slot.SizeDelta.Y / 2);
        }
        for (int i = 0; i < paths.Count; i++)
            paths[i].SetActive(i < bases.Count);
        // The map is as tall as the buttons it holds.
        if (mapScrollContent != null)
            mapScrollContent.SizeDelta = new System.Numerics.Vector2(mapScrollContent.SizeDelta.X, top + contentPadding);
    }

    /// <summary>Works every button's state out again and scrolls to the current one.</summary>
    public void fillBases()
    {
        foreach (var button in bases)
        {
            button.Init(true);
        }
        Focus();
    }

    /// <summary>Starts the scroll to the current button; a map out of sight scrolls when it is shown again.</summary>
    private void Focus()
    {
        StopAllCoroutines();
        if (GameObject.ActiveInHierarchy)
            StartCoroutine(focusCurrent());
    }

    private IEnumerator focusCurrent()
    {
        yield return new WaitForSeconds(FocusDelay);
        if (CurrentBase() is { } current)
            ScrollTo(current);
    }

    /// <summary>The first ready button; with none, the last one unless it is locked, then the first.</summary>
    public MapBaseController? CurrentBase()
    {
        if (bases.Count == 0)
            return null;
        return bases.FirstOrDefault(b => b.IsReady) ?? (bases[^1].state != MapBaseState.Locked ? bases[^1] : bases[0]);
    }

    public MapBaseController? getBase(string levelId) => bases.FirstOrDefault(b => b.levelId == levelId);

    /// <summary>Where the widget's pivot stands in the world.</summary>
    public System.Numerics.Vector3 GetWidgetWorldPoint(RectTransform rect) => rect.Transform.Position;

    /// <summary>A world point in the widget's own coordinates (its pivot at the origin).</summary>
    public System.Numerics.Vector2 GetWorldPointInWidget(RectTransform rect, System.Numerics.Vector3 worldPoint)
    {
        var local = rect.Transform.InverseTransformPoint(worldPoint);
        return new System.Numerics.Vector2(local.X, local.Y);
    }

    /// <summary>Scrolls the map so that the button stands in the middle of the view.</summary>
    public void ScrollTo(MapBaseController button)
    {
        if (mapScrollRect == null || mapScrollRect.Viewport is not { } view || button.GameObject.GetComponent<RectTransform>() is not { } rect)
            return;
        mapScrollRect.StopMovement();
        mapScrollRect.ScrollTo(rect, Math.Max(0, (view.Size.Y - rect.Size.Y) / 2));
    }

    /// <summary>The current level's button, as a press on it would.</summary>
    public void SelectCurrentLevelMapBase()
    {
        if (CurrentBase() is { } current)
            ShowLevelInfo(current.levelId);
    }

    private void OnBaseSelected(MapBaseController button)
    {
        if (bases.Contains(button))
            ShowLevelInfo(button.levelId);
    }

    /// <summary>The info popup of the level, with the start-level video when one may be shown; a hard level gets
    /// the hard one where the build has it.</summary>
    public static void ShowLevelInfo(string levelId)
    {
        if (Singleton<PopUpManagerImpl>.instance is not { } popUps || levelId.Length == 0)
            return;
        var data = LevelInfoUIPopUpController.StartData(levelId);
        popUps.ShowPopUp(LevelInfoUIPopUpController.Kind(LevelInfoUIPopUpController.IsDifficult(levelId), data), data, false, false, true);
    }
}
