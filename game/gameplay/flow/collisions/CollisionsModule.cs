using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The collisions' places in the pipeline: the colliders in the state group and the collision processing of the fixed step.</summary>
public sealed class CollisionsModule : GameplayModule
{
    public override void AddSystems(PipelineSlot slot, Systems group, Contexts contexts)
    {
        switch (slot)
        {
            case PipelineSlot.Colliders:
                group.Add(new AddColliderSystem(contexts));
                group.Add(new CollidableSystem(contexts));
                break;
            case PipelineSlot.CollisionProcess:
                group.Add(new CollisionProcessSystem(contexts));
                break;
        }
    }
}
