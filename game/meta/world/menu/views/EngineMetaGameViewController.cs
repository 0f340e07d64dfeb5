using System.Numerics;
using Platform.Core;
using Platform.Ecs;
using Platform.Physics;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// The view of a menu entity (the place on show): the scene object's placement, layer and activity, and its link
/// to a MetaGame entity. The first link wins: an object already linked keeps its entity. Rotation and delayed
/// destruction are not part of the menu's views. Main thread only.
/// </summary>
public class EngineMetaGameViewController : Behaviour, IViewController
{
    protected Contexts? _contexts;
    protected MetaGameEntity? _entity;
    protected bool _isInitialized;

    public virtual Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public virtual Vector3 LocalPosition { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }
    public virtual Vector3 Scale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    public virtual Vector3 Rotation
    {
        get => throw new NotSupportedException("[" + GetType().Name + "] The menu's views have no rotation.");
        set => throw new NotSupportedException("[" + GetType().Name + "] The menu's views have no rotation.");
    }

    public virtual int Layer
    {
        get => LayerMask.NameToLayer(GameObject.Layer);
        set => GameObject.Layer = LayerMask.LayerToName(value);
    }

    public virtual bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public virtual Entity? Entity { get => _entity; set { if (value is not null) Link(value); } }

    public virtual bool IsInitialized { get => _isInitialized; set => _isInitialized = value; }

    public virtual void InitializeView(Contexts contexts, Entity entity)
    {
        _contexts = contexts;
        Link(entity);
    }

    public virtual void DestroyView()
    {
        if (!IsDestroyed)
            Destroy(GameObject);
    }

    /// <summary>Links the object to a MetaGame entity unless it already carries a link to one.</summary>
    public virtual void Link(Entity entity)
    {
        if (!LinkObject(entity))
            return;
        _entity = entity as MetaGameEntity;
    }

    /// <summary>The link itself, without keeping the entity: false when there is nothing to link or the object is
    /// linked already.</summary>
    protected bool LinkObject(Entity? entity)
    {
        if (entity is null || IsDestroyed || GameObject.GetEntityLink() is { entity: not null })
            return false;
        GameObject.Link(entity);
        return true;
    }

    public virtual void Unlink()
    {
        _entity = null;
        if (!IsDestroyed && GameObject.GetEntityLink() is { } link)
        {
            link.Unlink();
            Destroy(link);
        }
    }

    public virtual void ChangeLayer(string layer) => GameObject.Layer = layer;

    public virtual void SetViewParent(IViewController? parent) => Transform.SetParent((parent as Component)?.Transform, true);

    public virtual void LookAtView(Vector3 point) => EngineViewController.LookAt(Transform, point);

    /// <summary>Every item view on the object and its children, the object first.</summary>
    public virtual GameItem[] GetGameItems() => GameObjectUtils.GetComponentsInHierarchy<GameItem>(GameObject, useChildren: true, useParent: false);

    /// <summary>Every collider on the object and its children.</summary>
    public Platform.Physics.Collider[] GetCollidersInChildrens() =>
        GameObjectUtils.GetComponentsInHierarchy<Platform.Physics.Collider>(GameObject, useChildren: true, useParent: false);

    /// <summary>The menu has no gameplay stage.</summary>
    public virtual GameStage? GetGameStage() => GetComponent<GameStage>();

    public virtual void DeleteInnerComponents()
    {
        foreach (var link in GameObject.GetComponentsInChildren<EntityLink>())
            if (link.GameObject.ActiveInHierarchy && link.entity is MetaGameEntity { isEnabled: true } entity)
                entity.isDestroyed = true;
    }

    public virtual void DelayedDestroy(float delay) =>
        throw new NotSupportedException("[" + GetType().Name + "] DelayedDestroy is not supported by the menu's views.");

    protected override void OnDestroy()
    {
        Unlink();
        base.OnDestroy();
    }
}
