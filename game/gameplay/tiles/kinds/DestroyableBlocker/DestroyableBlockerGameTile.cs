using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The kind view of a destroyable blocker: the first time it has landed after a fall it is destroyed with its layers.</summary>
public class DestroyableBlockerGameTile : EngineViewController, ILandedRemovedListener
{
    public bool isDestroying;

    public override void InitializeView(Contexts contexts, Entity entity)
    {
        if (_isInitialized)
            return;
        base.InitializeView(contexts, entity);
        (entity as GameEntity)?.AddLandedRemovedListener(this);
    }

    public virtual void OnLandedRemoved(GameEntity entity)
    {
        if (isDestroying || _contexts == null)
            return;
        isDestroying = true;
        TileKindViews.DestroyLanded(_contexts.game, entity);
    }
}
