using System.Numerics;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// The behaviour of a boss tile, on the tile's view. When its board comes into play it takes the board's boss
/// configuration and record, turns the cells of its damage zones into anchors and resets its turn counter; each
/// boss turn it counts the turn, rebuilds the zone the last shot hit when it was hit, and every
/// <c>movesBetweenAttacks</c> turns changes random board tiles into weighted boss tiles or covers them with
/// layers. A match on it counts a hit for the level's "enemyhit" goal; the level's end tells it whether it won.
/// Main thread only.
/// </summary>
public partial class BossGameTileController : EngineViewController, IBossTileController, IBossAttackListener, IBossDamagedListener,
    IBossDieListener, IBossWinListener, IEnemyLoseListener, IEnemyWinListener, IMatchedListener, IActiveListener
{
    /// <summary>Delay of an attack's tile switch, in seconds.</summary>
    public const float SwitchDelay = 0.7f;

    /// <summary>Raised once for every tile an attack changes, with the boss tile.</summary>
    public static event Action<GameEntity>? OnBossAttacking;
    /// <summary>Raised when the boss tile is hit (<c>BossDamaged</c> added).</summary>
    public static event Action<GameEntity>? OnBossGettingDamage;
    /// <summary>Raised when the boss has won (<c>BossWin</c> added).</summary>
    public static event Action<GameEntity>? OnBossWinning;
    /// <summary>Raised when the boss is defeated (<c>BossDie</c> added).</summary>
    public static event Action<GameEntity>? OnBossLosing;

    /// <summary>When on, an attack may change tiles at positions it changed before without preferring others first.</summary>
    public bool changeTilesAlreadyChanged;
    public List<Vector2>? tilesChanged = new();
    public BossConfigData? bossConfig;
    public BossData? bossData;
    protected GameEntity? _bossEntity;

    public virtual GameEntity? BossEntity
    {
        get => _bossEntity;
        set => _bossEntity = value;
    }

    private static GameContext Game => Contexts.sharedInstance.game;

    public virtual void InitializeBoss(GameEntity bossTileEntity)
    {
        _bossEntity = bossTileEntity;
        if (bossTileEntity.hasBossTile)
            bossTileEntity.ReplaceBossTile("", this);
        else
            bossTileEntity.AddBossTile("", this);
        bossTileEntity.AddBossAttackListener(this);
        bossTileEntity.AddBossDamagedListener(this);
        bossTileEntity.AddBossDieListener(this);
        bossTileEntity.AddBossWinListener(this);
        bossTileEntity.AddEnemyWinListener(this);
        bossTileEntity.AddEnemyLoseListener(this);
        bossTileEntity.AddMatchedListener(this);
        bossTileEntity.AddActiveListener(this);
    }

    /// <summary>
    /// One boss turn. A hit boss that may act defends; every hit is answered at most once, and the tile's
    /// <c>NotReady</c> is cleared here unless an attack is still to run, so the boss turn always ends.
    /// </summary>
    public virtual void doActions()
    {
        if (_bossEntity is not { } boss)
            return;
        BossActions.Run(boss, bossConfig, _ => defend());
    }

    public virtual void OnBossAttack(GameEntity entity)
    {
        var boss = _bossEntity ?? entity;
        var config = bossConfig;
        var board = BoardManager.instance?.GetAllCurrentBoardTiles() ?? Array.Empty<GameEntity>();
        if (config is { tilesAvailablesToChange.Count: > 0, bossTiles.Count: > 0 } && board.Length > 0)
        {
            tilesChanged ??= new List<Vector2>();
            var chosen = ChooseTiles(board, config, RandomSource.Current);
            foreach (var tile in chosen)
                changeTile(tile, config);
        }
        boss.isBossAttack = false;
        boss.isNotReady = false;
    }

    public virtual void OnBossDamaged(GameEntity entity) => OnBossGettingDamage?.Invoke(entity);

    public virtual void OnBossDie(GameEntity entity) => OnBossLosing?.Invoke(entity);

    public virtual void OnBossWin(GameEntity entity) => OnBossWinning?.Invoke(entity);

    public virtual void OnEnemyLose(GameEntity entity)
    {
        if (_bossEntity != null)
            _bossEntity.isBossDie = true;
    }

    public virtual void OnEnemyWin(GameEntity entity)
    {
        if (_bossEntity != null)
            _bossEntity.isBossWin = true;
    }

    /// <summary>Every match on the boss is a hit: the boss answers it on its next turn, and the level counts it.</summary>
    public virtual void OnMatched(GameEntity entity, string source, int damage)
    {
        (_bossEntity ?? entity).isBossDamaged = true;
        Game.CreateBossHitTrigger();
    }

    public virtual void OnActive(GameEntity entity)
    {
        var boss = _bossEntity ?? entity;
        var manager = BoardManager.instance;
        bossConfig = manager?.GetCurrentBoardBossConfigData();
        bossData = bossConfig is { id.Length: > 0 } ? DataManager.instance?.GetBossData(bossConfig.id) : null;
        if (bossConfig is { id.Length: > 0 } && bossData == null)
            Debug.LogWarning("[" + GetType().Name + "] The board names the boss \"" + bossConfig.id + "\", which has no row: it neither attacks nor defends.");
        boss.ReplaceBossState(0);
        boss.canApplySpecialActions = true;
        if (bossConfig != null)
        {
            boss.isDamagedBySpecials = bossConfig.affectedBySpecials;
            boss.isDamagedByPowerUp = bossConfig.affectedByPowerUps;
        }
        boss.ReplaceBossTile(bossConfig?.id!, this);
        // The boss holds on to its cell like a ceiling tile: cut off as an island it would be matched, and so
        // counted as a hit, on every later island search.
        if (boss.hasAttached && boss.attached.entity is { isCell: true } cell)
        {
            cell.isHook = true;
            cell.isPersistentHook = true;
        }
        if (bossData == null)
            return;
        var zones = BuildZones(boss, bossData.damageZones, ActiveBoard.Controller(Game));
        if (zones.Count > 0)
            boss.ReplaceBossTileDamageZones(zones);
    }

    /// <summary>
    /// Whether an attack may change the tile: it must be a tile whose id the configuration offers, and, unless
    /// <paramref name="changeTilesChanged"/>, stand at a position no attack has changed before.
    /// </summary>
    public virtual bool canChangeBoardTile(GameEntity? boardTile, List<string?>? tilesAvailables, bool changeTilesChanged)
    {
        if (boardTile is not { hasTile: true })
            return false;
        if (tilesAvailables == null || !tilesAvailables.Contains(boardTile.tile.id))
            return false;
        if (changeTilesChanged)
            return true;
        return boardTile.hasBoardPosition && !(tilesChanged?.Contains(boardTile.boardPosition.value) ?? false);
    }

    /// <summary>
    /// Rebuilds the first zone, in zone order, that holds the cell the last shot attached to: each of its cells
    /// loses its tile and gets a new <c>damageZoneTileId</c> tile. The hit is answered either way.
    /// </summary>
    public virtual void defend()
    {
        if (_bossEntity is not { } boss)
            return;
        var state = Contexts.sharedInstance.gameState;
        var source = state.hasFindMatchSource ? state.findMatchSource.entity : null;
        if (boss.hasBossTileDamageZones && boss.bossTileDamageZones.zones is { Count: > 0 } zones
            && bossConfig is { damageZoneTileId.Length: > 0 } config && source is { isCell: true }
            && zones.FirstOrDefault(z => z != null && z.Contains(source)) is { } zone)
        {
            var effects = ConditionFactory.Effects(Game);
            string effectId = bossData?.effectConfig?.changeZoneEffectId ?? "";
            foreach (var cell in zone)
            {
                if (cell == null || cell.isConsumed || cell.isDestroyed)
                    continue;
                if (effectId.Length > 0 && cell.hasPosition)
                    effects?.CreateEffect(effectId, cell.position.value, null, true);
                if (ActiveBoard.TileOn(cell) is { isDestroyed: false } old)
                    Game.CreateTileDestroyCommand(old, false);
                Game.CreateTileCreateByBossCommand(config.damageZoneTileId, cell, "", cell.hasBoardId ? cell.boardId.value : "", null);
            }
        }
        boss.isBossDamaged = false;
        boss.isNotReady = false;
    }
}
