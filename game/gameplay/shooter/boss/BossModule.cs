using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The boss area's place in the pipeline: its set-up phase.</summary>
public sealed class BossModule : GameplayModule
{
    public override void AddSystems(PipelineSlot slot, Systems group, Contexts contexts)
    {
        switch (slot)
        {
            case PipelineSlot.BossSetup:
                group.Add(new SetupBossPhaseLogicSystem(contexts));
                break;
        }
    }
}
