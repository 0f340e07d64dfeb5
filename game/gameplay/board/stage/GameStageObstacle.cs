/*
 * Keeps a stage obstacle hidden until it is told to appear, then reveals it at once or after a
 * wait counted in Update. Activate makes the entity and hides it, and ShowObstacle either reveals
 * it or starts the wait. isShowed means the reveal was asked for and isFinished that the wait is
 * over; Update counts only between the two.
 */
using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// An obstacle of the stage: made hidden (its children inactive, its entity NotReady) and shown when the level
/// presents its stage, at once or after <see cref="delayToShow"/> seconds.
/// </summary>
public class GameStageObstacle : GameStageElement, IStageObstacleView
{
    public float delayToShow;
    public GameEntity? obstacleEntity;
    public float currentTime;
    public bool isShowed;
    public bool isFinished;

    public override void Activate()
    {
        if (IsInitialized)
            return;
        IsActivate = true;
        obstacleEntity = StageManager.instance?.GetNewGameStageElementEntity(id, Transform.Position, GameObject);
        // Has to follow the creation of the entity, as Hide does nothing without an entity that
        // has a view.
        Hide();
        isShowed = false;
        isFinished = false;
    }

    public void ShowObstacle()
    {
        isShowed = true;
        if (delayToShow > 0f)
        {
            Hide();
            isFinished = false;
            return;
        }
        Show();
        isFinished = true;
    }

    protected override void Update()
    {
        if (!IsInitialized || !isShowed || isFinished)
            return;
        currentTime += Time.DeltaTime;
        // The time must exceed the delay: with a delay of 1 and frames of 0.4 seconds, the
        // obstacle appears in the third frame, at 1.2.
        if (delayToShow < currentTime)
        {
            Show();
            isFinished = true;
        }
    }

    private void Hide()
    {
        if (obstacleEntity is not { hasView: true })
            return;
        obstacleEntity.isNotReady = true;
        SetChildren(false);
    }

    private void Show()
    {
        if (obstacleEntity is not { hasView: true })
            return;
        obstacleEntity.isNotReady = false;
        SetChildren(true);
        if (obstacleEntity.hasStageObstacleData && obstacleEntity.stageObstacleData.soundConfig is { appearTrigger: { Length: > 0 } trigger })
            (Contexts.sharedInstance.game.hasSoundService ? Contexts.sharedInstance.game.soundService.instance : null)?.PlaySound(trigger);
        // Reset so that a later delayed ShowObstacle waits its full time again.
        currentTime = 0f;
        obstacleEntity.isActivated = true;
    }

    private void SetChildren(bool active)
    {
        // Loops over a copy, so a child that changes the hierarchy when switched cannot break the
        // loop.
        foreach (var child in Transform.Children.ToList())
            child.GameObject.SetActive(active);
    }
}
