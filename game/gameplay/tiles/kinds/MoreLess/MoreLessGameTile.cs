using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The kind view of a more-less tile: when it starts on an active cell it plays the start of its sign, the
/// record's more trigger for a tile that gives moves and its less trigger for one that takes them (the later
/// sign changes fire the record's go-to triggers).
/// </summary>
public class MoreLessGameTile : EngineViewController
{
    private GameEntity? _tile;

    public override void InitializeView(Contexts contexts, Entity entity)
    {
        if (_isInitialized)
            return;
        base.InitializeView(contexts, entity);
        _tile = entity as GameEntity;
    }

    protected override void Start()
    {
        base.Start();
        if (_tile is not { hasTile: true, isMoreLessTile: true, hasAmount: true, hasAnimator: true } tile || tile.animator.instance is not { } animator)
            return;
        if (!tile.hasAttached || tile.attached.entity is not { isActive: true })
            return;
        if (BoardManager.instance?.GetTileData(tile.tile.id).ToMoreLessTileData() is not { } data)
            return;
        string trigger = tile.amount.value > 0 ? data.startMoreTrigger : data.startLessTrigger;
        animator.Activate(true);
        if (!string.IsNullOrEmpty(trigger))
            animator.SetTrigger(trigger);
    }
}
