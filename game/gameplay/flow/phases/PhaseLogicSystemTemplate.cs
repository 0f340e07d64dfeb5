using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The bare form of a phase logic system: it reacts to an activated phase entity that is not finished, whatever
/// its id, and only marks it finished. No pipeline holds it; a new phase logic system starts from
/// <see cref="PhaseLogicSystem"/>, which adds the key test and the finish command.
/// </summary>
public sealed class PhaseLogicSystemTemplate : ReactiveSystem<GameStateEntity>
{
    public PhaseLogicSystemTemplate(Contexts contexts) : base(contexts.gameState)
    {
    }

    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.Activated);

    protected override bool Filter(GameStateEntity entity) => entity.hasPhase && !entity.isFinished;

    protected override void Execute(List<GameStateEntity> entities)
    {
        foreach (var entity in entities)
            entity.isFinished = true;
    }
}
