using Platform.Core;

namespace Vantor.Korv;

/// <summary>
/// Base behaviour of every entity view. A view linked to an entity registers itself as that entity's listener;
/// <see cref="Unlink"/> takes it out of every listener list again, so once the view is destroyed or handed back
/// to its pool no event of its old entity reaches it.
/// </summary>
public class EngineViewController : Behaviour, IViewController
{
    /// <summary>The entity this view shows, or null while unlinked.</summary>
    public GameEntity? linkedEntity { get; private set; }

    public virtual void Link(GameEntity entity)
    {
        if (linkedEntity != null && !ReferenceEquals(linkedEntity, entity))
            Unlink();
        linkedEntity = entity;
    }

    /// <summary>Unregisters from the linked entity's listeners. Called on destroy and by the pool when the view goes back to it.</summary>
    public virtual void Unlink()
    {
        linkedEntity?.RemoveListenerEverywhere(this);
        linkedEntity = null;
    }

    protected override void OnDestroy()
    {
        Unlink();
        base.OnDestroy();
    }
}
