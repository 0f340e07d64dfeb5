using Platform.Ecs;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// Spawn groups: when a group's main cell appears, the group's tile is drawn (avoiding the tiles drawn for the
/// groups it excludes) and every cell of the group without a rule of its own gets a rule naming that one tile.
/// </summary>
public sealed class GroupSpawnSystem : ReactiveSystem<GameEntity>
{
    private const int MulticolorConfigTries = 10;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _groupedCells;
    private readonly List<GameEntity> _buffer = new();

    public GroupSpawnSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _groupedCells = _game.GetGroup(GameMatcher.GroupSpawn);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.GroupSpawn.Added());

    protected override bool Filter(GameEntity entity) => entity.hasGroupSpawn && entity.groupSpawn.data != null && entity.groupSpawn.data.isMainTile;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var main in entities)
        {
            string groupId = main.groupSpawn.data.groupId ?? "";
            var drawn = DrawGroupTile(groupId, main.hasBoardId ? main.boardId.value : "");
            if (drawn == null || string.IsNullOrEmpty(drawn.tileId))
            {
                Debug.LogWarning("[" + nameof(GroupSpawnSystem) + "] Unable to find a tile to spawn for group: " + groupId);
                continue;
            }
            foreach (var cell in _groupedCells.GetEntities(_buffer))
            {
                if (cell.hasSpawnRule || cell.groupSpawn.data?.groupId != groupId)
                    continue;
                var rule = new SpawnRuleData { tileTypes = new(), tileColors = new(), tileIds = new() { drawn.tileId }, maxOccurrences = 1, continueWithNextRule = false };
                cell.AddSpawnRule(rule, cell.groupSpawn.layerConfigId ?? "", new List<TileMulticolorConfigData> { drawn.multiColorConfig! });
            }
        }
    }

    /// <summary>One draw's result.</summary>
    public sealed class GroupTile
    {
        public string id = "";
        public TileType type;
        public TileColor color;
        public string tileId = "";
        public TileMulticolorConfigData? multiColorConfig;
    }

    private GroupTile? DrawGroupTile(string groupId, string boardId)
    {
        var settings = ActiveBoard.Entity(_game) is { hasBoardSpawnSetting: true } board ? board.boardSpawnSetting.value : null;
        var group = string.IsNullOrEmpty(groupId) ? null : settings?.groups?.Find(g => g != null && !string.IsNullOrEmpty(g.Id) && g.Id == groupId)?.Clone();
        if (group == null)
        {
            Debug.LogWarning("[" + nameof(GroupSpawnSystem) + "] Unable to find spawn group data for groupId: " + groupId);
            return null;
        }
        var service = _game.hasBoardService ? _game.boardService.instance : null;
        if (service == null)
            return null;

        var excludedGroups = new List<string>();
        foreach (var other in settings!.groups!)
            if (other != null && !string.IsNullOrEmpty(other.Id) && group.ExcludingGroups!.Contains(other.Id))
                excludedGroups.Add(other.Id);

        List<string>? excludedTiles = null;
        List<string>? excludedConfigs = null;
        var drawnTiles = AlreadyDrawn(service);
        if (drawnTiles.Count > 0 && excludedGroups.Count > 0)
        {
            excludedTiles = new List<string>();
            excludedConfigs = new List<string>();
            foreach (var drawnTile in drawnTiles)
            {
                if (string.IsNullOrEmpty(drawnTile.id) || !excludedGroups.Contains(drawnTile.id))
                    continue;
                if (drawnTile.color != TileColor.Multicolor)
                    excludedTiles.Add(drawnTile.tileId);
                if (drawnTile.multiColorConfig != null)
                    excludedConfigs.Add(drawnTile.multiColorConfig.id);
            }
        }

        var available = service.GetBoardAvailableTilesIds(boardId, true);
        var configs = group.multicolorConfig!.Count == 0 ? null
            : group.multicolorConfig.ConvertAll(id => service.GetBoardSelectedMultiColorConfigFromId(boardId, id));
        var tile = service.GetRandomTileData(group.TileTypes, group.TileColors, group.TileIds, available, excludedTiles, configs);
        if (tile == null)
        {
            Debug.LogWarning("[" + nameof(GroupSpawnSystem) + "] Trying random spawn data for group: " + groupId + ". Cause: unable to find compatible tile with excluding groups.");
            tile = service.GetRandomTileData(group.TileTypes, group.TileColors, group.TileIds, available, null, configs);
            if (tile == null)
                return null;
        }
        var result = new GroupTile { id = tile.id, tileId = tile.id, type = tile.type, color = tile.color };
        var config = DrawMulticolorConfig(service, boardId, group.multicolorConfig, excludedConfigs);
        result.multiColorConfig = tile.color == TileColor.Multicolor ? config : null;
        return result;
    }

    private List<GroupTile> AlreadyDrawn(IBoardService service)
    {
        var drawn = new List<GroupTile>();
        foreach (var cell in _groupedCells.GetEntities())
        {
            if (cell.groupSpawn.data is not { isMainTile: true } || !cell.hasSpawnRule || cell.spawnRule.data == null)
                continue;
            var ids = cell.spawnRule.data.tileIds;
            var record = ids is { Count: > 0 } ? service.GetTileData(ids[0]) : null;
            if (record == null)
                continue;
            var configs = cell.spawnRule.multicolorConfigData;
            drawn.Add(new GroupTile
            {
                id = cell.groupSpawn.data.groupId ?? "",
                type = record.type,
                color = record.color,
                tileId = record.id,
                multiColorConfig = configs is { Count: > 0 } ? configs[0] : null,
            });
        }
        return drawn;
    }

    private static TileMulticolorConfigData? DrawMulticolorConfig(IBoardService service, string boardId, List<string> ids, List<string>? excluded)
    {
        if (ids.Count == 0)
            return null;
        var random = RandomSource.Current;
        if (excluded is { Count: > 0 })
        {
            var candidates = ids.FindAll(id => !excluded.Contains(id));
            if (candidates.Count == 0)
                return null;
            for (int i = 0; i < MulticolorConfigTries; i++)
            {
                var id = candidates[random.Range(0, candidates.Count)];
                if (string.IsNullOrEmpty(id))
                    continue;
                var config = service.GetBoardSelectedMultiColorConfigFromId(boardId, id);
                if (config != null)
                    return config;
            }
            return null;
        }
        return service.GetBoardSelectedMultiColorConfigFromId(boardId, ids[random.Range(0, ids.Count)]);
    }
}
