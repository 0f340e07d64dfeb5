using System.Collections;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;
using static Vantor.Taliq.PlayerThreeStarsEventData;

namespace Vantor.Common.UI;

/// <summary>
/// What the three-star event's level rows share: the level's title, the beaten mark, the star looks, the
/// animation of the stars gained on a won replay with its timings, and the level's info popup.
/// </summary>
public abstract class EventLevelRowUIController : UIController
{
    public const string LEVEL_NAME_KEY = "TITLETEXT_POPUP_PRELEVEL";

    public Text? levelName;
    public GameObject? completeContent;
    public Animator? animator;
    public float waitStartTime = 3f;
    public float betweenStarsTime = 0.5f;
    public float completeAnimationDelay = 1f;
    public float finishDelay = 1f;

    /// <summary>The row's level, or null before the list gave the row its entry.</summary>
    protected abstract string? LevelId { get; }

    protected abstract bool Beat { get; }

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        animator ??= GetComponent<Animator>();
        var last = Singleton<BlackboardImpl>.instance?.transientData.gameplay.completedStarEventLevel;
        if (last is not null && Beat && LevelId is { } id && last.levelId == id)
            StartCoroutine(Completion(last));
        else
            FillComponent();
    }

    public abstract void FillComponent();

    /// <summary>The previous result, then the stars gained over it, then the new one; the row reports at the end.</summary>
    protected abstract IEnumerator Completion(ThreeStarsEventLevel last);

    protected static PlayerLevelData? Record(string levelId) => PlayerManager.instance?.GetCurrentPlayerLevelData(levelId);

    protected void ShowName()
    {
        if (levelName != null && LevelId is { } id)
            levelName.Value = EventTexts.Format(LEVEL_NAME_KEY, Singleton<Korv.LevelManagerImpl>.instance?.GetLevelName(id) ?? "");
    }

    /// <summary>The start look for that many stars: the animator's trigger, or else the star parts themselves.</summary>
    protected void ShowStars(List<GameObject> parts, int count)
    {
        if (animator != null)
            animator.SetTrigger(count == 2 ? "start2" : count == 1 ? "start1" : "start3");
        else
            ShowParts(parts, count);
    }

    protected static void ShowParts(List<GameObject> parts, int count)
    {
        for (int i = 0; i < parts.Count; i++)
            parts[i]?.SetActive(i < count);
    }

    protected void ShowBeatenMark()
    {
        if (completeContent == null || LevelId is null)
            return;
        if (animator != null && Beat)
            animator.SetTrigger("alreadycompleted");
        completeContent.SetActive(Beat);
    }

    /// <summary>
    /// With an animator: the stars gained from <paramref name="from"/> to <paramref name="to"/>, one after the
    /// other with their sounds, then the completed look. <paramref name="soundFirst"/> plays the second star's
    /// sound before its trigger.
    /// </summary>
    protected IEnumerator GainStars(int from, int to, bool soundFirst)
    {
        if (animator == null)
            yield break;
        float wait = completeAnimationDelay;
        var sound = Singleton<Common.SoundManagerImpl>.instance;
        if (from == 1 && to == 2)
            animator.SetTrigger("star2");
        else if (from == 1 && to == 3)
        {
            if (soundFirst)
                sound?.PlaySound("WinTwoStars");
            animator.SetTrigger("star2");
            if (!soundFirst)
                sound?.PlaySound("WinTwoStars");
            wait += betweenStarsTime;
            yield return new WaitForSeconds(betweenStarsTime);
            sound?.PlaySound("WinThreeStars");
            wait += betweenStarsTime;
            animator.SetTrigger("star3");
        }
        else if (from == 2 && to == 3)
            animator.SetTrigger("star3");
        yield return new WaitForSeconds(wait);
        sound?.PlaySound("WinOneStar");
        animator.SetTrigger("completed");
    }

    /// <summary>The replay's result has been shown: the blackboard forgets it, and the row reports after its delay.</summary>
    protected IEnumerator Finish(Action report)
    {
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
            blackboard.transientData.gameplay.completedStarEventLevel = null;
        yield return new WaitForSeconds(finishDelay);
        report();
    }

    /// <summary>The level's info popup, the difficult level's kind when the level is difficult on the current map.</summary>
    protected static void ShowLevelInfo(string levelId)
    {
        var data = new LevelInfoUIPopUpController.LevelInfoPopUpData(levelId, null, false, false, "");
        Singleton<PopUpManagerImpl>.instance?.ShowPopUp(LevelInfoUIPopUpController.Kind(LevelInfoUIPopUpController.IsDifficult(levelId), data), data, false, false, true);
    }
}
