using Vantor.Korv;

namespace Vantor.Common.UI;

/// <summary>The level's info before play: its number, its goals and the stars the player has earned on it.
/// While it shows the level takes no input; play closes it and hands the level to the player.</summary>
public class LevelInfoUIPopUpController : LevelEndUIPopUpController
{
    public string levelId = "";

    /// <summary>Set when the popup holds the level's set-up paused behind it; play lets it go on.</summary>
    public bool pausesLevel;

    public override void setData(object? data)
    {
        if (data is string id)
            levelId = id;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (levelId.Length == 0)
            levelId = LevelId;
        var level = Singleton<Korv.LevelManagerImpl>.instance?.GetLevelJson(levelId, false);
        if (titleText != null)
            titleText.Value = level is null ? levelId + " (NOT FOUND) " : LevelTitle(levelId);
        if (goalsText != null)
            goalsText.Value = level is null ? "" : GoalsOf(level);
        ShowStars(Singleton<Taliq.PlayerManagerImpl>.instance?.GetCurrentPlayerLevelData(levelId)?.stars ?? 0);
    }

    /// <summary>The goals in words, one a line: "Clean board", "Destroy tiles: 12".</summary>
    public static string GoalsOf(Korv.LevelJson level)
    {
        var data = Singleton<Korv.LevelManagerImpl>.instance;
        var lines = new List<string>();
        foreach (var goal in level.levelConfig?.winConditions ?? new())
        {
            var row = data?.GetWinConditionData(goal.id);
            string name = row is null ? goal.id : WinConditionUIController.KindName(row.type);
            lines.Add(goal.amount > 0 ? name + ": " + goal.amount : name);
        }
        return string.Join("\n", lines);
    }

    public override void ShowActions()
    {
        base.ShowActions();
        Contexts.sharedInstance.gameState.ChangeInputState(false);
    }

    /// <summary>The play button: the popup closes and the level goes on: its paused set-up resumes (and turns
    /// the input on itself), or, when it already waits for a move, it takes input at once.</summary>
    public virtual void PlayLevel()
    {
        Close(false);
        var state = Contexts.sharedInstance.gameState;
        if (pausesLevel)
        {
            pausesLevel = false;
            state.CreateGameModePauseCommand(false);
        }
        if (state.currentPhaseEntity?.currentPhase.id == PhaseActivateSystem.WaitForMovePhaseId)
            state.ChangeInputState(true);
    }
}
