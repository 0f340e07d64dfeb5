namespace Vantor.Korv;

/// <summary>
/// The kind view of a change-colour tile: when told to change it takes the next colour of the board's colours
/// in priority order (the tile record of that colour, its id, colour and effects); once it has landed after a
/// fall it is destroyed.
/// </summary>
public class ChangeColorGameTile : TileKindView, IChangingColorListener, ILandedRemovedListener
{
    public const string CHANGE_COLOR_ANIM_TRIGGER = "changecolor";
    public const string INIT_CHANGE_COLOR_ANIM_TRIGGER = "initChange";
    public const string CHANGE_COLOR_IN_ANIM_TRIGGER = "in";

    protected override void AddListeners(GameEntity tile)
    {
        tile.AddChangingColorListener(this);
        tile.AddLandedRemovedListener(this);
    }

    /// <summary>A change-colour tile that has landed after a fall is destroyed with its layers.</summary>
    public virtual void OnLandedRemoved(GameEntity entity)
    {
        if (!entity.isDestroyed && _contexts != null)
            TileKindViews.DestroyLanded(_contexts.game, entity);
    }

    protected override void StartChange(GameEntity tile) => tile.isChangingColor = true;

    public virtual void OnChangingColor(GameEntity entity)
    {
        if (entity.canChangeState && _contexts != null)
            ChangeColor(_contexts.game, entity);
        entity.isChangingColor = false;
    }

    /// <summary>Turns the tile into the change-colour record of the next board colour; false when there is none.</summary>
    public static bool ChangeColor(GameContext game, GameEntity entity)
    {
        if (!entity.hasTile || !game.hasBoardService || game.boardService.instance is not { } service)
            return false;
        var colors = service.GetBoardAvailableColors()
            .Where(c => c is not (TileColor.Any or TileColor.None or TileColor.Multicolor)).Distinct().ToList();
        colors = TileKindViews.ByChangePriority(colors);
        if (colors.Count == 0)
            return false;
        int at = colors.IndexOf(entity.tile.color);
        var next = at < 0 ? colors[0] : colors[(at + 1) % colors.Count];
        var ids = service.GetTilesIds(new List<TileType> { TileType.ChangeColor }, new List<TileColor> { next }, null);
        if (ids is not { Count: > 0 } || service.GetTileData(ids[0]) is not { } data || string.IsNullOrEmpty(data.id))
            return false;
        entity.ReplaceTile(data.id, entity.tile.type, data.color, entity.tile.velocityModifier,
            data.effectConfig?.Clone() ?? new TileEffectConfigData(), entity.tile.soundConfig);
        return true;
    }
}
