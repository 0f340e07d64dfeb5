using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Shows the "you did it" moment through the game mode and finishes the running phase.</summary>
public sealed class YouDidItFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public YouDidItFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.YouDidIt.Added())
    {
    }

    protected override void Execute(List<GameEntity> entities)
    {
        PhaseFlow.GameMode?.YouDidIt();
        base.Execute(entities);
    }
}
