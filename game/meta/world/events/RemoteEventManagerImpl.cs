using System.Globalization;
using Platform.Core;
using Platform.Net;

namespace Vantor.Taliq;

/// <summary>
/// The live events: turns the remote configuration's event list into streak events and three-star events,
/// keeps those inside their active window, decides which are coming, restarts an event for play and gives its
/// next level. Loading runs as one frame-stepped task, entry after entry, and always ends with
/// <see cref="OnEventsDataLoaded"/>. Main thread only.
/// </summary>
public partial class RemoteEventManagerImpl : Common.Manager
{
    public const float ConnectionTimeout = 5f;
    public const string DEFAULT_CONFIG_ID = "default";

    /// <summary>Every loading task ends with it, with or without events.</summary>
    public static event Action OnEventsDataLoaded = delegate { };

    protected RemoteEventsConfigData? _remoteEvents;
    protected List<GameEventData>? _activeGameEvents;
    protected List<ThreeStarsGameEventData>? _activeThreeStarsEvents;
    public Korv.RemoteEventConfigData? config;

    /// <summary>Starts a download; the shipped stand-in or HTTP unless a test sets it.</summary>
    public Func<string, EventDownload>? downloader;

    private HttpService? _http;

    private string LogTag => "[" + GetType().Name;

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        config ??= Singleton<Korv.DataManagerImpl>.instance?.GetRemoteEventConfigData(DEFAULT_CONFIG_ID);
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        syncRemoteEvents();
        StartCoroutine(LoadActiveEvents());
    }

    protected override void OnDestroy() => _http?.Dispose();

    public void syncRemoteEvents() => _remoteEvents = Singleton<RemoteConfigManagerImpl>.instance?.GetRemoteEvents();

    public RemoteEventsConfigData? GetEvents()
    {
        if (_remoteEvents is null)
            syncRemoteEvents();
        return _remoteEvents;
    }

    /// <summary>The active streak events; null (never an empty list) when there are none.</summary>
    public List<GameEventData>? GetActiveEvents() => _activeGameEvents is { Count: > 0 } list ? list : null;

    public GameEventData? GetActiveEvent(string eventId) =>
        _activeGameEvents?.FirstOrDefault(e => e is not null && string.Equals(e.id, eventId, StringComparison.Ordinal));

    public ThreeStarsGameEventData? GetActiveThreeStarEvent() => _activeThreeStarsEvents?.FirstOrDefault(e => e is not null);

    /// <summary>The streak events of the configuration that will be announced within three days, in order.</summary>
    public List<RemoteEventsConfigData.RemoteEventConfigData> GetCommingEvent() =>
        _remoteEvents?.eventList?.Where(e => e is not null && e.type == 0 && EventOnWeek(e)).ToList() ?? new();

    /// <summary>Inside the active window: from <paramref name="previousDays"/> days before the start to the end.</summary>
    public bool EventOnDate(RemoteEventsConfigData.RemoteEventConfigData remoteEvent, int previousDays)
    {
        if (!TryReadDates(remoteEvent.startDate, remoteEvent.endDate, out var start, out var end))
            return false;
        var now = WallClock.UtcNow;
        return now > start.AddDays(-previousDays) && now < end;
    }

    /// <summary>Inside the coming window: between four days and one day before the start.</summary>
    public bool EventOnWeek(RemoteEventsConfigData.RemoteEventConfigData remoteEvent)
    {
        if (!TryReadDates(remoteEvent.startDate, remoteEvent.endDate, out var start, out _))
            return false;
        var now = WallClock.UtcNow;
        return now < start.AddDays(-1) && now > start.AddDays(-4);
    }

    /// <summary>An event's start and end texts read as UTC moments; false when either is empty or unreadable.</summary>
    public static bool TryReadDates(string? startText, string? endText, out DateTime start, out DateTime end)
    {
        end = default;
        return TryReadDate(startText, out start) & TryReadDate(endText, out end);
    }

    public static bool TryReadDate(string? text, out DateTime moment)
    {
        moment = default;
        if (string.IsNullOrEmpty(text))
            return false;
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out moment);
    }

    public int GetMinLevelToUnlockEvents()
    {
        if (config is null)
            return 0;
        int remote = Singleton<RemoteConfigManagerImpl>.instance?.MinLevelToUnlockEvents() ?? -1;
        return remote == -1 ? config.minLevelToUnlock : remote;
    }

    public bool IsEventsEnable()
    {
        if (config is null)
            return false;
        if (!(Singleton<RemoteConfigManagerImpl>.instance?.EventsEnable() ?? false) || !config.enable)
            return false;
        var players = PlayerManager.instance;
        int index = players?.GetPlayerCurrentLevelIndex(players.currentPlayerId) ?? 0;
        return index >= GetMinLevelToUnlockEvents();
    }

    /// <summary>Gives the player a record of every active streak event it lacks, without saving.</summary>
    public void SyncPlayerEvents(PlayerData player)
    {
        if (GetActiveEvents() is not { } events || PlayerManager.instance is not { } players)
            return;
        foreach (var gameEvent in events)
            if (players.GetPlayerEvent(player, gameEvent.id) is null)
                players.AddEvent(player, gameEvent.id, false);
    }

    /// <summary>Starts an event's streak again: a fresh event run on the blackboard, the player's record back at
    /// 0 (saved) and the level manager on the event's first level.</summary>
    public void ResetEvent(GameEventData gameEvent)
    {
        var blackboard = Singleton<BlackboardImpl>.instance;
        var run = new EventTransientData();
        if (blackboard is not null)
            blackboard.transientData.events = run;
        PlayerManager.instance?.ResetCurrentPlayerEvent(gameEvent.id, true);
        run.currentEvent = gameEvent;
        if (Singleton<Korv.LevelManagerImpl>.instance is { } levels)
            levels.currentLevel = GetEventNextLevelId(gameEvent);
    }

    /// <summary>The level the player plays next on the event: the one at the player's streak count, from the
    /// event's own levels or from its map; null past the end, without a player record or without levels.</summary>
    public Korv.LevelJson? GetEventNextLevelId(GameEventData? eventData)
    {
        if (eventData is null)
            return null;
        var entry = PlayerManager.instance?.GetCurrentPlayerEvent(eventData.id);
        if (entry is null)
            return null;
        int streak = entry.currentStreakLevels;
        if (string.IsNullOrEmpty(eventData.mapId))
            return eventData.levelsList is { Count: > 0 } levels && streak >= 0 && streak < levels.Count ? levels[streak] : null;
        var mapLevels = Singleton<MapManagerImpl>.instance?.GetAllMapLevels(eventData.mapId);
        if (mapLevels is not { Count: > 0 } || streak < 0 || streak >= mapLevels.Count)
            return null;
        string levelId = mapLevels[streak]?.levelId ?? "";
        return levelId.Length == 0 ? null : Singleton<Korv.LevelManagerImpl>.instance?.GetLevelJson(levelId, true);
    }

    private HttpService Http() => _http ??= new HttpService(Engine.Current.Dispatcher);

    protected EventDownload StartDownload(string url) => downloader?.Invoke(url) ?? EventDownload.Start(url, Http);
}
