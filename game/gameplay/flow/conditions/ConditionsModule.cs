using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The conditions' place in the pipeline: the level's conditions at the start.</summary>
public sealed class ConditionsModule : GameplayModule
{
    public override void AddSystems(PipelineSlot slot, Systems group, Contexts contexts)
    {
        switch (slot)
        {
            case PipelineSlot.ConditionInit:
                group.Add(new ConditionsCreateSystem(contexts));
                group.Add(new ConditionsInitializeSystem(contexts));
                break;
        }
    }
}
