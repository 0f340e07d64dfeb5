/*
 * Turns finished goal steps into the look of a dish. Each step lowers the remaining amount,
 * ChangeState converts that into progress, and SetMaterialFactor passes the progress on to the
 * material, animator, sounds and objects. The amounts and the progress belong to the base zone,
 * whose initialize resets them. Once progress reaches 1, further steps change nothing visible
 * until the zone is initialised again.
 */
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>
/// A dish assembled as the goal steps come in: the material's "_Factor" follows the progress, each step plays
/// the zone's burst, trigger and progress sound, and the last one swaps the dish for its finished look.
/// </summary>
public class GameStageTileCollectorZoneAssembly : GameStageTileCollectorZone
{
    public const string SHADER_FACTOR_NAME = "_Factor";
    public const string ASSEMBLY_PROGRESS_EVENT_TRIGGER = "WCFoodAssemblyProgress";
    public const string ASSEMBLY_COMPLETE_EVENT_TRIGGER = "WCFoodAssemblyComplete";

    public IAnimatorController? animator;
    public string animationTrigger = "";
    public GameObject? materialGO;
    public GameObject? finishedGO;
    public GameObject? initialGO;
    public ZoneAnimator? material;

    /// <summary>The progress of the dish, from 0 to 1.</summary>
    public float Progress => _currentStateProgress;

    protected override void initialize()
    {
        if (materialGO != null)
        {
            material = materialGO.GetComponent<ZoneAnimator>();
            // Progress still has its previous value here, as base.initialize resets it last. After
            // a completed dish this call shows the finished object again, which the two SetActive
            // calls below undo.
            if (material != null)
                SetMaterialFactor(false);
        }
        initialGO?.SetActive(true);
        finishedGO?.SetActive(false);
        base.initialize();
    }

    public override void OnActivatedRemoved(GameEntity entity)
    {
        if (!IsGoalStep(entity))
            return;
        _wcCurrentAmount -= 1f;
        ChangeState();
    }

    protected override void ChangeState()
    {
        // Without a material the progress stays where it is, and neither the step sounds nor the
        // swap happen.
        if (material == null || _currentStateProgress >= 1f)
            return;
        // With a goal of 4, the first step leaves 3 and gives 0.25, and the last leaves 0 and
        // gives 1. A goal of 0 counts as complete at the first step, which also avoids dividing by
        // zero.
        _currentStateProgress = _wcMaxAmount <= 0f ? 1f : 1f - _wcCurrentAmount / _wcMaxAmount;
        SetMaterialFactor(true);
    }

    private void SetMaterialFactor(bool showEffect)
    {
        if (showEffect)
            effect?.Show();
        if (animator != null && !string.IsNullOrEmpty(animationTrigger))
            animator.SetTrigger(animationTrigger);
        material?.SetFloat(SHADER_FACTOR_NAME, _currentStateProgress);
        if (_currentStateProgress != 1f)
        {
            SoundManager.instance?.PlaySound(ASSEMBLY_PROGRESS_EVENT_TRIGGER);
            return;
        }
        SoundManager.instance?.PlaySound(ASSEMBLY_COMPLETE_EVENT_TRIGGER);
        // Without a finished object the initial one stays visible.
        if (finishedGO != null)
        {
            initialGO?.SetActive(false);
            finishedGO.SetActive(true);
        }
    }

    protected override void GameplayGameModeOnOnGameModeRestarted(GameMode mode)
    {
        initialize();
        // initialize writes the factor before the progress is reset, so the material needs its
        // zero set here.
        material?.SetFloat(SHADER_FACTOR_NAME, 0f);
    }
}
