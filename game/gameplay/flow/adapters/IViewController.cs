using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The scene-side view of an entity: its object's placement, layer and activity, and its link to the entity.</summary>
public interface IViewController
{
    Vector3 Position { get; set; }
    Vector3 LocalPosition { get; set; }
    Vector3 Scale { get; set; }
    /// <summary>Euler angles in degrees.</summary>
    Vector3 Rotation { get; set; }
    /// <summary>The physics layer number of the view's object.</summary>
    int Layer { get; set; }
    bool Active { get; set; }
    /// <summary>The linked entity; setting it links.</summary>
    Entity? Entity { get; set; }
    bool IsInitialized { get; set; }

    void InitializeView(Contexts contexts, Entity entity);

    void DestroyView();

    void Link(Entity entity);

    void Unlink();

    void ChangeLayer(string layer);

    void SetViewParent(IViewController? parent);

    void LookAtView(Vector3 point);

    /// <summary>The item views of a place view (the menu's places); other views do not support it.</summary>
    Vantor.Taliq.GameItem[] GetGameItems();

    /// <summary>The stage of a view that carries one; other views do not support it.</summary>
    GameStage? GetGameStage();

    void DeleteInnerComponents();

    void DelayedDestroy(float delay);
}
