using Platform.Core;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// A scene object that puts an entity of its own into the menu world when activated: the entity's View is the
/// view controller on the same object. Nothing in the game activates one; a scene may. Main thread only.
/// </summary>
public class MetaGameObjectEntity : Behaviour
{
    public virtual void Activate() => AddComponents(Contexts.sharedInstance.metaGame.CreateEntity());

    public virtual void AddComponents(MetaGameEntity entity) => entity.AddView(GameObject.GetComponent<IViewController>()!);
}
