using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The player's answer to the continue offer. Declined: the running phase finishes and the turn goes on.
/// Taken: each met moves condition opens again with the current moves (the shooter refills for it), the
/// running turn ends and "TurnDefault" follows.
/// </summary>
public sealed class ContinueLoseFinishPhaseLogicSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _movesConditions;

    public ContinueLoseFinishPhaseLogicSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.ContinueLoseFinish.Added()))
    {
        _contexts = contexts;
        _movesConditions = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LoseCondition, GameMatcher.MovesLoseCondition));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ContinueLoseFinish.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var context = _contexts.gameState;
        if (!entities[0].continueLoseFinish.continueLevel)
        {
            PhaseFlow.FinishCurrentPhase(context);
            return;
        }
        int moves = context.hasMoves ? context.moves.count : 0;
        foreach (var condition in _movesConditions.GetEntities())
        {
            if (!condition.isCompleted)
                continue;
            condition.isCompleted = false;
            condition.ReplaceAmount(moves);
            PhaseFlow.CreateShooterFillInventoryCommand(_contexts.game, false);
        }
        if (context.turnEntity is { } turn)
            context.CreateTurnFinishCommand(turn);
        if (context.hasGameplayGameMode)
            context.CreateGameModeChangeTurnCommand("TurnDefault");
        else
            Debug.LogError("[" + GetType().Name + "] There is no Default Turn to go to.");
    }
}
