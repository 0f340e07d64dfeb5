/*
 * Turns creation commands into tile entities, one branch for each kind of request. Cell and boss
 * commands share CreateInCell, which makes the tile and asks for its attachment; booster commands
 * switch the tile already in the cell; shooter and party time commands make tiles that belong to
 * no cell. After the branch, a cell or boss tile may also get a layer command, and the creation
 * command is marked consumed so that Filter rejects it from then on.
 */
using System.Numerics;
using Platform.Ecs;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// Makes the tiles the rest of the game asks for: in a cell when the board fills or the boss defends, in place
/// of a board tile for a booster, in the shooter's inventory, and as a bonus shot at the end of a level.
/// </summary>
public sealed class TileCreateSystem : ReactiveSystem<GameEntity>
{
    /// <summary>
    /// Vectors this short or shorter count as having no direction; see Unit.
    /// </summary>
    private const float ZeroLength = 0.00001f;

    private readonly Contexts _contexts;
    private readonly GameContext _game;

    public TileCreateSystem(Contexts contexts)
        : base(contexts.game)
    {
        _contexts = contexts;
        _game = contexts.game;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(
        GameMatcher.TileCreateByCell.Added(), GameMatcher.TileCreateByShooter.Added(), GameMatcher.TileCreateByPartyTime.Added(),
        GameMatcher.TileCreateByBooster.Added(), GameMatcher.TileCreateByBoss.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var boardEntity = ActiveBoard.Entity(_game);
        string boardId = ActiveBoard.Id(_game);
        var service = _game.hasBoardService ? _game.boardService.instance : null;
        // The branches exclude one another, so a command yields at most one tile, and cell stays
        // null for shooter and party time commands.
        foreach (var command in entities)
        {
            GameEntity? tile = null;
            GameEntity? cell = null;
            if (command.hasTileCreateByBooster)
            {
                var create = command.tileCreateByBooster;
                cell = create.cellEntity;
                // Read before the switch, because the choice to keep health and match flags
                // depends on the tile being replaced.
                var former = ActiveBoard.TileOn(cell);
                BoardManager.instance?.SwitchTile(create.tileId, cell, replaceEntity: true, replaceControllers: true, false, KeepsLayer(former));
                // The switch may put a new entity in the cell: the mark belongs to the tile standing there now.
                tile = ActiveBoard.TileOn(cell);
                if (tile != null && cell != null)
                {
                    // The new tile follows its cell, so a tile switched in an inactive cell is
                    // inactive too.
                    tile.isActive = cell.isActive;
                    tile.isBoosterTile = true;
                }
            }
            else if (command.hasTileCreateByCell)
            {
                var create = command.tileCreateByCell;
                cell = create.cellEntity;
                // An empty board id in the command falls back to the active board's id. The last
                // argument marks the tile as populating the board, which the boss branch turns
                // off.
                tile = CreateInCell(service, create.tileId, cell, create.layerConfigId, create.multicolorData, string.IsNullOrEmpty(create.boardId) ? boardId : create.boardId, true);
            }
            else if (command.hasTileCreateByShooter)
            {
                tile = service?.CreateTileEntity(command.tileCreateByShooter.tileId, Vector2.Zero, "", null, false, false);
                if (tile != null)
                {
                    tile.isShooterTile = true;
                    tile.ReplaceBoardId(boardId);
                    // Only the view is hidden; the entity itself is made active before it is
                    // handed to the shooter service.
                    if (tile.hasView)
                        tile.view.instance.Active = false;
                    tile.isActive = true;
                    if (_game.hasShooterService)
                        _game.shooterService.instance?.AddShooterTile(tile);
                }
            }
            else if (command.hasTileCreateByPartyTime)
            {
                var create = command.tileCreateByPartyTime;
                tile = service?.CreateTileEntity(create.tileId, Vector2.Zero, "", null, false, false);
                // Aiming needs a board to pick a target from and a board id to write on the tile.
                if (tile != null && boardEntity != null && boardEntity.hasBoard && boardId.Length > 0)
                    AimBonusShot(tile, boardEntity.board.instance, create, boardId);
            }
            else if (command.hasTileCreateByBoss)
            {
                var create = command.tileCreateByBoss;
                cell = create.cellEntity;
                tile = CreateInCell(service, create.tileId, cell, create.layerConfigId, create.multicolorData, string.IsNullOrEmpty(create.boardId) ? boardId : create.boardId, false);
            }

            // A booster command is left out of the warning, as its tile comes from the cell after
            // the switch and not from a creation call.
            if (tile == null && !command.hasTileCreateByBooster)
                Debug.LogWarning("[" + GetType().Name + "] Unable to create a tile for the command: no tile record");
            // The null-forgiving cell holds because canSpawnLayer passes only cell and boss
            // commands, and for those CreateInCell returns a tile only when the cell is not null.
            if (tile != null && canSpawnLayer(command))
                _game.CreateLayerCreateCommand(LayerConfigId(command), tile, cell!);
            // Set even when no tile was made, so a failed request is reported once and not tried
            // again.
            command.isConsumed = true;
        }
    }

    /// <summary>The tilt of a bonus shot: <c>partyTimeShooterAngle</c> / 90 up to 90 degrees, 0 beyond.</summary>
    public float GetPartyTimeShooterAngle()
    {
        var config = _contexts.gameState.hasGameConfig ? _contexts.gameState.gameConfig.data : null;
        int angle = config?.partyTimeShooterAngle ?? 0;
        // Dividing by 90f keeps the fraction: 45 gives 0.5, 90 gives 1, and 91 gives 0. Without a
        // config the angle is 0, so there is no tilt.
        return angle < 91 ? angle / 90f : 0f;
    }

    /// <summary>Only a cell or boss command with a real layer config id ("None" and ids holding "Data" are none) makes layers.</summary>
    public bool canSpawnLayer(GameEntity command)
    {
        if (!command.hasTileCreateByCell && !command.hasTileCreateByBoss)
            return false;
        return LayerGameContextExtension.NamesLayers(LayerConfigId(command));
    }

    private static string LayerConfigId(GameEntity command) =>
        command.hasTileCreateByCell ? command.tileCreateByCell.layerConfigId ?? ""
        : command.hasTileCreateByBoss ? command.tileCreateByBoss.layerConfigId ?? "" : "";

    private GameEntity? CreateInCell(IBoardService? service, string tileId, GameEntity? cell, string layerConfigId, List<TileColor>? colors, string boardId, bool populating)
    {
        // The cell's board position is needed to place the tile, so a cell without one yields no
        // tile and the caller logs the warning.
        if (cell == null || !cell.hasBoardPosition)
            return null;
        var tile = service?.CreateTileEntity(tileId, cell.boardPosition.value, layerConfigId, colors, populating, true);
        if (tile == null)
            return null;
        // Board id and active state are written before the attach command is created, so the tile
        // is complete when that command is handled.
        tile.ReplaceBoardId(boardId);
        tile.isActive = cell.isActive;
        _game.CreateTileAttachCommand(tile, cell);
        return tile;
    }

    /// <summary>A tile under a blocker layer, or under a closed golem layer, keeps its health and match flags.</summary>
    private static bool KeepsLayer(GameEntity? tile) => TileLayers.KeepsLayers(tile);

    private void AimBonusShot(GameEntity tile, IBoardController board, TileCreateByPartyTimeComponent create, string boardId)
    {
        var origin = board.GetGameEntityFromPosition(Vector2.Zero);
        if (origin == null)
            return;
        var row = board.GetRowNeighbours(origin, 20, true);
        // An empty row has no target to index, so the method leaves before the random pick.
        if (row.Count == 0)
            return;
        var target = row[RandomSource.Current.Range(0, row.Count)];
        var shooter = _game.shooterEntity;
        var from = shooter != null && shooter.hasPosition ? shooter.position.value : Vector3.Zero;
        var to = target.hasPosition ? target.position.value : Vector3.Zero;
        // The aim runs from the shooter to the target, although the tile itself starts at the
        // command's position. A missing shooter or position counts as the origin.
        var aim = Unit(to - from);
        tile.isPartyTimeTile = true;
        tile.SetParentEntity(null);
        tile.ReplacePosition(create.position);
        // The tilt is a Z offset on the unit aim: aim (0, 1, 0) at 45 degrees becomes (0, 1,
        // -0.5), so the result is no longer of length 1.
        tile.ChangeDirection(aim - Vector3.UnitZ * GetPartyTimeShooterAngle());
        tile.ReplaceDelay(create.delay);
        if (tile.hasView)
            tile.view.instance.Active = false;
        tile.ReplaceBoardId(boardId);
        tile.isActive = true;
    }

    /// <summary>
    /// Normalising a zero vector would divide by zero and give NaN, so shooter and target at the
    /// same point give a zero aim instead.
    /// </summary>
    private static Vector3 Unit(Vector3 v) => v.Length() > ZeroLength ? Vector3.Normalize(v) : Vector3.Zero;
}
