using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The tile movement's places in the pipeline: the impulse of a shot tile and the two tile movers.</summary>
public sealed class TileMovementModule : GameplayModule
{
    public override void AddSystems(PipelineSlot slot, Systems group, Contexts contexts)
    {
        switch (slot)
        {
            case PipelineSlot.Impulse:
                group.Add(new ApplyImpulseSystem(contexts));
                break;
            case PipelineSlot.TileMovers:
                group.Add(new TileMoveToBoardPositionSystem(contexts));
                group.Add(new TileMoveToPositionSystem(contexts));
                break;
        }
    }
}
