/*
 * Changes which board the level treats as active and announces the consequences as new entities
 * instead of applying them itself. Execute replaces the level component, then issues two
 * BoardActivate commands, which BoardActivateSystem carries out through the boards' controllers.
 * It also creates one activate or deactivate entity per win condition.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Makes the incoming board the active one (first command of a frame): deactivates the old board, activates
/// the new one, moves the win conditions over to it and resets the match count.
/// </summary>
public sealed class BoardSwitchSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _winConditions;
    private readonly List<GameEntity> _buffer = new();

    public BoardSwitchSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _winConditions = _game.GetGroup(Matcher<GameEntity>.AllOf(GameMatcher.WinCondition, GameMatcher.BoardId));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardSwitch);

    protected override bool Filter(GameEntity entity) => !entity.isConsumed && _game.hasLevel;

    protected override void Execute(List<GameEntity> entities)
    {
        var command = entities[0];
        var from = command.boardSwitch.boardEntityFrom;
        var to = command.boardSwitch.boardEntityTo;
        var level = _game.level;
        _game.levelEntity.ReplaceLevel(level.levelId, level.boardIds, to, null!);
        Activate(from, false);
        Activate(to, true);
        // Stays null when the incoming board is missing or has no board component; a condition
        // with a non-null id is then deactivated.
        string? newId = to != null && to.hasBoard ? to.board.boardId : null;
        foreach (var condition in _winConditions.GetEntities(_buffer))
        {
            var change = _game.CreateEntity();
            if (condition.boardId.value == newId)
                change.AddWinConditionActivate(condition);
            else
                change.AddWinConditionDeactivate(condition);
        }
        // The command is used up by losing its component, not through the consumed flag.
        command.RemoveBoardSwitch();
        if (_game.hasMatchCount)
            _game.ReplaceMatchCount(0);
    }

    /// <summary>
    /// A null board still produces a command; BoardActivateSystem skips the board and consumes the
    /// command.
    /// </summary>
    private void Activate(GameEntity? board, bool activate)
    {
        var command = _game.CreateEntity();
        command.AddBoardActivate(board!, activate);
        command.isCommand = true;
    }
}
