/*
 * Builds the lists of active events from the remote configuration, as coroutines that run one
 * after the other. LoadActiveEvents sends each entry to the handler for its type; the handler
 * makes a record with defaults, lets a loader fill it, and only then checks the dates and adds it
 * to the active list. Downloads are started by StartDownload, awaited by Wait and parsed by
 * TryParse. A failed download is logged and never removes the event, which goes on with the values
 * it has. Readers of the lists should wait for OnEventsDataLoaded, since the lists are emptied
 * first and grow while loading runs.
 */
using System.Collections;
using System.Text.Json;
using Platform.Core;

namespace Vantor.Taliq;

public partial class RemoteEventManagerImpl
{
    /// <summary>Days before the start from which a streak event, and a three-star event, count as active.</summary>
    public const int GameEventPreviousDays = 1;
    /// <summary>
    /// Passed to EventOnDate, which compares exclusively: for a start of 10 May 00:00 UTC a
    /// three-star event is active from just after 7 May 00:00, a streak event from just after 9 May
    /// 00:00.
    /// </summary>
    public const int ThreeStarsEventPreviousDays = 3;

    /// <summary>Loads the entries one after the other, then announces the events. Ends on every path.</summary>
    protected IEnumerator LoadActiveEvents()
    {
        // Both lists are null until the first load. The handlers add to them without a null check,
        // so this must come before any handler runs.
        _activeGameEvents ??= new();
        _activeThreeStarsEvents ??= new();
        // A new load replaces what an earlier one found, instead of listing its events twice.
        _activeGameEvents.Clear();
        _activeThreeStarsEvents.Clear();
        if (_remoteEvents?.eventList is not { Count: > 0 } list)
        {
            // Without entries the announcement comes in the first step, before any yield, so
            // subscribers must be bound before the coroutine starts.
            OnEventsDataLoaded();
            yield break;
        }
        // The loop spans many frames, so it walks a snapshot; a change to the configuration's list
        // meanwhile would otherwise break the enumeration.
        foreach (var entry in list.ToArray())
        {
            if (entry is null)
                continue;
            // Entries of any other type are passed over without a log line. Waiting for each
            // handler keeps the active lists in configuration order.
            if (entry.type == 0)
                yield return StartCoroutine(HandleGameEvent(entry));
            else if (entry.type == 1)
                yield return StartCoroutine(HandleThreeStarsEvent(entry));
        }
        yield return WaitForEndOfFrame.Instance;
        OnEventsDataLoaded();
        yield return null;
    }

    /// <summary>
    /// Missing texts become empty strings. Missing textData and imageData are created on the entry
    /// itself, so the record and the configuration share those two objects and a change to one
    /// shows in the other.
    /// </summary>
    private static GameEventData NewGameEvent(RemoteEventsConfigData.RemoteEventConfigData entry) => new()
    {
        id = entry.id ?? "",
        startDate = entry.startDate ?? "",
        endDate = entry.endDate ?? "",
        type = entry.type,
        textData = entry.textData ??= new(),
        imageData = entry.imageData ??= new(),
    };

    /// <summary>
    /// The window is checked after loading, against the clock at that moment, so logic is also
    /// fetched for events that turn out to be inactive. An active event is also registered with the
    /// current player.
    /// </summary>
    private IEnumerator HandleGameEvent(RemoteEventsConfigData.RemoteEventConfigData entry)
    {
        var record = NewGameEvent(entry);
        if (string.IsNullOrEmpty(entry.logicDataUrl))
            yield return StartCoroutine(LoadLocalGameEventLogic(entry, record));
        else
            yield return StartCoroutine(LoadRemoteEventConfig(entry.logicDataUrl, record));
        if (EventOnDate(entry, GameEventPreviousDays))
        {
            _activeGameEvents!.Add(record);
            PlayerManager.instance?.AddCurrentPlayerEvent(record.id, false);
        }
    }

    /// <summary>
    /// Levels are not copied here, because the callers choose their source. An empty mapId matters
    /// later: GetEventNextLevelId then plays the record's levelsList instead of the map's levels.
    /// </summary>
    private static void CopyLogic(RemoteEventLogicData logic, GameEventData record)
    {
        record.dailyChallengeData = logic.dailyChallengeData;
        record.dailyChallengeId = logic.dailyChallengeId ?? "";
        record.mapId = logic.mapId ?? "";
        record.recipeId = logic.recipeId ?? "";
        record.useCheckpoint = logic.useCheckpoint;
    }

    /// <summary>
    /// Level addresses win over embedded levels, which are used only when no address is listed, not
    /// as a fallback for failed downloads. Embedded levels are shared with the configuration, not
    /// copied, so adding to the record's list would change the configuration too.
    /// </summary>
    private IEnumerator LoadLocalGameEventLogic(RemoteEventsConfigData.RemoteEventConfigData entry, GameEventData record)
    {
        if (entry.localLogicConfig is not { } logic)
            yield break;
        CopyLogic(logic, record);
        if (logic.levelsUrlList is { Count: > 0 } urls)
            yield return StartCoroutine(LoadRemoteEventLevelList(urls, record));
        else if (logic.localLevelsList is { Count: > 0 } levels)
            record.levelsList = levels;
    }

    /// <summary>Waits for a download, which ends by itself within its time-out counted in real time (a stepped or slowed
    /// game clock does not cut it short); true when it got an answer in time.</summary>
    private IEnumerator Wait(EventDownload download, bool[] inTime)
    {
        // An iterator cannot have out or ref parameters, so the outcome goes back through the
        // caller's one-element array, valid once this coroutine has ended.
        while (!download.IsDone)
            yield return null;
        inTime[0] = !download.IsTimedOut;
    }

    /// <summary>
    /// The error is null exactly when a value is returned. The JSON text "null" parses without an
    /// exception but still counts as damaged. Exceptions outside the filter go on to the caller.
    /// </summary>
    private static T? TryParse<T>(string text, out string? error) where T : class
    {
        error = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "it is empty";
            return null;
        }
        try
        {
            var parsed = JsonSerializer.Deserialize<T>(text, Korv.LevelJsonSerializer.Options);
            if (parsed is null)
                error = "it holds null";
            return parsed;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>Where a download came from, for the log: a shipped file's path, else the address.</summary>
    private static string Where(string url) =>
        url.StartsWith(EventDownload.ContentScheme, StringComparison.Ordinal)
        && Platform.Core.Engine.CurrentOrNull?.Resources.Content.Resolve(url[EventDownload.ContentScheme.Length..]) is { } file
            ? file : Ravelo.KitNet.SafeForLog(url);

    /// <summary>Downloads a logic document; null (logged) on a time-out, an error or a body that cannot be read.</summary>
    private IEnumerator DownloadLogic<T>(string url, Action<T> onLoaded) where T : class
    {
        if (string.IsNullOrEmpty(url))
        {
            Debug.LogError(LogTag + "] No logicDataUrl");
            yield break;
        }
        var download = StartDownload(url);
        var inTime = new bool[1];
        yield return StartCoroutine(Wait(download, inTime));
        // The time-out is tested first because a download made by EventDownload.TimedOut has an
        // empty Error and an empty Text, and would otherwise be reported as damaged. The callback
        // runs before this coroutine ends, so callers can read its result right after their yield.
        if (!inTime[0])
            Debug.LogError(LogTag + "] Unable to get remote data from " + url + ". Error: Connection Timeout");
        else if (download.Error.Length > 0)
            Debug.LogError(LogTag + "] Unable to get remote data from " + url + ". Error: " + download.Error);
        else if (TryParse<T>(download.Text, out string? damaged) is { } logic)
            onLoaded(logic);
        else
            Debug.LogError(LogTag + "] The event data " + Where(url) + " is damaged (" + damaged + "); the event keeps its defaults.");
    }

    private IEnumerator LoadRemoteEventConfig(string url, GameEventData record)
    {
        // Stays null when DownloadLogic failed; the record then keeps its defaults and no levels
        // are requested.
        RemoteEventLogicData? loaded = null;
        yield return StartCoroutine(DownloadLogic<RemoteEventLogicData>(url, logic => loaded = logic));
        if (loaded is not null)
        {
            CopyLogic(loaded, record);
            if (loaded.levelsUrlList is { Count: > 0 } urls)
                yield return StartCoroutine(LoadRemoteEventLevelList(urls, record));
        }
        yield return null;
    }

    /// <summary>
    /// Levels are fetched one at a time so that levelsList follows the order of the addresses. A
    /// failed one leaves no gap: if the second of three fails, the third moves to index 1 and is
    /// played at streak 1.
    /// </summary>
    private IEnumerator LoadRemoteEventLevelList(List<string> urls, GameEventData record)
    {
        if (urls is not { Count: > 0 })
            yield break;
        foreach (var url in urls.ToArray())
        {
            var download = StartDownload(url ?? "");
            var inTime = new bool[1];
            yield return StartCoroutine(Wait(download, inTime));
            if (!inTime[0])
                Debug.LogError(LogTag + "] Unable to get remote level from " + url + ". Error: Connection Timeout");
            else if (download.Error.Length > 0)
                Debug.LogError(LogTag + "] Unable to get remote level from " + url + ". Error: " + download.Error);
            else if (TryParse<Korv.LevelJson>(download.Text, out string? damaged) is { } level)
                record.levelsList.Add(level);
            else
                Debug.LogError(LogTag + "] The event level " + Where(url ?? "") + " is damaged (" + damaged + "); it is left out.");
        }
        yield return null;
    }

    /// <summary>
    /// This type has only the download route: an empty address is logged by DownloadLogic and the
    /// record, with its defaults, is still listed when the dates fit.
    /// </summary>
    private IEnumerator HandleThreeStarsEvent(RemoteEventsConfigData.RemoteEventConfigData entry)
    {
        var record = new ThreeStarsGameEventData
        {
            id = entry.id ?? "",
            startDate = entry.startDate ?? "",
            endDate = entry.endDate ?? "",
            type = entry.type,
            textData = entry.textData ??= new(),
            imageData = entry.imageData ??= new(),
        };
        yield return StartCoroutine(LoadRemoteThreeStartEventConfig(entry.logicDataUrl ?? "", record));
        if (EventOnDate(entry, ThreeStarsEventPreviousDays))
            _activeThreeStarsEvents!.Add(record);
    }

    /// <summary>The three-star event's logic: the remote-logic download, whose values go into the record; without a
    /// usable download the record keeps its defaults.</summary>
    private IEnumerator LoadRemoteThreeStartEventConfig(string url, ThreeStarsGameEventData record)
    {
        yield return StartCoroutine(DownloadLogic<RemoteThreeStarsEventLogicData>(url, logic =>
        {
            record.enable = logic.enable;
            record.minLevelToUnlock = logic.minLevelToUnlock;
            record.levelAmount = logic.levelAmount;
            record.minLevelInclude = logic.minLevelInclude;
        }));
        yield return null;
    }
}
