/*
 * Fills the popup from the level manager's current level and closes it by a countdown.
 * InitControllers writes the title and goals, ShowActions refills _timeLeft from lifeTime, and
 * Update drains it while IsShowed holds, then calls Close. CloseActions cleans the goal list.
 */
using Platform.Core;

namespace Vantor.Common.UI;

/// <summary>
/// The level's goals at its start: the level's name, its goals and the cook, shown for <see cref="lifeTime"/> seconds of
/// game time; then it closes itself. Opened without data by the level's goals phase.
/// </summary>
public class GoalsUIPopUpController : UIPopUpController
{
    public const string LEVEL_KEY = "TITLETEXT_POPUP_PRELEVEL";

    public WinConditionListUIController? winConditionListUIController;
    public AvatarUIController? avatarUIController;
    public float lifeTime = 3f;
    public Platform.UI.Text? levelText;

    private float _timeLeft;

    public override void setData(object? data) { }

    protected override void PreloadActions()
    {
        base.PreloadActions();
        Init(null, true);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        avatarUIController?.Init(true);
        var levels = Singleton<Korv.LevelManagerImpl>.instance;
        string levelId = levels?.GetCurrentLevelId() ?? "";
        if (winConditionListUIController != null)
        {
            var goals = levels?.GetCurrentLevelWinConditions() ?? new List<Korv.LevelWinConditionData>();
            // The list gets its own copy, so adding or removing goals there leaves the level
            // manager's list alone; without a manager it gets no goals.
            winConditionListUIController.SetData(levelId, null, new List<Korv.LevelWinConditionData>(goals), false, false, false);
            winConditionListUIController.Init(true);
        }
        if (levelText != null)
            levelText.Value = LevelInfoUIPopUpController.PreLevelTitle(levelId);
    }

    public override void ShowActions()
    {
        // Refilled on each show, or a popup shown again would close at once on the spent count.
        _timeLeft = lifeTime;
        base.ShowActions();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayShowSoundFx(true);
    }

    public override void CloseActions()
    {
        winConditionListUIController?.Clean();
        base.CloseActions();
    }

    protected override void Update()
    {
        base.Update();
        // Frames before the popup counts as shown cost no time; a lifeTime of zero closes it on
        // the first shown frame.
        if (!IsShowed)
            return;
        _timeLeft -= Time.DeltaTime;
        if (_timeLeft <= 0)
            Close(false);
    }
}
