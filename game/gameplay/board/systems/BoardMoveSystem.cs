/*
 * Reads the row that ChangeVisibleRowSystem stores in response to the same BoardMove command, so
 * that system must run first. It turns the height of the row's cell into a vertical offset and
 * starts the motion; BoardTargetReachedSystem later reports the arrival.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Scrolls the board (first command of a frame) so that the first cell of its visible row stands at world
/// y 0; the motion systems carry it there.
/// </summary>
public sealed class BoardMoveSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public BoardMoveSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardMove);

    /// <summary>
    /// Accepts commands already marked consumed, as ChangeVisibleRowSystem marks them before this
    /// runs.
    /// </summary>
    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var command = entities[0];
        var board = command.boardMove.boardEntity;
        if (board == null || !board.isEnabled || !board.hasBoard || !board.hasGrid || !board.hasCurrentVisibleRow || board.board.instance == null)
            return;
        int row = board.currentVisibleRow.value;
        // Integer division: rows 4 and 5 both give column -2, row 0 gives 0.
        int column = -(row / 2);
        float y = board.board.instance.GetCellPosition(new Vector2(column, row)).Y;
        var offset = new Vector3(0f, -y, 0f);
        // There is nothing to travel, so the flag is set directly and BoardTargetReachedSystem
        // still ends the move.
        if (offset == Vector3.Zero)
        {
            board.isTargetReached = true;
            return;
        }
        var tuning = _contexts.gameState.GetGameConfig();
        var position = board.hasPosition ? board.position.value : Vector3.Zero;
        float velocity = command.boardMove.isTraveling ? tuning?.boardTravelVelocity ?? 0f : tuning?.boardMoveVelocity ?? 0f;
        board.StartBoardMotion(position + offset, velocity, tuning);
        board.ChangeDirection(offset);
    }
}
