/*
 * Keeps two kinds of event record on the player: a list of live events found by id, and one
 * three-star event with its chosen levels. Live events are added once, gather a streak, and are
 * then completed or reset in place. The three-star record is filled from the dates and level picks
 * that World supplies, and later marked as claimed. Methods that change data look records up
 * through the overload taking PlayerData, which has no side effects; the overload taking a player
 * id may ask World to add events.
 */
using System.Globalization;

namespace Vantor.Taliq;

/// <summary>Live-event progress and the three-star event of the player.</summary>
public partial class PlayerManagerImpl
{
    /// <summary>
    /// Amount submitted when the current player's event is completed.
    /// </summary>
    public const int LIVE_EVENT_SCORE_AMOUNT = 401;

    public List<PlayerEventData>? GetPlayerEvents(string playerId) => GetPlayerData(playerId)?.events;
    public List<PlayerEventData>? GetCurrentPlayerEvents() => GetPlayerEvents(currentPlayerId);

    /// <summary>
    /// A plain lookup: a null player, an empty list and an unknown id all give null, and nothing is
    /// added.
    /// </summary>
    public PlayerEventData? GetPlayerEvent(PlayerData? player, string eventId) =>
        player?.events is { Count: > 0 } list ? list.FirstOrDefault(e => e is not null && e.eventId == eventId) : null;

    /// <summary>The player's record of the event; a miss asks the event manager to add the active events (seen on the next call).</summary>
    public PlayerEventData? GetPlayerEvent(string playerId, string eventId)
    {
        var player = GetPlayerData(playerId);
        var found = GetPlayerEvent(player, eventId);
        // The sync runs only for a known player. The result found before it is still what is
        // returned, so a caller that gets null has to ask again to see an added record.
        if (found is null && player is not null)
            World.SyncPlayerEvents(player);
        return found;
    }

    public PlayerEventData? GetCurrentPlayerEvent(string eventId) => GetPlayerEvent(currentPlayerId, eventId);

    public void AddEvent(PlayerData? player, string eventId, bool saveOnFinish)
    {
        if (player is null)
            return;
        var list = player.events ??= new();
        // An event already in the list keeps its streak and completed flag; adding it again only
        // leads to the save.
        if (!list.Any(e => e is not null && e.eventId == eventId))
            list.Add(new PlayerEventData { eventId = eventId ?? "" });
        Save(player.id, saveOnFinish);
    }

    public void AddEvent(string playerId, string eventId, bool saveOnFinish) => AddEvent(GetPlayerData(playerId), eventId, saveOnFinish);

    public void AddCurrentPlayerEvent(string eventId, bool saveOnFinish) => AddEvent(currentPlayerId, eventId, saveOnFinish);

    public void AddCurrentEventProgression(string playerId, string eventId, bool saveOnFinish)
    {
        // An unknown event changes nothing and is not requested from World, but the save below
        // still runs.
        if (GetPlayerEvent(GetPlayerData(playerId), eventId) is { } entry)
            entry.currentStreakLevels++;
        Save(playerId, saveOnFinish);
    }

    public void AddCurrentPlayerCurrentEventProgression(string eventId, bool saveOnFinish) => AddCurrentEventProgression(currentPlayerId, eventId, saveOnFinish);

    public void CompleteEvent(string playerId, string eventId, string recipeId, bool saveOnFinish)
    {
        if (GetPlayerData(playerId) is not { events.Count: > 0 } player)
            return;
        if (GetPlayerEvent(player, eventId) is { } entry)
        {
            entry.completed = true;
            // Passes false because the save at the end of this method comes after both changes.
            AddPlayerEventUnlockedRecipe(currentPlayerId, recipeId, false);
        }
        Save(playerId, saveOnFinish);
    }

    public void CompleteCurrentPlayerEvent(string eventId, string recipeId, bool saveOnFinish)
    {
        CompleteEvent(currentPlayerId, eventId, recipeId, saveOnFinish);
        // Submitted after the completion call returns, whether or not a record of the event was
        // found.
        World.SubmitScoreAmount(LIVE_EVENT_SCORE_AMOUNT);
    }

    public void ResetEvent(string playerId, string eventId, bool saveOnFinish)
    {
        // The record stays in the list with its id; only the completed flag and the streak go back
        // to the start.
        if (GetPlayerEvent(GetPlayerData(playerId), eventId) is { } entry)
        {
            entry.completed = false;
            entry.currentStreakLevels = 0;
        }
        Save(playerId, saveOnFinish);
    }

    public void ResetCurrentPlayerEvent(string eventId, bool saveOnFinish) => ResetEvent(currentPlayerId, eventId, saveOnFinish);

    public PlayerThreeStarsEventData? GetPlayerThreeStarsEvent(string playerId) => GetPlayerData(playerId)?.threeStarEvent;
    public PlayerThreeStarsEventData? GetCurrentPlayerThreeStarsEvent() => GetPlayerThreeStarsEvent(currentPlayerId);

    /// <summary>Starts (or restarts, keeping the record) the three-star event of the active dates.</summary>
    public void AddOrReplacePlayerThreeStarsEvent(string playerId, string eventId, bool saveOnFinish)
    {
        if (GetPlayerData(playerId) is not { } player)
            return;
        var (startText, endText) = World.GetThreeStarsEventDates();
        // Unreadable dates leave the record as it is, like missing ones. The stamps are UTC, as the checker reads them.
        if (RemoteEventManagerImpl.TryReadDates(startText, endText, out var start, out var end))
        {
            // An existing record is filled again, so fields not set here keep their values. It is
            // attached to the player last, once the levels and stamps are in.
            var record = player.threeStarEvent ?? new PlayerThreeStarsEventData();
            record.id = eventId ?? "";
            record.starsCompleted = record.friendsCompleted = record.starsClaimed = record.friendsClaimed = false;
            record.selectedLevels = World.GenerateSelectedLevels(false);
            record.selectedFriendsLevels = World.GenerateSelectedFriendsLevels();
            // Ticks count from year 1, while a FILETIME counts from 1601, so these stamps must not
            // be compared with the FILETIME values used for item unlocks.
            record.startTimeStamp = start.Ticks;
            record.endTimeStamp = end.Ticks;
            player.threeStarEvent = record;
        }
        Save(playerId, saveOnFinish);
    }

    public void AddOrReplaceCurrentPlayerThreeStarsEvent(string eventId, bool saveOnFinish) => AddOrReplacePlayerThreeStarsEvent(currentPlayerId, eventId, saveOnFinish);

    public void AddFriendsLevelsToCurrentEvent(string playerId, bool saveOnFinish)
    {
        if (GetPlayerData(playerId)?.threeStarEvent is { } record)
        {
            /// <summary>
            /// Only the friends' levels are replaced. The player's own levels, the dates and the
            /// completed and claimed flags stay as they are.
            /// </summary>
            record.selectedFriendsLevels = World.GenerateSelectedFriendsLevels();
            Save(playerId, saveOnFinish);
        }
        // Raised even when the player has no three-star record, so a listener waiting for the load
        // is still told that it ended.
        RaiseThreeStarsEventFriendsLoaded();
    }

    public void AddFriendsLevelsToCurrentEventCurrentPlayer(bool saveOnFinish) => AddFriendsLevelsToCurrentEvent(currentPlayerId, saveOnFinish);

    public void SetClaimedToCurrentEvent(string playerId, bool online, bool saveOnFinish)
    {
        if (GetPlayerData(playerId)?.threeStarEvent is { } record)
        {
            /// <summary>
            /// The two prizes are claimed separately: online marks the friends' prize, otherwise
            /// the prize for the player's own levels is marked.
            /// </summary>
            if (online)
                record.friendsClaimed = true;
            else
                record.starsClaimed = true;
        }
        Save(playerId, saveOnFinish);
    }

    public void SetClaimedToCurrentEventCurrentPlayer(bool online, bool saveOnFinish) => SetClaimedToCurrentEvent(currentPlayerId, online, saveOnFinish);
}
