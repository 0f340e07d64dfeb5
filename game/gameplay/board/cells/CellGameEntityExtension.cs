namespace Vantor.Korv;

/// <summary>
/// The links between tiles and cells. The cell side goes through cell commands, carried out the next time the
/// cell systems run (removal before addition); the tile side changes at once.
/// </summary>
public static class CellGameEntityExtension
{
    private static GameContext Game => Contexts.sharedInstance.game;

    public static void AttachTileTo(this GameEntity? tile, GameEntity? cell, bool detachPreviousTile)
    {
        if (tile == null || cell == null)
            return;
        if (detachPreviousTile)
            cell.DetachTile();
        cell.AttachTile(tile);
        tile.AttachCell(cell);
        tile.attachTileToShapeCells(cell);
    }

    public static void DetachTile(this GameEntity cell) => Game.CreateCellRemoveTileCommand(cell);

    public static void AttachTile(this GameEntity cell, GameEntity tile) => Game.CreateCellAddTileCommand(cell, tile);

    /// <summary>The tile side of the link: attached to the cell, at its board position, under its view, a board element.</summary>
    public static void AttachCell(this GameEntity? tile, GameEntity? cell)
    {
        if (tile == null || cell == null)
            return;
        tile.AttachTo(cell);
        if (cell.hasBoardPosition)
        {
            if (tile.hasBoardPosition) tile.ReplaceBoardPosition(cell.boardPosition.value);
            else tile.AddBoardPosition(cell.boardPosition.value);
        }
        tile.SetParentEntity(cell);
        tile.isMovable = false;
        tile.isBoardElement = true;
        tile.isShooterTile = false;
        if (tile.hasShooterTilePath)
            tile.RemoveShooterTilePath();
    }

    /// <summary>A tile that covers several cells occupies the cells of its shape around the anchor cell;
    /// another tile standing in one of them is destroyed and all of its cells freed.</summary>
    public static void attachTileToShapeCells(this GameEntity? tile, GameEntity? cell)
    {
        if (tile == null || cell == null || !cell.hasBoardPosition || !tile.hasShape
            || tile.shape.offsets == null || tile.shape.offsets.Count == 0)
            return;
        var cells = new List<GameEntity>();
        tile.ReplaceShape(tile.shape.offsets, cells);
        var game = Game;
        var service = game.hasBoardService ? game.boardService.instance : null;
        var board = service?.GetBoardEntity(cell.hasBoardId ? cell.boardId.value : null);
        var controller = board != null && board.hasBoard ? board.board.instance : null;
        if (controller == null)
            return;
        var anchor = cell.boardPosition.value;
        foreach (var offset in tile.shape.offsets)
        {
            var other = controller.GetGameEntityFromPosition(anchor + offset);
            if (other == null)
                continue;
            if (other != cell)
            {
                var occupant = other.hasAttached ? other.attached.entity : null;
                if (occupant != null && occupant != tile)
                {
                    occupant.isDestroyed = true;
                    if (occupant.hasShape && occupant.shape.cells != null)
                        foreach (var occupied in occupant.shape.cells)
                            occupied?.DetachTile();
                    other.DetachTile();
                }
                other.AttachTile(tile);
            }
            cells.Add(other);
        }
    }

    /// <summary>Unlinks a tile that leaves the board: its cells are freed and it becomes a stage element with a life time.</summary>
    public static void Detach(this GameEntity? tile)
    {
        if (tile == null || tile.isDestroyed || !tile.isEnabled)
            return;
        if (tile.hasAttached && tile.attached.entity != null)
        {
            tile.attached.entity.DetachTile();
            if (tile.hasShape && tile.shape.cells != null)
                foreach (var cell in tile.shape.cells)
                    cell?.DetachTile();
        }
        tile.DetachCell();
        if (tile.hasHealth) tile.RemoveHealth();
        if (tile.hasBoardPosition) tile.RemoveBoardPosition();
        tile.isBoardElement = false;
        tile.isStageElement = true;
        float lifeTime = Contexts.sharedInstance.gameState.GetGameConfig()?.tileLifeTime ?? 0f;
        if (tile.hasLifeTime) tile.ReplaceLifeTime(lifeTime);
        else tile.AddLifeTime(lifeTime);
    }

    public static void DetachCell(this GameEntity tile)
    {
        if (!tile.hasAttached)
            return;
        tile.RemoveAttached();
        tile.SetParent(null);
    }

    public static void ApplyDamage(this GameEntity? tile, int amount)
    {
        if (tile == null)
            return;
        if (tile.hasDamage) tile.ReplaceDamage(amount);
        else tile.AddDamage(amount);
    }
}
