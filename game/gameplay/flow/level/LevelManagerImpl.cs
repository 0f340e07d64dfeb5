using System.Globalization;
using System.Text.Json;
using Platform.Core;
using Platform.Resources;
using Vantor.Taliq;

namespace Vantor.Korv;

/// <summary>
/// Knows levels outside the entity world: loads each level's text once and keeps the parsed level per id
/// (also "no level"), holds the level being played, answers questions about levels and makes the level's
/// scene object through the factory. Each level run plays on its own deep copy of the cached level
/// (<see cref="BeginLevelRun"/>), so a restart or a replay builds the same board again. Main thread only.
/// </summary>
public partial class LevelManagerImpl : Common.Manager
{
    public LevelFactory? levelFactory;
    [EnumType(typeof(LevelData), false)] public string levelToLoad = "";
    public string levelIdToLoad = "";
    public bool debug;
    public LevelJson? currentLevel;
    protected Dictionary<string, LevelJson?>? levelJsons;

    private string LogTag => "[" + GetType().Name + "] ";

    private static DataManagerImpl? Data => Singleton<DataManagerImpl>.instance;

    protected override void LoadData() { }

    protected override void LoadControllers()
    {
        levelJsons ??= new();
        if (levelFactory == null)
            levelFactory = GameObject.GetComponentInChildren<LevelFactory>() ?? GameObject.AddComponent<LevelFactory>();
        debug = false;
    }

    protected override void InitControllers()
    {
        if (levelFactory == null)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to find LevelFactory");
            return;
        }
        levelFactory.Init(true);
    }

    public LevelData? GetLevelData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetLevelData(id);

    public string GetLevelName(string levelId) => GetLevelData(levelId)?.gameName ?? "";

    public WinConditionData? GetWinConditionData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetWinConditionData(id);

    public LoseConditionData? GetLoseConditionData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetLoseConditionData(id);

    /// <summary>The text at the row's resource path followed by the id; empty without a row or a resource, and for
    /// a text longer than a level may be, which is not read (<see cref="lastParseError"/> says why). The resource
    /// layer refuses paths that leave the content root.</summary>
    public string GetLevelString(string id)
    {
        lastParseError = null;
        var row = GetLevelData(id);
        if (row is null)
            return "";
        var resources = Engine.Current.Resources;
        if (resources.TextSize(row.resourcePath + id) is { } size && LevelValidator.RefuseSize(size) is { } tooLong)
        {
            lastParseError = tooLong + ".";
            Debug.LogError(LogTag + "The level \"" + id + "\" cannot be loaded: " + lastParseError);
            return "";
        }
        return resources.Load<TextAsset>(row.resourcePath + id)?.Text ?? "";
    }

    /// <summary>
    /// The cached level of the id, read, parsed and checked on first request (or when forced). A missing text, a
    /// text that does not parse and a level that fails the check are all cached as no level, with the reason
    /// kept (<see cref="GetLevelRefusal"/>) and logged as an error.
    /// </summary>
    public LevelJson? GetLevelJson(string id, bool forceLoad)
    {
        levelJsons ??= new();
        id ??= "";
        if (!forceLoad && levelJsons.TryGetValue(id, out var cached))
            return cached;
        string text = GetLevelString(id);
        var level = lastParseError is null ? ParseLevel(text, id) : null;
        if (level is not null && level.id != id)
            level = Refuse(id, "the level text names the id \"" + level.id + "\".");
        levelJsons[id] = level;
        if (lastParseError is null)
            _refusals.Remove(id);
        else
            _refusals[id] = lastParseError;
        return level;
    }

    private readonly Dictionary<string, string> _refusals = new(StringComparer.Ordinal);

    /// <summary>Drops what was read of the level of the id (its text and its parsed level), so the next request reads
    /// its file again: the level editor calls it after writing that file.</summary>
    public void ForgetLevelText(string id)
    {
        levelJsons?.Remove(id ?? "");
        _refusals.Remove(id ?? "");
        _tryOutIds.Remove(id ?? "");
        if (GetLevelData(id ?? "") is { } row)
            Engine.Current.Resources.ForgetText(row.resourcePath + id);
    }

    /// <summary>Why the level of the id could not be had when it was last loaded; null when it could (or was
    /// never asked for).</summary>
    public string? GetLevelRefusal(string id) => _refusals.GetValueOrDefault(id ?? "");

    /// <summary>Why the level of the id cannot be played, in the words the level scene uses.</summary>
    public string DescribeRefusal(string id) =>
        "The level \"" + id + "\" cannot be loaded: " + (GetLevelRefusal(id)
            ?? (Data?.GameDB is null && Data?.GameDBLoadError is { } damaged ? "the game database could not be loaded: " + damaged + "."
            : "there is no level text for it."));

    /// <summary>Parses a level text and checks that it can be played; a broken text or a level that fails the
    /// check is logged and gives no level.</summary>
    public LevelJson? ParseLevel(string text, string source)
    {
        lastParseError = null;
        LevelJson? level;
        try
        {
            level = LevelJsonSerializer.Parse(text);
        }
        catch (JsonException e)
        {
            lastParseError = "it does not parse: " + e.Message;
            Debug.LogError(LogTag + "The level " + source + " does not parse: " + e.Message);
            return null;
        }
        if (level is null)
            return null;
        var problems = LevelValidator.Validate(level, text, Data?.GameDB);
        if (problems.Count == 0)
            return level;
        return Refuse(source, string.IsNullOrEmpty(level.id) ? source : level.id, problems);
    }

    /// <summary>The first problem is the reason given, logged as the error; the others follow it in the log as
    /// warnings.</summary>
    private LevelJson? Refuse(string source, string? levelId, List<LevelProblem> problems)
    {
        Refuse(source, LevelValidator.Describe(levelId, problems[0]) + (problems.Count > 1
            ? string.Create(CultureInfo.InvariantCulture, $" ({problems.Count - 1} more in the log)") : "") + ".");
        for (int i = 1; i < problems.Count; i++)
            Debug.LogWarning(LogTag + LevelValidator.Describe(levelId, problems[i]));
        return null;
    }

    /// <summary>Gives no level for a reason, logged as an error.</summary>
    private LevelJson? Refuse(string source, string reason)
    {
        lastParseError = reason;
        Debug.LogError(LogTag + "The level " + source + " cannot be played: " + reason);
        return null;
    }

    /// <summary>Why the last load failed; null after one that succeeded.</summary>
    protected string? lastParseError;

    /// <summary>Puts a level read elsewhere (a level file) into the cache under its id, replacing the entry.</summary>
    public void AddLevelJson(LevelJson level)
    {
        levelJsons ??= new();
        levelJsons[level.id ?? ""] = level;
    }

    public void SetCurrentLevelJson(LevelJson? levelJson) => currentLevel = levelJson;

    public LevelJson? GetCurrentLevelJson()
    {
        if (debug && currentLevel is null)
            currentLevel = GetLevelJson(!string.IsNullOrEmpty(levelIdToLoad) ? levelIdToLoad : levelToLoad, false);
        return currentLevel;
    }

    /// <summary>
    /// Starts a run of the current level: the current level becomes a fresh deep copy of the cached level of
    /// its id, so what the previous run changed on its copy is gone. A current level that is not in the cache
    /// is cached first. Returns the copy, or none without a current level.
    /// </summary>
    public LevelJson? BeginLevelRun()
    {
        ResolveRequest();
        var current = GetCurrentLevelJson();
        if (current is null && levelLoadError is null)
        {
            // Nothing chosen: the player's current level, else the first level of the game data.
            string id = GetCurrentLevelId();
            if (id.Length == 0)
                id = Data?.GetAllLevelsIds()?.FirstOrDefault() ?? "";
            current = currentLevel = id.Length > 0 ? GetLevelJson(id, false) : null;
        }
        if (current is null)
            return null;
        // Every level plays on the logic database (its game mode, turns and phases): without it the level would stop
        // at its first turn, so it is refused here with the database's own reason, as a missing game database is.
        if (Data is { LogicDB: null, LogicDBLoadError: { } noLogic })
        {
            levelLoadError = "The level \"" + current.id + "\" cannot be loaded: the logic database could not be loaded: " + noLogic + ".";
            Debug.LogError(LogTag + levelLoadError);
            currentLevel = null;
            return null;
        }
        levelJsons ??= new();
        if (!levelJsons.TryGetValue(current.id ?? "", out var source) || source is null)
        {
            // A level handed over directly (not loaded here) passes the same check before it is played.
            source = LevelJsonSerializer.DeepCopy(current);
            var problems = LevelValidator.Validate(source, Data?.GameDB);
            if (problems.Count > 0)
            {
                Refuse(current.id ?? "", current.id, problems);
                levelLoadError = "The level \"" + current.id + "\" cannot be loaded: " + lastParseError;
                currentLevel = null;
                return null;
            }
            levelJsons[current.id ?? ""] = source;
        }
        currentLevel = LevelJsonSerializer.DeepCopy(source);
        return currentLevel;
    }

    public string? GetCurrentLevelGameModeId()
    {
        if (currentLevel is null)
        {
            var level = GetCurrentLevelJson() ?? GetLevelJson(GetCurrentLevelId(), false);
            currentLevel = level;
        }
        if (currentLevel is null)
            return null;
        return GetLevelData(currentLevel.id)?.gameMode;
    }

    public string GetCurrentLevelId()
    {
        bool inMenu = Engine.Current.Scenes.ActiveScene.Name.Contains("MetaGame", StringComparison.Ordinal);
        if (inMenu && currentLevel is { id.Length: > 0 })
        {
            var last = PlayerManager.instance?.GetLastCurrentPlayerLevelDataCompleted();
            if (last is null || last.levelId != currentLevel.id)
                return currentLevel.id;
            string next = NextNumberedId(last.levelId);
            return next.Length > 0 && GetLevelData(next) is not null ? next : last.levelId;
        }
        if (!inMenu && currentLevel is { id.Length: > 0 })
            return currentLevel.id;
        var map = Singleton<MapManagerImpl>.instance;
        string mapId = PlayerManager.instance?.GetCurrentPlayerCurrentMapId() ?? "";
        return map?.GetFirstLevel(mapId)?.levelId ?? "";
    }

    /// <summary>
    /// The id after a numbered id: the trailing digits plus one, with the prefix and at least the same zero
    /// padding ("Level_0009" gives "Level_0010", "41" gives "42"); empty when the id does not end in digits.
    /// </summary>
    public static string NextNumberedId(string id)
    {
        if (string.IsNullOrEmpty(id))
            return "";
        int start = id.Length;
        while (start > 0 && char.IsAsciiDigit(id[start - 1]))
            start--;
        if (start == id.Length
            || !long.TryParse(id.AsSpan(start), NumberStyles.None, CultureInfo.InvariantCulture, out long number)
            || number == long.MaxValue)
            return "";
        int width = id.Length - start;
        return id[..start] + (number + 1).ToString(CultureInfo.InvariantCulture).PadLeft(width, '0');
    }
}
