using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// "WinCheck", also acting whenever a win condition completes: when no active win condition is open (and the
/// level is not changing board) the running turn ends and the change-board turn follows when a board comes
/// next, else the win turn; the bosses stop acting. Without a win the "WinCheck" phase finishes.
/// </summary>
public sealed class WinCheckPhaseLogicSystem : GameAndStateReactiveSystem
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _open;
    private readonly IGroup<GameEntity> _bosses;

    public WinCheckPhaseLogicSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.Completed.Added()),
            contexts.gameState.CreateCollector(GameStateMatcher.Activated.Added()))
    {
        _contexts = contexts;
        _open = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WinCondition, GameMatcher.Active).NoneOf(GameMatcher.Completed));
        _bosses = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.BossTile, GameMatcher.Active));
    }

    public string key => "WinCheck";

    protected override bool Filter(GameEntity entity) => entity.hasWinCondition && entity.isCompleted;

    protected override bool Filter(GameStateEntity entity) => entity.hasPhase && !entity.isFinished && entity.phase.id == key;

    protected override void Execute(List<Entity> entities)
    {
        var context = _contexts.gameState;
        var first = entities[0];
        bool mayDecide = context.hasTurn && context.turn.id != "TurnChangeBoard";
        bool won = _open.count == 0;
        if (mayDecide && won)
        {
            bool nextBoard = TurnChange.HasNextBoard(_contexts.game);
            foreach (var boss in _bosses.GetEntities())
                boss.canApplySpecialActions = false;
            var mode = context.hasGameplayGameMode ? context.gameplayGameMode : null;
            if (nextBoard)
                TurnChange.Leave(context, this, mode?.changeBoardTurn, "] There is no Change Board Turn to go to.");
            else
                TurnChange.Leave(context, this, mode?.winTurn, "] There is no Win Turn to go to.");
        }
        LevelAnalytics.UpdateGameState();
        if (first is GameStateEntity phase && !(mayDecide && won))
            context.CreatePhaseFinishCommand(phase);
    }
}
