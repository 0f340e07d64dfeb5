namespace Vantor.Korv;

/// <summary>
/// A phase that hands its work to a command: on activation it creates one Game entity with the command's
/// payload and <c>Command</c>, and leaves the phase open for its finished twin.
/// </summary>
public abstract class CommandPhaseLogicSystem : PhaseLogicSystem
{
    protected CommandPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
    }

    protected abstract void AddCommand(GameEntity entity);

    protected override void OnPhase(GameStateEntity phaseEntity) => PhaseFlow.CreateCommand(_contexts.game, AddCommand);
}
