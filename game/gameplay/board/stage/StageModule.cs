using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The stage area's places in the pipeline: the stage at the start, its obstacle hit animation, the collectors of falling tiles.</summary>
public sealed class StageModule : GameplayModule
{
    public override void AddSystems(PipelineSlot slot, Systems group, Contexts contexts)
    {
        switch (slot)
        {
            case PipelineSlot.StageInit:
                group.Add(new StageInitializeSystem(contexts));
                group.Add(new StageCreateSystem(contexts));
                group.Add(new StageActivateSystem(contexts));
                group.Add(new StageDestroySystem(contexts));
                break;
            case PipelineSlot.StageObstacleHitAnimation:
                group.Add(new StageObstacleHitAnimationSystem(contexts));
                break;
            case PipelineSlot.TileCollectors:
                group.Add(new TileCollectorSystem(contexts));
                group.Add(new TileCollectSystem(contexts));
                break;
        }
    }
}
