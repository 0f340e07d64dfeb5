using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>The level's one-shot initialisation in a chain of levels: the gameplay's init systems with the stage
/// made once and activated again for each level.</summary>
public class InfiniteGameInitFeature : Feature
{
    public InfiniteGameInitFeature(Contexts contexts, string name) : base(name)
    {
        Add(new BoardInitializeSystem(contexts));
        Add(new NextBoardInitializeSystem(contexts));
        Add(new BoundInitializeSystem(contexts));
        Add(new ShooterInitializeSystem(contexts));
        Add(new ShooterRefreshSystem(contexts));
        Add(new StageInitializeSystem(contexts));
        Add(new InfiniteStageCreateSystem(contexts));
        Add(new StageActivateSystem(contexts));
        Add(new StageDestroySystem(contexts));
        Add(new ConditionsCreateSystem(contexts));
        Add(new ConditionsInitializeSystem(contexts));
        Add(new HudInitializeSystem(contexts));
        Add(new CharacterInitializeSystem(contexts));
        Add(new CameraInitializeSystem(contexts));
        Add(new CameraAdjustSystem(contexts));
        Add(new MissionCheckSystem(contexts));
    }
}
