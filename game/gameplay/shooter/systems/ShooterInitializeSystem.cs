/*
 * Sets up the shooter entity that the fill, aim and shoot systems work on. Execute passes control
 * to Initialize, which stops with an error log if the service, level or configuration is missing.
 * Otherwise it creates the shooter, parents it to the level, requests the fill, builds the aim
 * with its sections and stores the spawn weights.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Creates the level's shooter at its place, hidden, with its aim and aim sections, asks for the first fill and
/// sets the next-ball weights. Handles the first command only; its <c>ShooterInitialize</c> flag is always cleared.
/// </summary>
public sealed class ShooterInitializeSystem : ReactiveSystem<GameEntity>
{
    private static readonly Vector3 ShooterOffset = new(0.03f, 0f, 0f);
    private readonly Contexts _contexts;

    public ShooterInitializeSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ShooterInitialize.Added());

    protected override bool Filter(GameEntity entity) => !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var command = entities[0];
        try
        {
            Initialize();
        }
        finally
        {
            // Runs even if Initialize throws, so a failed set-up does not leave the flag on the
            // entity; the exception still goes on to the caller.
            command.isShooterInitialize = false;
        }
    }

    private void Initialize()
    {
        var game = _contexts.game;
        var service = game.shooterServiceEntity?.shooterService.instance;
        var level = game.levelEntity;
        var config = service?.GetCurrentLevelShooterConfig();
        // A missing service or shooter configuration ends here too, with the same message as a
        // missing level.
        if (level is null || !level.hasLevelConfig || config is null || service is null)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to initialize shooter: NULL Level entity or level data.");
            return;
        }
        var levelConfig = level.levelConfig;
        var shooter = service.GetNewGameShooterEntity(config, levelConfig.shooterPosition + ShooterOffset, levelConfig.totalMoves);
        if (shooter is null)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to create an Aim Entity: NULL Shooter entity.");
            return;
        }
        ShooterQueries.SetVisible(shooter, false);
        ShooterQueries.SetParentEntity(shooter, level);
        service.CreateShooterFillInventoryCommand(false);

        // The shooter must exist first, because the aim's id is read from its component. A null
        // aim does not stop the set-up: the shooter stays and its weights are still set.
        var aim = service.GetNewGameAimEntity(shooter.shooter.aimId);
        if (aim is not null)
        {
            ShooterQueries.SetParentEntity(aim, shooter);
            ShooterQueries.AttachTo(shooter, aim);
            var sections = new List<GameEntity>();
            // One section more than the allowed collisions, as each bounce starts a new straight
            // piece: 2 collisions need 3 sections.
            int count = ShooterQueries.Config(_contexts).shooterMaxAimCollisions + 1;
            for (int i = 0; i < count; i++)
                sections.Add(service.CreateAimSection(null, Vector3.Zero, Vector3.Zero, Vector3.One, TileColor.Blue, false));
            aim.ReplaceAimSections(sections);
        }
        // ShooterFillInventorySystem passes these weights to the board service with each draw.
        shooter.shooter.tilesProbability = EngineShooterService.BuildSpawnProbability(game);
    }
}
