/*
 * Gives gameplay code one place to look up shooter and aim records and to create the entities that
 * drive the shooter. Lookups go to the shooter manager, fetched afresh on each call, and return
 * null while there is none. The Create, Add and Remove methods mostly just put a component on a
 * new entity and leave the work to whatever reacts to it. The aim helper is the exception: one
 * entity is kept and updated in place.
 */
using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// The shooter service of a level (and of the menu): every command it creates is a new Game entity of the
/// shared contexts. Main thread only.
/// </summary>
public partial class EngineShooterService : IShooterService
{
    public const string AimSectionAsset = "Aims/AimSectionDefault";
    public const string AimHelperAsset = "Aims/AimHelperDefault";

    protected readonly Contexts _contexts;
    protected readonly GameContext _context;

    public EngineShooterService(Contexts contexts)
    {
        _contexts = contexts;
        _context = contexts.game;
    }

    private static ShooterManagerImpl? Manager => Singleton<ShooterManagerImpl>.instance;

    public ShooterData? GetShooterData(string id) => Manager?.GetShooterData(id);

    public AimData? GetAimData(string id) => Manager?.GetAimData(id);

    public GameEntity? GetNewGameShooterEntity(ShooterConfig? config, Vector3 position, int moves) => Manager?.GetNewGameShooterEntity(config, position, moves);

    public GameEntity? GetNewGameAimEntity(string? id) => Manager?.GetNewGameAimEntity(id);

    public ShooterConfig? GetCurrentLevelShooterConfig() => Manager?.GetCurrentLevelShooterConfig();

    /// <summary>
    /// Builds the shooter from two sources: ball limits, aim id and spawn rules come from the
    /// passed config, while asset path, minimum aim angle and sounds come from the record the
    /// level's shooterId names. Without a level or a record the angle is 0 and the sound config a
    /// new one. A given view is attached directly; otherwise the resource path is stored as the
    /// asset.
    /// </summary>
    public GameEntity CreateShooter(ShooterConfig shooterConfig, Vector3 position, int moves, IViewController? viewController, IShooterController? shooterController)
    {
        var entity = _context.CreateEntity();
        var level = _context.levelEntity;
        string shooterId = level != null && level.hasLevelConfig ? level.levelConfig.shooterId ?? "" : "";
        var data = GetShooterData(shooterId);
        if (viewController is not null)
            entity.AddView(viewController);
        else
            entity.AddAsset(data?.resourcePath ?? "");
        // The tile weights start as an empty list, and ChangeTileProbability does nothing until
        // RefreshSpawnProbability has filled it.
        entity.AddShooter(shooterController!, shooterConfig.aimId ?? "", shooterConfig.maxBalls, shooterConfig.minBalls, moves,
            data?.config?.minAimAngle ?? 0f, data?.soundConfig ?? new ShooterSoundConfigData(), new List<SpawnTileProbability>());
        entity.AddShooterSpawn(shooterConfig.rules ?? new List<SpawnRuleData>());
        entity.AddPosition(position);
        // Selection and inventory exist from the start, as null and an empty list, so readers find
        // the components before the first ball is loaded.
        entity.AddSelectedEntity(null!);
        entity.AddShooterInventory(new List<GameEntity>());
        return entity;
    }

    public GameEntity CreateShoot(Vector3 position, GameEntity? entity)
    {
        var command = _context.CreateEntity();
        command.AddShooterShoot(position, entity!);
        return command;
    }

    public GameEntity CreateChangeShooterTile(GameEntity? tile)
    {
        var command = _context.CreateEntity();
        command.AddShooterChangeTile(tile!);
        return command;
    }

    /// <summary>
    /// Needs a shooter in the context: the command carries the shooter entity as it is at this
    /// moment.
    /// </summary>
    public void AddShooterTile(GameEntity tile)
    {
        var command = _context.CreateEntity();
        command.AddShooterAddTile(_context.shooterEntity!, tile);
        command.isCommand = true;
    }

    public void RemoveShooterTile(GameEntity? tile)
    {
        var command = _context.CreateEntity();
        command.AddShooterRemoveTile(tile!);
        command.isCommand = true;
    }

    public GameEntity CreateShooterFillInventoryCommand(bool isChangingColors)
    {
        var command = _context.CreateEntity();
        command.AddShooterFillInventory(isChangingColors);
        return command;
    }

    public GameEntity CreateShooterCheckInventoryCommand()
    {
        var command = _context.CreateEntity();
        command.isShooterCheckInventory = true;
        command.isCommand = true;
        return command;
    }

    public GameEntity CreateAim(string? aimId) => _context.CreateAim(aimId);

    public GameEntity CreateAimSection(GameEntity? target, Vector3 initialPosition, Vector3 finalPosition, Vector3 scale, TileColor color, bool visible) =>
        _context.CreateAimSection(target, initialPosition, finalPosition, scale, color, visible);

    /// <summary>
    /// Moves the existing helper or makes the first one. The range is what
    /// GeneratePowerUpAimHelperSystem falls back on when the selected tile has no range of its own,
    /// and ShowPowerUpAimHelperSystem treats -1 or anything above 1 as reaching past the
    /// neighbours. A null target cell is allowed and yields no aim marks.
    /// </summary>
    public GameEntity CreateAimHelper(Vector3 position, float radius, int range, GameEntity? targetCell, Vector2 boardPosition)
    {
        GameEntity helper;
        if (_context.hasAimHelper)
        {
            helper = _context.aimHelperEntity!;
            helper.ReplaceAimHelper(radius, range);
            helper.ReplacePosition(position);
            helper.ReplaceTargetCell(targetCell!);
            helper.ReplaceBoardPosition(boardPosition);
        }
        else
        {
            helper = _context.SetAimHelper(radius, range);
            helper.AddAsset(AimHelperAsset);
            helper.AddPosition(position);
            helper.AddTargetCell(targetCell!);
            helper.AddBoardPosition(boardPosition);
        }
        // Both branches leave the helper hidden, so an aim that wants it seen must set isVisible
        // afterwards; that change also triggers GeneratePowerUpAimHelperSystem.
        helper.isVisible = false;
        return helper;
    }

    public GameEntity CancelAim(bool show)
    {
        var command = _context.CreateEntity();
        command.isShooterAimCancel = true;
        return command;
    }

    public GameEntity ShooterAim(Vector3 position, bool belowShooter)
    {
        var command = _context.CreateEntity();
        command.AddShooterAim(position, belowShooter);
        return command;
    }
}
