using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Base of the kind views that turn a tile during the default turn: each registers its own listeners, and
/// when the tile becomes able to change (ChangeState added) while active in "TurnDefault" it is told to turn.
/// </summary>
public abstract class TileKindView : EngineViewController, IChangeStateListener
{
    public override void InitializeView(Contexts contexts, Entity entity)
    {
        if (_isInitialized)
            return;
        base.InitializeView(contexts, entity);
        if (entity is not GameEntity tile)
            return;
        AddListeners(tile);
        tile.AddChangeStateListener(this);
    }

    public virtual void OnChangeState(GameEntity entity)
    {
        if (entity.isActive && TileKindViews.InDefaultTurn(_contexts))
            StartChange(entity);
    }

    /// <summary>Registers the kind's own listeners on its tile.</summary>
    protected abstract void AddListeners(GameEntity tile);

    /// <summary>Tells the tile to turn (sets the kind's changing flag).</summary>
    protected abstract void StartChange(GameEntity tile);
}
