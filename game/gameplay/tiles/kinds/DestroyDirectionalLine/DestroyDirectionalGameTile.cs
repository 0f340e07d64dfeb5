namespace Vantor.Korv;

/// <summary>
/// The kind view of a directional tile: turns it when told to (and when it becomes able to change during the
/// default turn), firing "goTo" and the new direction's id and the rotate sound for tiles near the visible rows.
/// </summary>
public class DestroyDirectionalGameTile : TileKindView, IChangingDirectionListener
{
    public const string RotateSound = "TileDirectionalRotate";

    protected override void AddListeners(GameEntity tile) => tile.AddChangingDirectionListener(this);

    protected override void StartChange(GameEntity tile) => tile.isChangingDirection = true;

    public virtual void OnChangingDirection(GameEntity entity)
    {
        if (!entity.isDestroyed && entity.canChangeState && entity.isBoardElement && entity.hasTileDirectionalDirection && DirectionalTurn.Turn(entity))
        {
            var game = _contexts?.game;
            if (entity.hasAnimator && entity.animator.instance is { } animator && game != null && entity.hasBoardPosition
                && entity.boardPosition.value.Y >= ActiveBoard.VisibleRow(game) - 2)
            {
                animator.SetTrigger("goTo" + entity.tileDirectionalDirection.currentDirection.id);
                Vantor.Common.SoundManager.instance?.PlaySound(RotateSound);
            }
        }
        entity.isChangingDirection = false;
    }
}
