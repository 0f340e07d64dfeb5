using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;
using static Vantor.Taliq.PlayerThreeStarsEventData;

namespace Vantor.Common.UI;

/// <summary>
/// A row of the three-star event's own list: the level's number, score and stars, and the beaten mark. Its
/// button opens the level's info popup. Coming back from beating that level, the row first shows the previous
/// result and then the stars gained one after the other, with their sounds.
/// </summary>
public class EventOfflineElementUIController : UIController
{
    public const string LEVEL_NAME_KEY = "TITLETEXT_POPUP_PRELEVEL";

    /// <summary>A row has filled itself; true when it has just played its completion.</summary>
    public static event Action<bool>? OnStarEventOfflineLevelCompleted;

    public Text? levelName;
    public Text? score;
    public GameObject? completeContent;
    public List<GameObject> stars = new();
    public Animator? animator;
    public ThreeStarsEventLevel? _levelData;
    public float waitStartTime = 3f;
    public float betweenStarsTime = 0.5f;
    public float completeAnimationDelay = 1f;
    public float finishDelay = 1f;

    public void SetData(ThreeStarsEventLevel entry) => _levelData = entry;

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        animator ??= GetComponent<Animator>();
        var last = Singleton<BlackboardImpl>.instance?.transientData.gameplay.completedStarEventLevel;
        if (last is not null && _levelData is { beat: true } && last.levelId == _levelData.levelId)
            StartCoroutine(Completion(last));
        else
            FillComponent();
    }

    private static PlayerLevelData? Record(string levelId) => PlayerManager.instance?.GetCurrentPlayerLevelData(levelId);

    private void ShowName()
    {
        if (levelName != null && _levelData is not null)
            levelName.Value = EventTexts.Format(LEVEL_NAME_KEY, Singleton<Korv.LevelManagerImpl>.instance?.GetLevelName(_levelData.levelId) ?? "");
    }

    private void ShowStars(int count)
    {
        if (animator != null)
            animator.SetTrigger(count == 2 ? "start2" : count == 1 ? "start1" : "start3");
        else
            for (int i = 0; i < stars.Count; i++)
                stars[i]?.SetActive(i < count);
    }

    public void FillComponent()
    {
        if (_levelData is null)
            return;
        if (Record(_levelData.levelId) is { } record)
        {
            if (score != null)
                score.Value = record.score.ToString(CultureInfo.InvariantCulture);
            ShowName();
            ShowStars(_levelData.stars);
            if (completeContent != null)
            {
                if (animator != null && _levelData.beat)
                    animator.SetTrigger("alreadycompleted");
                completeContent.SetActive(_levelData.beat);
            }
        }
        OnStarEventOfflineLevelCompleted?.Invoke(false);
    }

    /// <summary>The previous result, then the stars gained over it, then the new score; the row reports at the end.</summary>
    private IEnumerator Completion(ThreeStarsEventLevel last)
    {
        if (_levelData is null)
            yield break;
        if (score != null)
            score.Value = last.points.ToString(CultureInfo.InvariantCulture);
        ShowName();
        ShowStars(last.stars);
        yield return new WaitForSeconds(waitStartTime);
        var record = Record(_levelData.levelId);
        if (record is not null)
        {
            if (animator != null)
            {
                animator.Enabled = true;
                float wait = completeAnimationDelay;
                var sound = Singleton<Common.SoundManagerImpl>.instance;
                if (last.stars == 1 && record.stars == 2)
                    animator.SetTrigger("star2");
                else if (last.stars == 1 && record.stars == 3)
                {
                    sound?.PlaySound("WinTwoStars");
                    animator.SetTrigger("star2");
                    wait += betweenStarsTime;
                    yield return new WaitForSeconds(betweenStarsTime);
                    sound?.PlaySound("WinThreeStars");
                    wait += betweenStarsTime;
                    animator.SetTrigger("star3");
                }
                else if (last.stars == 2 && record.stars == 3)
                    animator.SetTrigger("star3");
                yield return new WaitForSeconds(wait);
                sound?.PlaySound("WinOneStar");
                animator.SetTrigger("completed");
            }
            if (score != null)
                score.Value = record.score.ToString(CultureInfo.InvariantCulture);
            completeContent?.SetActive(_levelData.beat);
            if (animator == null)
                ShowStars(record.stars);
        }
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
            blackboard.transientData.gameplay.completedStarEventLevel = null;
        yield return new WaitForSeconds(finishDelay);
        OnStarEventOfflineLevelCompleted?.Invoke(true);
        if (animator != null)
            animator.Enabled = false;
    }

    /// <summary>The row's button: the level's info popup.</summary>
    public void PlayLevel()
    {
        if (_levelData is null)
            return;
        Singleton<PopUpManagerImpl>.instance?.ShowPopUp(PopUpType.LevelInfo,
            new LevelInfoUIPopUpController.LevelInfoPopUpData(_levelData.levelId, null, false, false, ""), false, false, true);
    }
}
