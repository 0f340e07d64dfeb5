using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The scene component of a cell's view object; caches the cell's entity once found.</summary>
public class GameCell : Behaviour
{
    public GameEntity? entity;

    /// <summary>The cell entity: the cached one, else the one linked to this object (then cached).</summary>
    public GameEntity? Entity
    {
        get
        {
            if (entity == null)
                entity = GameObject.GetComponent<EngineViewController>()?.linkedEntity;
            return entity;
        }
    }
}
