/*
 * Holds the shooter and aim factories and forwards requests to them, while record lookups go to
 * the data manager. LoadControllers has to fill in the factories before InitControllers can start
 * them. The getters answer null when their factory or the data manager is absent, so callers have
 * to check each result.
 */
using System.Numerics;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>The shooter's manager: its two factories, the shooter and aim records, and the level's shooter settings. Main thread only.</summary>
public class ShooterManagerImpl : Manager
{

    /// <summary>
    /// Either factory may be assigned beforehand; LoadControllers only fills in those still null.
    /// </summary>
    public ShooterFactory? shooterFactory;
    public AimFactory? aimFactory;

    /// <summary>
    /// Looked up on each use, so no reference to an earlier data manager is kept.
    /// </summary>
    private static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    /// <summary>
    /// Nothing to load here, since the records are read from the data manager on demand.
    /// </summary>
    protected override void LoadData() { }

    /// <summary>
    /// Prefers a factory already on this object or its children, inactive ones included, and adds a
    /// new one to this object only when the search finds none.
    /// </summary>
    protected override void LoadControllers()
    {
        if (shooterFactory == null)
            shooterFactory = GameObject.GetComponentInChildren<ShooterFactory>(true) ?? GameObject.AddComponent<ShooterFactory>();
        if (aimFactory == null)
            aimFactory = GameObject.GetComponentInChildren<AimFactory>(true) ?? GameObject.AddComponent<AimFactory>();
    }

    /// <summary>
    /// A missing factory is logged and passed over, so the other one is still initialised.
    /// </summary>
    protected override void InitControllers()
    {
        if (aimFactory != null)
            aimFactory.Init(true);
        else
            Debug.LogError("[" + GetType().Name + "] Unable to find AimFactory");
        if (shooterFactory != null)
            shooterFactory.Init(true);
        else
            Debug.LogError("[" + GetType().Name + "] Unable to find ShooterFactory");
    }

    /// <summary>
    /// An empty id is answered with null before the data manager is asked.
    /// </summary>
    public ShooterData? GetShooterData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetShooterData(id);

    public AimData? GetAimData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetAimData(id);

    public GameShooter? GetNewGameShooter(string id) => shooterFactory != null ? shooterFactory.CreateGameObject(id) : null;

    public GameShooter? GetNewGameShooter(ShooterData? shooterData) => shooterFactory != null ? shooterFactory.CreateGameObject(shooterData) : null;

    public GameAim? GetNewGameAim(string id) => aimFactory != null ? aimFactory.CreateGameObject(id) : null;

    public GameAim? GetNewGameAim(AimData? aimData) => aimFactory != null ? aimFactory.CreateGameObject(aimData) : null;

    /// <summary>
    /// Passes no scene object, so the factory builds one from the current level's shooter id; the
    /// config given here does not choose which shooter appears.
    /// </summary>
    public GameEntity? GetNewGameShooterEntity(ShooterConfig? config, Vector3 position, int moves) =>
        shooterFactory != null ? shooterFactory.CreateGameEntity(config, position, moves, null) : null;

    /// <summary>
    /// Unlike GetNewGameAim, this goes through the shooter service and does not run the factory's
    /// template steps.
    /// </summary>
    public GameEntity? GetNewGameAimEntity(string? id) => aimFactory != null ? aimFactory.CreateNewGameEntity(id) : null;

    /// <summary>The shooter settings of the level being played (the run's own copy), or null.</summary>
    public ShooterConfig? GetCurrentLevelShooterConfig() => Singleton<LevelManagerImpl>.instance?.GetCurrentLevelJson()?.shooterConfig;
}
