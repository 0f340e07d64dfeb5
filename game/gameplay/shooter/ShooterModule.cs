using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The shooter area's places in the pipeline: the shooter at the start and its input listeners.</summary>
public sealed class ShooterModule : GameplayModule
{
    public override void AddSystems(PipelineSlot slot, Systems group, Contexts contexts)
    {
        switch (slot)
        {
            case PipelineSlot.ShooterInit:
                group.Add(new ShooterInitializeSystem(contexts));
                group.Add(new ShooterRefreshSystem(contexts));
                break;
            case PipelineSlot.ShooterInput:
                group.Add(new ShooterAimInputListenerSystem(contexts));
                group.Add(new ShooterShootInputListenerSystem(contexts));
                group.Add(new ShooterTapInputListenerSystem(contexts));
                break;
        }
    }
}
