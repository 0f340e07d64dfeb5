namespace Vantor.Korv;

/// <summary>The view of a directional line tile: once it has landed off the board its animator is switched off, so it turns no more.</summary>
public class DestroyDirectionalLineGameTile : GameTile
{
    public override void OnLandedRemoved(GameEntity entity)
    {
        base.OnLandedRemoved(entity);
        if (entity.hasAnimator)
            entity.animator.instance?.Activate(false);
    }
}
