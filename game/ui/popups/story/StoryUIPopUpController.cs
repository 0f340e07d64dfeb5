using System.Collections;
using System.Globalization;
using Platform.Animation;
using Platform.Core;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>
/// The base of the story popups: it plays a story's steps (the speech text and the character's reaction of each),
/// reports the showing, the first step action and the end as first-time-user steps, and when the story ends it
/// flags the phase that waits for it. A copy is made by the game mode for each showing, outside the popup
/// manager's queue. Main thread only.
/// </summary>
public class StoryUIPopUpController : UIPopUpController
{
    public const string STEP_TRIGGER = "change_text";

    /// <summary>A story step asks the recipe book to close.</summary>
    public static event Action? OnStoryRecipeBookCompleted;

    public Text? tutorialText;
    public GameObject? textPanel;
    public Animator? characterAnimator;

    /// <summary>One action per step index, run when the popup is shown on that step.</summary>
    public List<StoryStepAction?> stepsActions = new();

    protected StoryData? _data;
    protected int _currentStepIndex;
    protected StoryStepData? _currentStep;

    public StoryData? Data => _data;
    public int CurrentStepIndex => _currentStepIndex;

    public void SetStoryData(StoryData? story) => setData(story);

    /// <summary>Takes a story; anything else, null included, keeps the story it has.</summary>
    public override void setData(object? data)
    {
        if (data is StoryData story)
            _data = story;
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (characterAnimator != null)
            characterAnimator.LogWarnings = false;
        // The story's own triggers ("out", "bottom_in", ...) are not all moves of the popup's animator.
        if (animator != null)
            animator.LogWarnings = false;
    }

    private string StoryId => _data?.id ?? "";

    protected static void TrackFTUE(string step) => PopUpServices.TrackFTUEInteraction?.Invoke(step);

    public override void Show()
    {
        TrackFTUE("StoryShowShow_" + StoryId);
        // A copy of the template starts inactive: the first step's text and reaction play on a popup that shows.
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        int index = _currentStepIndex;
        if (index >= 0 && index < stepsActions.Count && stepsActions[index] is { } action)
        {
            action.Invoke();
            // The step whose action ran, though the action may have moved the story on.
            TrackFTUE("StoryStep_" + index.ToString(CultureInfo.InvariantCulture) + "_" + StoryId);
        }
        base.Show();
    }

    /// <summary>Shows the next step, or ends the story after the last one.</summary>
    public virtual void NextStep()
    {
        var steps = _data?.steps ?? new();
        if (_currentStepIndex < steps.Count)
        {
            if (animator != null && animator.GameObject.ActiveInHierarchy)
            {
                animator.Enabled = true;
                animator.SetTrigger(STEP_TRIGGER);
            }
            _currentStep = steps[_currentStepIndex];
            if (tutorialText != null)
            {
                if (_currentStepIndex == 0)
                    tutorialText.Value = _currentStep.text.Localize();
                else
                    StartCoroutine(ChangeTextCoroutine(_currentStep.text, tutorialText));
            }
            PlayReaction();
        }
        else
        {
            _currentStepIndex = 0;
            CloseStoryPanel(true, false);
        }
        _currentStepIndex++;
    }

    /// <summary>Takes the step at the current index without moving on (none past the last).</summary>
    protected void TakeStep()
    {
        var steps = _data?.steps;
        _currentStep = steps is not null && _currentStepIndex >= 0 && _currentStepIndex < steps.Count ? steps[_currentStepIndex] : null;
    }

    /// <summary>Fires a trigger on the popup's animator, when it is active.</summary>
    protected void FireTrigger(string trigger)
    {
        if (animator == null || !animator.GameObject.ActiveInHierarchy)
            return;
        animator.Enabled = true;
        animator.SetTrigger(trigger);
    }

    /// <summary>The current step's text on <paramref name="text"/> a quarter of a second from now.</summary>
    protected void ChangeText(Text? text)
    {
        if (text != null && _currentStep is not null && GameObject.ActiveInHierarchy)
            StartCoroutine(ChangeTextCoroutine(_currentStep.text, text));
    }

    protected void ChangeMainText() => ChangeText(tutorialText);

    protected static void SetShown(GameObject? part, bool shown) => part?.SetActive(shown);

    protected static string CurrentLevelId => PlayerManager.instance?.GetCurrentPlayerCurrentLevelId() ?? "";

    protected static MetaGameGameMode? MenuMode => Singleton<MetaGameManagerImpl>.instance?.CurrentMetaGameGameMode;

    /// <summary>The current step's reaction on the character, when it has an active animator.</summary>
    protected void PlayReaction()
    {
        if (characterAnimator == null || !characterAnimator.GameObject.ActiveInHierarchy || string.IsNullOrEmpty(_currentStep?.reactionTrigger))
            return;
        characterAnimator.Enabled = true;
        characterAnimator.SetTrigger(_currentStep!.reactionTrigger);
    }

    /// <summary>Ends the story: flags the waiting phase when asked, reports the end and closes.</summary>
    public virtual void CloseStoryPanel(bool finishPhase, bool clearQueue)
    {
        if (finishPhase && Contexts.sharedInstance.gameState.currentPhaseEntity?.currentPhase.entity is { isEnabled: true } phase)
            phase.isFinishShowStoryPhase = true;
        TrackFTUE("StoryClose_" + StoryId);
        Close(clearQueue);
    }

    /// <summary>The concrete stories close with the interface's disappear sound rather than the back sound.</summary>
    protected virtual bool PlaysCloseSound => false;

    public override void Close(bool clearQueue)
    {
        if (PlaysCloseSound)
            PlayCloseSoundFx();
        else
            PlayButtonBackSound();
        base.Close(clearQueue);
    }

    public override void ShowActions()
    {
        PlayShowSoundFx(false);
        base.ShowActions();
    }

    // The stories of this engine whose objects are active: shown outside the popup manager's queue, they are
    // what the back key's screens must see on top of them.
    private static readonly EngineLocal<HashSet<StoryUIPopUpController>> Active = new(static _ => new());

    /// <summary>True while a story shows (its object active and shown): the back key then belongs to it, not to
    /// the screen beneath.</summary>
    public static bool AnyShowing()
    {
        if (Active.Current is not { } active)
            return false;
        foreach (var story in active)
            if (story.IsShowed)
                return true;
        return false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Active.Current?.Add(this);
    }

    protected override void OnDisable()
    {
        Active.Current?.Remove(this);
        base.OnDisable();
    }


    /// <summary>Opens the information popup of a level, then ends a frame later.</summary>
    public IEnumerator OpenLevelCoroutine(string levelId)
    {
        LevelInfoPopUpLayout.Row.Show(new LevelInfoUIPopUpController.LevelInfoPopUpData(levelId, null, false, false, ""), forceInit: true);
        yield return null;
    }

    /// <summary>Sets the text to the translation of the key a quarter of a second later.</summary>
    public IEnumerator ChangeTextCoroutine(string textKey, Text text)
    {
        yield return new WaitForSeconds(0.25f);
        if (text != null)
            text.Value = textKey.Localize();
    }

    public void SendCloseRecipeBook() => OnStoryRecipeBookCompleted?.Invoke();
}
