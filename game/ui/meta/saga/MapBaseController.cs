using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Taliq;

/// <summary>
/// One level's button on the saga map: its number, its look (ready, completed with its stars, locked) worked out
/// from the player's record of the level, and <see cref="OnSelected"/> when a level that is not locked is pressed.
/// Main thread only.
/// </summary>
public class MapBaseController : UIController
{
    /// <summary>A button of a level that is not locked was pressed.</summary>
    public static event Action<MapBaseController>? OnSelected;

    public string levelId = "";

    /// <summary>The 1-based number shown on the button.</summary>
    public int levelIndex;
    public MapBaseState state;
    public MapBaseStarsController? stars;
    public Text? levelText;
    public GameObject? readyStateTransform;
    public GameObject? completedStateTransform;
    public GameObject? lockedStateTransform;
    public PlayerLevelData? playerLevel;

    public bool IsReady => state == MapBaseState.Ready;

    /// <summary>The level and its 0-based place on the map.</summary>
    public void SetData(string levelId, int levelIndex)
    {
        this.levelId = levelId ?? "";
        this.levelIndex = levelIndex + 1;
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        playerLevel = levelId.Length == 0 ? null : PlayerManager.instance?.GetCurrentPlayerLevelData(levelId);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        stars?.SetData(playerLevel);
        fill();
    }

    /// <summary>Works the state out again and shows it.</summary>
    public void fill()
    {
        state = StateOf();
        stars?.fill(state);
        readyStateTransform?.SetActive(state == MapBaseState.Ready);
        completedStateTransform?.SetActive(state == MapBaseState.Completed);
        lockedStateTransform?.SetActive(state == MapBaseState.Locked);
        if (levelText != null)
        {
            levelText.Value = levelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
            levelText.GameObject.SetActive(state is MapBaseState.Ready or MapBaseState.Completed);
        }
    }

    private MapBaseState StateOf()
    {
        if (levelId.Length == 0)
            return MapBaseState.Locked;
        if (playerLevel is not null)
        {
            if (playerLevel.isCompleted)
                return MapBaseState.Completed;
            return playerLevel.timesPlayed > 0 ? MapBaseState.Ready : MapBaseState.Locked;
        }
        return levelId == MapController.CurrentLevelId() ? MapBaseState.Ready : MapBaseState.Locked;
    }

    /// <summary>The button: a locked level does nothing.</summary>
    public void select()
    {
        if (state == MapBaseState.Locked)
            return;
        TrackBaseUIIteraction("Click");
        OnSelected?.Invoke(this);
    }

    /// <summary>Reports the press to the analytics: the button's object and level, as an element of the map.</summary>
    public virtual void TrackBaseUIIteraction(string action) => PopUpServices.TrackInActiveScene(action, GameObject.Name + "_" + levelId, "Map");
}
