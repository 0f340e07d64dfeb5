using Platform.Animation;
using Platform.UI;
using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>A plain story view without popup behaviour: it shows the stored text of its current step and raises
/// <see cref="OnStoryFinished"/> each time it runs past the last one. Main thread only.</summary>
public class StoryUIController : UIController
{
    public static event Action? OnStoryFinished;

    public StoryData? data;
    public Text? tutorialText;
    public Animator? animator;
    public int currentStepIndex;
    public StoryStepData? currentStep;

    public void SetData(StoryData? data) => this.data = data;

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        var steps = data?.steps ?? new();
        if (currentStepIndex < steps.Count)
        {
            currentStep = steps[currentStepIndex];
            if (tutorialText != null)
                tutorialText.Value = currentStep.text;
            if (animator != null && !string.IsNullOrEmpty(currentStep.reactionTrigger))
                animator.SetTrigger(currentStep.reactionTrigger);
            return;
        }
        currentStepIndex = 0;
        OnStoryFinished?.Invoke();
    }

    public void NextStep()
    {
        currentStepIndex++;
        Refresh();
    }
}
