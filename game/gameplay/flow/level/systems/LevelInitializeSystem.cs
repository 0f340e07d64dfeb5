/*
 * Turns a LevelInitialize command into a running level. Execute calls Start, then clears the flag
 * of the command it took, even when Start gave up early. Start first settles which level to play
 * and has the level service build its entity; if either yields nothing, it returns before creating
 * the rest. Only then does it fill the game and game state contexts, reset the score and write the
 * preferences, since power-ups and moves are read from that entity's config.
 */
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Starts the level: the level entity and its first-board marker, the power-ups, the moves, fresh statistics and match
/// counter, a score from 0, the in-progress marks, and the analytics start; then clears the command's flag.
/// </summary>
public sealed class LevelInitializeSystem : ReactiveSystem<GameEntity>
{
    public const int DailyChallengeSceneIndex = 5;
    public const int EventSceneIndex = 7;

    private readonly Contexts _contexts;

    public LevelInitializeSystem(Contexts contexts) : base(contexts.game.CreateCollector(GameMatcher.LevelInitialize.Added()))
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.LevelInitialize.Added());

    protected override bool Filter(GameEntity entity) => !entity.isDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        // Several commands collected in one pass start the level once, through the first.
        var command = entities[0];
        Start();
        command.isLevelInitialize = false;
    }

    private void Start()
    {
        var game = _contexts.game;
        var state = _contexts.gameState;
        string tag = PhaseFlow.Tag(this);
        var service = game.levelServiceEntity?.levelService.instance;
        var level = service?.GetCurrentLevelJson();
        // A current level lacking its id or levelConfig is loaded again by the current id and
        // stored back, so the service's current level matches the one started here.
        if (level is null || string.IsNullOrEmpty(level.id) || level.levelConfig is null)
        {
            level = service?.GetLevelJson(service.GetCurrentLevelId());
            if (level is not null)
                service!.SetCurrentLevelJson(level);
        }
        if (level is null || service is null)
        {
            Debug.LogError(tag + " There is no level to start.");
            return;
        }
        if (service.GetNewLevelEntity(level) is not { } levelEntity)
            return;
        // A missing or empty board list, or a first board without an id, passes "".
        service.CreateCurrentLevelBoard(level.boardDataList is { Count: > 0 } boards ? boards[0]?.boardId ?? "" : "");
        LevelPowerUps.Create(game, state, levelEntity, level.id, GetType().Name);
        if (levelEntity.hasLevelConfig && levelEntity.levelConfig.loseConditions is { } loses)
            foreach (var entry in loses)
                if (service.GetLoseConditionData(entry.id) is { type: LoseConditionType.Moves })
                {
                    // The amount comes from the level's own entry, the database row only supplies
                    // the type: an entry of 25 gives 25 moves and a maximum of 25.
                    state.CreateMoves(entry.amount);
                    state.CreateMaxMoves(entry.amount);
                }
        state.ReplaceStats(0, 0, 0, 0, 0, "", "", "", 0, new List<TileDestroyedData>(), new List<LayerDestroyedData>(), false, 0);
        LevelTally.Restart(game);
        game.createMatchCountEntity();
        // A level starts from no score, whatever the previous level earned.
        Singleton<ScoreManagerImpl>.instance?.Restart();
        int scene = Engine.Current.Scenes.ActiveScene?.BuildIndex ?? -1;
        var preferences = Engine.Current.Preferences;
        // Scene 5 stores 2, scene 7 stores -1, and any other scene, or none active, stores 1;
        // LevelWinSystem resets the mark to 0.
        preferences.SetInt(GameplayGameMode.PREF_LEVEL_IN_PROGRESS, scene == DailyChallengeSceneIndex ? 2 : scene == EventSceneIndex ? -1 : 1);
        preferences.SetString(GameplayGameMode.PREF_START_LEVEL_TIME, WallClock.UtcNow.ToFileTimeUtc().ToString(System.Globalization.CultureInfo.InvariantCulture));
        LevelAnalytics.UpdateGameState();
        LevelAnalytics.TrackLevelStart(level.id);
    }
}
