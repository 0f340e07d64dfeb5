using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The stories' place in the pipeline: the story phase and its twin.</summary>
public sealed class StoriesModule : GameplayModule
{
    public override void AddSystems(PipelineSlot slot, Systems group, Contexts contexts)
    {
        switch (slot)
        {
            case PipelineSlot.Stories:
                group.Add(new ShowStoryPhaseLogicSystem(contexts));
                group.Add(new ShowStoryFinishedPhaseLogicSystem(contexts));
                break;
        }
    }
}
