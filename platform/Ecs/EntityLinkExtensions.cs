using Platform.Core;

namespace Platform.Ecs;

public static class EntityLinkExtensions
{
    /// <summary>Links the object to the entity, adding an <see cref="EntityLink"/> when it has none.</summary>
    public static EntityLink Link(this GameObject gameObject, Entity entity)
    {
        var link = gameObject.GetComponent<EntityLink>() ?? gameObject.AddComponent<EntityLink>();
        link.Link(entity);
        return link;
    }

    /// <summary>Releases the linked entity, when there is a link; the link component stays.</summary>
    public static void Unlink(this GameObject gameObject) => gameObject.GetComponent<EntityLink>()?.Unlink();

    public static EntityLink? GetEntityLink(this GameObject gameObject) => gameObject.GetComponent<EntityLink>();
}
