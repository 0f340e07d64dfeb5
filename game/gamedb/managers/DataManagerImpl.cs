using Platform.Resources;

namespace Vantor.Korv;

/// <summary>
/// Owns the game database and the logic database: <see cref="Common.Manager.Init"/> imports both shipped texts
/// (logic first), builds one data controller per record kind and announces each loaded database; the getters
/// then hand out fresh records. Main thread only.
/// </summary>
/// <remarks>
/// A text that is missing, empty or fails to import is logged as an error naming the database; the database is
/// not announced and the previous database and controllers stay in use (none at first start).
/// </remarks>
public partial class DataManagerImpl : Common.Manager, IThumbnailDataSource, Common.UI.IPopUpDataSource
{
    public const string GameDBResourcePath = "gamedb/GameDB";
    public const string LogicDBResourcePath = "gamedb/LogicDB";

    public static event Action<GameDBKorvLogic.GameDB>? OnLogicDBLoaded;
    public static event Action<GameDBKorv.GameDB>? OnGameDBLoaded;

    /// <summary>The game-database text; when unassigned, the shipped text at <see cref="GameDBResourcePath"/>.</summary>
    public TextAsset? GameDBJson;
    /// <summary>The logic-database text; when unassigned, the shipped text at <see cref="LogicDBResourcePath"/>.</summary>
    public TextAsset? LogicDBJson;

    protected GameDBKorv.GameDB? gameDB;
    protected GameDBKorvLogic.GameDB? logicDB;

    public GameDBKorv.GameDB? GameDB => gameDB;
    public GameDBKorvLogic.GameDB? LogicDB => logicDB;

    /// <summary>Why the last load of the game database failed; null after a success.</summary>
    public string? GameDBLoadError { get; private set; }
    /// <summary>Why the last load of the logic database failed; null after a success.</summary>
    public string? LogicDBLoadError { get; private set; }

    private Vantor.Taliq.IRemoteConfig? _remoteConfig;

    public override void Init(bool forceInit) => base.Init(forceInit);

    /// <summary>A remote-configuration value; the type's default before the first initialisation.</summary>
    public T GetRemoteConfigValue<T>(string key) => _remoteConfig is null ? default! : _remoteConfig.GetRemoteConfigValue<T>(key);

    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        ConfigureRemoteDatabase();
        if (logicDB is not null && !forceInit)
            OnLogicDBLoaded?.Invoke(logicDB);
        else if (Import(LogicDBJson, LogicDBResourcePath, "logicDB", name => new GameDBKorvLogic.GameDB(name)) is { } logic)
        {
            logicDB = logic;
            LogicDBLoadError = null;
            LogicDBLoadedActions();
        }
        else
            LogicDBLoadError = _lastError;

        if (gameDB is not null && !forceInit)
            OnGameDBLoaded?.Invoke(gameDB);
        else if (Import(GameDBJson, GameDBResourcePath, "gameDB", name => new GameDBKorv.GameDB(name)) is { } game)
        {
            gameDB = game;
            GameDBLoadError = null;
            GameDBLoadedActions();
        }
        else
            GameDBLoadError = _lastError;
    }

    private string? _lastError;

    /// <summary>The game's remote configuration with its defaults; no fetch and no remote database update start.</summary>
    private void ConfigureRemoteDatabase()
    {
        _remoteConfig = new Vantor.Taliq.FirebaseRemoteConfigImpl();
        _remoteConfig.Initialize();
    }

    /// <summary>A new database filled from the text, or null (after logging why) when it cannot be had.</summary>
    private D? Import<D>(TextAsset? asset, string resourcePath, string name, Func<string, D> create) where D : GameDBLibrary.GameDBBase
    {
        _lastError = null;
        // The shipped text's file, named when it is damaged; a text handed in (tests, tools) has none.
        string? file = asset is null ? Platform.Core.Engine.CurrentOrNull?.Resources.TextFile(resourcePath) : null;
        var text = (asset ?? LoadShipped(resourcePath))?.Text;
        if (string.IsNullOrEmpty(text))
            return Fail<D>(name, "no database text (" + resourcePath + ")", file is null ? null : "the database file " + file + " is missing or empty");
        var database = create(name);
        var error = database.Import(text, notify: false);
        return error is null ? database : Fail<D>(name, error.Message, file is null ? null : "the database file " + file + " is damaged");
    }

    private D? Fail<D>(string name, string reason, string? damaged) where D : class
    {
        var kept = (name == "gameDB" ? gameDB is not null : logicDB is not null) ? "the previous database stays in use" : "no database is loaded";
        _lastError = damaged is null ? reason : damaged + ": " + reason;
        var what = name == "gameDB" ? "] Unable to load game db" : "] Unable to load logic db";
        Debug.LogError("[" + GetType().Name + what + ": " + name + ": " + reason + "; " + kept + "." + (damaged is null ? "" : " T" + damaged[1..] + "."));
        return null;
    }

    private TextAsset? LoadShipped(string resourcePath) =>
        Platform.Core.Engine.CurrentOrNull?.Resources.Load<TextAsset>(resourcePath);

    protected void LogicDBLoadedActions()
    {
        Debug.Log("[" + GetType().Name + "] Logic DB loaded.");
        initLogicDataControllers();
        if (logicDB is not null)
            OnLogicDBLoaded?.Invoke(logicDB);
    }

    protected virtual void GameDBLoadedActions()
    {
        Debug.Log("[" + GetType().Name + "] Game DB loaded.");
        initGameDataControllers();
        if (gameDB is not null)
            OnGameDBLoaded?.Invoke(gameDB);
    }
}
