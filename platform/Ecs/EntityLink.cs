using Platform.Core;

namespace Platform.Ecs;

/// <summary>
/// Ties a scene object to one entity: <see cref="Link"/> retains the entity (the link is the holder),
/// <see cref="Unlink"/> releases it. Linking a link that already holds an entity fails with the framework's
/// exception; unlinking an empty link does nothing. When the scene object or the link is destroyed, a held
/// entity is released, so a destroyed view never keeps an entity from its context's reset. The held entity is
/// not copied when the object is instantiated. Use <see cref="EntityLinkExtensions"/> on a game object.
/// </summary>
public sealed class EntityLink : Behaviour
{
    [NonSerialized]
    private Entity? _entity;

    public Entity? entity => _entity;

    public void Link(Entity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        if (_entity is not null)
            throw new EcsException("EntityLink on '" + Name + "' is already linked to " + _entity + "!",
                "Please call gameObject.Unlink() first.");
        entity.Retain(this);
        _entity = entity;
    }

    public void Unlink()
    {
        var held = _entity;
        if (held is null)
            return;
        _entity = null;
        held.Release(this);
    }

    protected override void OnDestroy() => Unlink();

    public override string ToString() => "EntityLink(" + Name + ": " + (_entity?.ToString() ?? "none") + ")";
}
