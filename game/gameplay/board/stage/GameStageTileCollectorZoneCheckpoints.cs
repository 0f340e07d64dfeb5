/*
 * Tracks how much of a goal is done and turns it into animation triggers. Each accepted removal
 * lowers the remaining amount, recomputes the progress, and lets ChangeState pick the furthest
 * checkpoint already reached. Comparing that checkpoint with the remembered one decides between
 * the main and the fill triggers. The choice depends on the list being sorted, which initialize
 * does, so checkpoints added later need another sort.
 */
using Vantor.Common;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// A dish with checkpoints along its progress: reaching a new checkpoint plays its main animation, a step that
/// stays within the current one plays its fill animation, on the zone's animator and on the extra animators.
/// </summary>
public class GameStageTileCollectorZoneCheckpoints : GameStageTileCollectorZone
{
    public IAnimatorController? animator;
    public GameObject? initialGO;
    public List<CheckpointData> checkpoints = new();
    /// <summary>
    /// Checkpoint chosen by the last successful ChangeState, or the lowest one after initialize; it
    /// decides whether a step counts as a new arrival.
    /// </summary>
    public CheckpointData? _currentCheckpoint;

    public float Progress => _currentStateProgress;

    protected override void initialize()
    {
        base.initialize();
        initialGO?.SetActive(true);
        if (checkpoints.Count > 0)
        {
            // ChangeState takes the last match in list order, so ascending order is what makes
            // that the furthest checkpoint reached.
            checkpoints.Sort(new CheckpointDataComparer());
            _currentCheckpoint = checkpoints[0];
        }
    }

    public override void OnActivatedRemoved(GameEntity entity)
    {
        if (!IsGoalStep(entity))
            return;
        _wcCurrentAmount -= 1f;
        // Share of the goal done: with 7 of 10 left it is 0.3. A goal of zero or less counts as
        // complete, which also avoids dividing by zero.
        _currentStateProgress = _wcMaxAmount <= 0f ? 1f : Math.Clamp(1f - _wcCurrentAmount / _wcMaxAmount, 0f, 1f);
        ChangeState();
    }

    protected override void ChangeState()
    {
        CheckpointData? next = null;
        // No early exit, so later matches overwrite earlier ones: with checkpoints at 0, 0.5 and
        // 1, progress 0.6 ends on 0.5.
        foreach (var checkpoint in checkpoints)
            if (checkpoint != null && checkpoint.stateProgress <= _currentStateProgress)
                next = checkpoint;
        if (next == null)
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to get next checkpoint.");
            return;
        }
        // Must be compared before the field is overwritten below, or every step would look like a
        // fill.
        bool same = ReferenceEquals(next, _currentCheckpoint);
        _currentCheckpoint = next;
        Fire(animator, same ? next.fillAnimationTrigger : next.mainAnimationTrigger);
        foreach (var extra in next.extraAnimators)
            if (extra?.animator != null)
                Fire(extra.animator, same ? extra.fillAnimationTrigger : extra.mainAnimationTrigger);
    }

    private static void Fire(IAnimatorController? target, string trigger)
    {
        // An empty trigger name means no animation for this case, and the controller is then not
        // activated either.
        if (target == null || string.IsNullOrEmpty(trigger))
            return;
        target.Activate(true);
        target.SetTrigger(trigger);
    }

    protected override void GameplayGameModeOnOnGameModeRestarted(GameMode mode)
    {
        animator?.SetTrigger(ZoneAnimator.RESTART_TRIGGER);
        initialize();
    }

    /// <summary>A point of the progress (0 to 1) with the animations that play there.</summary>
    public class CheckpointData
    {
        public float stateProgress;
        public string mainAnimationTrigger = "";
        public string fillAnimationTrigger = "";
        public List<ExtraAnimatorData> extraAnimators = new();
    }

    public class ExtraAnimatorData
    {
        public IAnimatorController? animator;
        public string mainAnimationTrigger = "";
        public string fillAnimationTrigger = "";
    }

    /// <summary>Orders checkpoints by their progress, an absent entry first.</summary>
    public class CheckpointDataComparer : IComparer<CheckpointData?>
    {
        public int Compare(CheckpointData? x, CheckpointData? y) =>
            x == null ? (y == null ? 0 : -1) : y == null ? 1 : x.stateProgress.CompareTo(y.stateProgress);
    }
}
