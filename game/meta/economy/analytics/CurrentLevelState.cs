using System.Globalization;
using Platform.Core;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// The analytics' record of the level being played: which level and mission, its moves and goals, how far the
/// first goal is, the score and stars, the level statistics' counters, and how long it has run. Each refresh
/// reads the running level; nothing outside the record changes.
/// </summary>
public class CurrentLevelState
{
    public const string NOT_DEFINED = "NOT_DEFINED";
    public const string NOT_AVAILABLE = "N/A";
    public const string MULTI_BOARD = "Multi_Board";
    public const string AI_SCENE = "GameplayAIScene";

    public string currentLevelId = "";
    public string currentLevelName = "";
    public int currentLevelMoves;
    public float currentLevelBalls;
    public int currentMoves;
    public bool tutorialLevel;
    public string currentLevelType = "";
    public float currentLevelDuration;
    public string currentLevelMode = "";
    public float completePercentage;
    public int currentBoard;
    public DateTime startTime;
    public float score;
    public float starsEarned;
    public float totalBubblesSimple;
    public float totalBubblesFallen;
    public float totalBubblesCauldron;
    public float totalBubblesExploded;
    public int aimingMiliseconds;
    public string shootType = "";
    public int ballsChanged;
    public int usedMoves;

    private static LevelManagerImpl? Levels => Singleton<LevelManagerImpl>.instance;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    private static StatsComponent? Stats => Contexts.sharedInstance.gameState?.statsEntity?.stats;

    private static string LevelName() => Levels is { } levels ? levels.GetLevelName(levels.GetCurrentLevelId()) : "";

    /// <summary>The mission's name by the scene it is played in: extra map, event, daily challenge or the campaign.</summary>
    public string GetMissionName()
    {
        var blackboard = Singleton<BlackboardImpl>.instance?.transientData;
        switch (Engine.Current.Scenes.ActiveScene?.BuildIndex)
        {
            case 4:
                return "saga_" + LevelName() + "_" + (blackboard?.saga.selectedRecipeId ?? "");
            case 7:
                if (blackboard?.events.currentEvent is not { id.Length: > 0 } gameEvent)
                    return "";
                int won = Players?.GetCurrentPlayerEvent(gameEvent.id)?.currentStreakLevels ?? 0;
                return "event_" + (won + 1).ToString(CultureInfo.InvariantCulture) + "_" + gameEvent.id;
            case 5:
                if (Players?.GetCurrentPlayerDailyChallengeData() is not { } record
                    || Singleton<DailyChallengeManagerImpl>.instance?.GetStreakData(record.currentDailyChallengeConfigId, record.currentStreakIndex) is not { } streak)
                    return "";
                return "daily_" + record.currentStreakLevels.ToString(CultureInfo.InvariantCulture) + "_" + streak.levelsAmount.ToString(CultureInfo.InvariantCulture);
            default:
                return "campaign_" + LevelName();
        }
    }

    public void UpdateCurrentLevel()
    {
        var levels = Levels;
        string levelId = levels?.GetCurrentLevelId() ?? "";
        int timesPlayed = 0;
        if (currentLevelName.Length == 0 || currentLevelName == NOT_DEFINED)
            currentLevelName = GetMissionName();
        if (currentLevelName.Length == 0)
            currentLevelName = NOT_DEFINED;
        else
            timesPlayed = Players?.GetCurrentPlayerData()?.levels?.FirstOrDefault(l => l is not null && l.levelId == levelId)?.timesPlayed ?? 0;
        currentLevelId = levelId + "__" + (Engine.Current.Scenes.ActiveScene?.Name == AI_SCENE
            ? WallClock.Now.ToLongTimeString()
            : timesPlayed.ToString(CultureInfo.InvariantCulture));

        var stats = Stats;
        if (levels?.GetCurrentLevelJson() is { levelConfig: { } config })
        {
            var state = Contexts.sharedInstance.gameState;
            currentLevelMoves = state.hasMaxMoves ? state.maxMoves.count : config.totalMoves;
            var game = Contexts.sharedInstance.game;
            if (currentLevelBalls == 0 && game.hasBoardService)
                currentLevelBalls = game.boardService.instance.GetBoardTilesAmount();
            tutorialLevel = Singleton<LevelTutorialManagerImpl>.instance?.GetLevelTutorial(levelId) is not null;
            var conditions = config.winConditions;
            if (conditions is not { Count: > 0 })
                currentLevelType = currentLevelMode = NOT_AVAILABLE;
            else
            {
                currentLevelType = conditions.Count == 1 ? conditions[0].id : MULTI_BOARD;
                currentLevelMode = levels.GetLevelData(levelId) is { } row ? row.gameMode ?? "" : NOT_AVAILABLE;
            }
            currentBoard = 1;
            currentMoves = stats?.usedMoves ?? 0;
            if (GetWinConditionPercentage(conditions) is { Count: > 0 } progress)
                completePercentage = progress[0];
        }

        var scores = Singleton<ScoreManagerImpl>.instance;
        score = scores?.CurrentScore ?? 0;
        starsEarned = scores?.CurrentStars ?? 0;
        totalBubblesCauldron = stats?.totalBubblesCauldron ?? 0;
        totalBubblesFallen = stats?.totalBubblesFallen ?? 0;
        totalBubblesExploded = stats?.totalBubblesExploded ?? 0;
        float simple = stats?.totalBubblesSimple ?? 0;
        totalBubblesSimple = simple > 1 ? simple - 1 : 0;

        if (currentLevelDuration == 0)
        {
            startTime = WallClock.UtcNow;
            currentLevelDuration = 1;
        }
        else
            currentLevelDuration = (float)(WallClock.UtcNow - startTime).TotalSeconds;

        aimingMiliseconds = GetAimingMiliseconds();
        shootType = stats?.shootType ?? "";
        ballsChanged = stats?.ballsChanged ?? 0;
    }

    /// <summary>How far each goal is, from 0 to 1, skipping those the board knows nothing left of.</summary>
    public List<float> GetWinConditionPercentage(List<LevelWinConditionData>? winConditions)
    {
        var result = new List<float>();
        if (winConditions is null)
            return result;
        var board = Singleton<BoardManagerImpl>.instance;
        foreach (var condition in winConditions)
        {
            if (condition is null)
                continue;
            int remaining = board?.GetWinConditionRemaining(condition.id) ?? -1;
            if (remaining < 0)
                continue;
            float value;
            if (Levels?.GetWinConditionData(condition.id) is { type: WinConditionType.CleanBoard } && currentLevelBalls > 0)
                value = (currentLevelBalls - remaining) / currentLevelBalls;
            else
                value = condition.amount < 1 ? 0 : (condition.amount - remaining) / (float)condition.amount;
            result.Add(Math.Max(0, value));
        }
        return result;
    }

    public int GetAimingMiliseconds()
    {
        var stats = Stats;
        if (stats is null || string.IsNullOrEmpty(stats.startAimingTime) || string.IsNullOrEmpty(stats.endAimigTime)
            || !DateTime.TryParse(stats.startAimingTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var start)
            || !DateTime.TryParse(stats.endAimigTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var end))
            return 0;
        return (int)(end - start).TotalMilliseconds;
    }

    /// <summary>The first recipe of the map; none for an empty id or a map without recipe.</summary>
    public string? getRecipeId(string mapId) =>
        string.IsNullOrEmpty(mapId) ? null : Singleton<RecipeManagerImpl>.instance?.GetAllRecipes()?.FirstOrDefault(r => r is not null && r.mapId == mapId)?.id;
}
