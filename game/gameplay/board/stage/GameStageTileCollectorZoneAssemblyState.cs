using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>
/// A dish that passes through <see cref="blendStates"/> looks: each goal step moves the animator's blend
/// parameter on by one share of the goal, exactly to the last look at the final step, with the zone's burst
/// and step sound.
/// </summary>
public class GameStageTileCollectorZoneAssemblyState : GameStageTileCollectorZone
{
    public ZoneAnimator? animator;
    /// <summary>The name of the animator's float parameter that blends the looks.</summary>
    public string blendTrigger = "Blend";
    public float blendStates = 1f;
    public GameObject? initialGO;
    public string soundFxTrigger = "";
    public float currentBlendValue;
    public float stepMultiplier;

    protected override void initialize()
    {
        base.initialize();
        initialGO?.SetActive(true);
        OnGoalRead();
    }

    protected override void OnGoalRead() => stepMultiplier = _wcMaxAmount <= 0f ? 0f : blendStates / _wcMaxAmount;

    public override void OnActivatedRemoved(GameEntity entity)
    {
        if (!IsGoalStep(entity))
            return;
        _wcCurrentAmount -= 1f;
        currentBlendValue = _wcCurrentAmount != 0f ? currentBlendValue + stepMultiplier : blendStates;
        ChangeState();
    }

    protected override void ChangeState()
    {
        effect?.Show();
        if (PlaysStepSound())
            SoundManager.instance?.PlaySound(soundFxTrigger);
        animator?.SetFloat(blendTrigger, currentBlendValue);
    }

    /// <summary>Whether a step plays <see cref="soundFxTrigger"/>: whenever it is set, for this kind.</summary>
    public virtual bool PlaysStepSound() => !string.IsNullOrEmpty(soundFxTrigger);

    protected override void GameplayGameModeOnOnGameModeRestarted(GameMode mode)
    {
        // The stored blend is kept: the next step adds to it, as the zone has always done.
        animator?.SetFloat(blendTrigger, 0f);
        animator?.SetTrigger(ZoneAnimator.RESTART_TRIGGER);
        initialize();
    }
}
