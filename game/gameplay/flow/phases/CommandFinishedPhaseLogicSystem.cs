using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The twin of a command phase: collects Game entities on which the trigger fires (mostly the command's flag
/// removed by its handler), accepts only enabled ones (a destroyed command does not count), marks the first
/// consumed (and destroyed unless told otherwise) and finishes the running phase. With
/// <see cref="requiredPhaseId"/> set it finishes only that phase.
/// </summary>
public abstract class CommandFinishedPhaseLogicSystem : ReactiveSystem<GameEntity>
{
    protected readonly Contexts _contexts;

    protected CommandFinishedPhaseLogicSystem(Contexts contexts, TriggerOnEvent<GameEntity> trigger)
        : base(contexts.game.CreateCollector(trigger))
    {
        _contexts = contexts;
    }

    /// <summary>When set, the running phase must have this id for the twin to finish it.</summary>
    protected virtual string? requiredPhaseId => null;

    protected virtual bool destroyCommand => true;

    protected sealed override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        throw new InvalidOperationException("The collector is given at construction.");

    protected override bool Filter(GameEntity entity) => entity.isEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        var first = entities[0];
        first.isConsumed = true;
        if (destroyCommand)
            first.isDestroyed = true;
        var context = _contexts.gameState;
        if (requiredPhaseId is { } id && !PhaseFlow.IsCurrentPhase(context, id))
            return;
        PhaseFlow.FinishCurrentPhase(context);
    }
}
