using System.Globalization;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>
/// The result of the level just played, in the level-end popups: its goals with what is still left of each
/// (ticked when met) and the score. It reads the level when it is initialised. Main thread only.
/// </summary>
public class LevelResultUIController : UIController
{
    public List<Korv.LevelWinConditionData> winConditions = new();
    public float score;
    public Text? levelText;
    public WinConditionListUIController? winConditionListUIController;
    public CounterUIController? counterUIController;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        winConditions = Singleton<Korv.BoardManagerImpl>.instance?.GetLevelWinConditionsResult() ?? new();
        score = Singleton<Korv.ScoreManagerImpl>.instance?.CurrentScore ?? 0;
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        string levelId = Singleton<Korv.LevelManagerImpl>.instance?.GetCurrentLevelId() ?? "";
        if (levelText != null)
            levelText.Value = levelId;
        if (winConditionListUIController != null)
        {
            winConditionListUIController.SetData(levelId, null, winConditions, false, true, true);
            winConditionListUIController.Init(true);
        }
        if (counterUIController != null)
        {
            counterUIController.SetData(UICounterType.Text, score.ToString(CultureInfo.CurrentCulture));
            counterUIController.Init(true);
        }
    }
}
