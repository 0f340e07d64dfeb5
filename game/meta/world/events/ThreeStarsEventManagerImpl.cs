/*
 * Runs the three-star event on top of the event that RemoteEventManagerImpl has loaded. Init takes
 * that event and requests two player lists, friends and all users, whose answers arrive through
 * IRemoteDBController events. Each answer sets a loaded flag, and the database answer that finds
 * the other flag set calls CheckEvent, which has the player manager create the selection or fill
 * its friends list. GenerateSelectedLevels picks from the player's own records;
 * GenerateSelectedFriendsLevels matches such a pick against the stored player lists.
 */
using Platform.Randomness;
using static Vantor.Taliq.PlayerThreeStarsEventData;

namespace Vantor.Taliq;

/// <summary>
/// The three-star event: whether it runs for the player, which of the player's levels it asks to improve (one
/// from each block of 35 level records, the last one already at three stars) and, from friends or other players
/// of the remote user database, who scored better on which level. The player manager stores the selections.
/// Main thread only.
/// </summary>
public class ThreeStarsEventManagerImpl : Common.Manager
{
    /// <summary>
    /// Size of a slot's block of records, and also the index where the fallback range of
    /// SelectLevelToEvent begins.
    /// </summary>
    public const int LEVEL_X_MAP = 35;
    public const int FriendsAttempts = 5;
    public const int AllUsersLimit = 100;

    /// <summary>A better result of another player on a level.</summary>
    public class RemoteLevelSelectedData
    {
        public RemoteUserData remoteUserData = new();
        public PlayerLevelData remoteLevelData = new();
    }

    public ThreeStarsGameEventData? activeEvent;
    /// <summary>
    /// Null until an answer arrives, and for friends also when there are no ids to look up; Walk
    /// treats null like an empty list.
    /// </summary>
    protected List<RemoteUserData>? _remoteFriends;
    protected List<RemoteUserData>? _allUsers;
    /// <summary>
    /// True means the request is settled, not that players were found: a failed database fetch sets
    /// it too, so that the check does not wait forever.
    /// </summary>
    public bool remoteFriendsLoaded;
    public bool remoteAllUsersLoaded;

    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        // An event already set is kept. Otherwise the event loading must have listed one by now,
        // or Init stops here and requests nothing.
        activeEvent ??= GetActiveEvent();
        if (activeEvent is null)
            return;
        // The flags are lowered before the requests go out, so an answer delivered during the call
        // is not wiped.
        remoteFriendsLoaded = false;
        remoteAllUsersLoaded = false;
        GetAllUsers();
        GetFriends();
        // Checked at once as well, so the player's own selection need not wait for the answers; a
        // later check can fill the friends list.
        CheckEvent();
    }

    /// <summary>
    /// The names are easy to mix up: the OnUsersListFetch events feed the friends, the OnUsersFetch
    /// events feed the list of all users.
    /// </summary>
    protected override void BindEvents()
    {
        base.BindEvents();
        Listen<List<RemoteUserData>>(h => IRemoteDBController.OnUsersListFetchSuccess += h, h => IRemoteDBController.OnUsersListFetchSuccess -= h, HandleUsersListFetchSuccess);
        Listen(h => IRemoteDBController.OnUsersListFetchFailed += h, h => IRemoteDBController.OnUsersListFetchFailed -= h, HandleUsersListFetchFailed);
        Listen<List<RemoteUserData>>(h => IRemoteDBController.OnUsersFetchSuccess += h, h => IRemoteDBController.OnUsersFetchSuccess -= h, HandleUsersFetchSuccess);
        Listen(h => IRemoteDBController.OnUsersFetchFailed += h, h => IRemoteDBController.OnUsersFetchFailed -= h, HandleUsersFetchFailed);
    }

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    public ThreeStarsGameEventData? GetActiveEvent() => Singleton<RemoteEventManagerImpl>.instance?.GetActiveThreeStarEvent();

    public bool IsEventsEnable() => activeEvent is { enable: true };

    /// <summary>
    /// The bound is inclusive: with minLevelToUnlock 20, level index 20 passes and 19 does not.
    /// False without an event or a player manager.
    /// </summary>
    public bool IsEventMinLevel() => activeEvent is { } active && Players is { } players && players.GetPlayerCurrentLevelIndex(players.currentPlayerId) >= active.minLevelToUnlock;

    public int GetMinLevelToUnlock() => activeEvent?.minLevelToUnlock ?? 0;

    public string GetEventStartDate() => activeEvent?.startDate ?? "";

    public string GetEventEndDate() => activeEvent?.endDate ?? "";

    public PlayerThreeStarsEventData? GetActiveThreesStarsEvent() => Players?.GetCurrentPlayerThreeStarsEvent();

    /// <summary>Creates the player's selection for the running event, or completes an empty friends list.</summary>
    public void CheckEvent()
    {
        if (activeEvent is not { enable: true } || !IsEventMinLevel() || Players is not { } players)
            return;
        var data = players.GetCurrentPlayerThreeStarsEvent();
        // A selection that is missing, has the time stamp -1 or belongs to another event is
        // replaced as a whole. A current one is kept, so repeated checks do not reshuffle the
        // player's levels.
        if (data is null || data.startTimeStamp == -1 || data.id != activeEvent.id)
        {
            players.AddOrReplaceCurrentPlayerThreeStarsEvent(activeEvent.id, true);
            return;
        }
        if (!(Singleton<FacebookManager>.instance?.IsLoggedIn() ?? false))
            return;
        // Only an existing, empty list is filled; a null list and one that already has entries are
        // left alone.
        if (data.selectedFriendsLevels is { Count: 0 })
            players.AddFriendsLevelsToCurrentEventCurrentPlayer(true);
    }

    /// <summary>
    /// Without forceCheck nothing happens until both player lists are settled.
    /// </summary>
    public void TryToCheckEvent(bool forceCheck)
    {
        if (forceCheck || (remoteFriendsLoaded && remoteAllUsersLoaded))
            CheckEvent();
    }

    /// <summary>
    /// Null records are dropped and the order is kept. Slot blocks are counted by position in this
    /// list, not by level id.
    /// </summary>
    private static List<PlayerLevelData> Records() => Players?.GetCurrentPlayerLevels()?.Where(l => l is not null).Select(l => l!).ToList() ?? new();

    /// <summary>The levels the event asks about: one per slot, then the best-scored records for the slots left empty.</summary>
    public List<ThreeStarsEventLevel> GenerateSelectedLevels(bool online)
    {
        var records = Records();
        var selected = new List<ThreeStarsEventLevel>();
        int amount = activeEvent?.levelAmount ?? 0;
        if (records.Count == 0 || amount <= 0)
            return selected;
        for (int slot = 0; slot < amount; slot++)
            if (SelectLevelToEvent(records, slot, amount, online, selected) is { } level)
                selected.Add(new ThreeStarsEventLevel { levelId = level.levelId, points = level.score, stars = level.stars });
        // Fillers go by score alone, and equal scores keep their record order. With 2 records and
        // levelAmount 5 no slot finds a block, both records become fillers and the result has 2
        // entries, so callers cannot rely on a full list.
        if (selected.Count < amount)
        {
            foreach (var level in records.OrderByDescending(l => l.score).Take(amount - selected.Count))
                selected.Add(new ThreeStarsEventLevel { levelId = level.levelId, points = level.score, stars = level.stars });
        }
        return selected;
    }

    /// <summary>A level of the slot's block that qualifies, from a random start; null for an empty or backward
    /// range, for no qualifying level, or when the first qualifying one is already selected.</summary>
    private PlayerLevelData? SelectLevelToEvent(List<PlayerLevelData> records, int slot, int amount, bool online, List<ThreeStarsEventLevel> selected)
    {
        int n = records.Count;
        // The range excludes end. With 100 records slot 1 covers 35 to 69, while slot 2 would end
        // at 105 and falls back to 35 to 98. With 30 records the fallback runs from 35 to 29, so
        // the size is negative and the slot stays empty.
        int first = slot == 0 ? activeEvent!.minLevelInclude : slot * LEVEL_X_MAP;
        int end = slot * LEVEL_X_MAP + LEVEL_X_MAP;
        if (end >= n || first >= n)
        {
            first = LEVEL_X_MAP;
            end = n - 1;
        }
        int size = end - first;
        if (size <= 0)
            return null;
        int start = first + RandomSource.Current.Range(0, Math.Max(size - 1, 0));
        // Only an offline selection asks for a level already at three stars, in its last slot; an
        // online one wants levels below three stars in each slot.
        bool lastOfStars = !online && slot == amount - 1;
        var tutorials = Singleton<Korv.LevelTutorialManagerImpl>.instance;
        for (int step = 0; step < size; step++)
        {
            // Wraps around inside the range so that each record is tried once: with first 35, size
            // 35 and start 60 it reads 60 to 69, then 35 to 59.
            var level = records[first + (start - first + step) % size];
            // Levels that have a tutorial are not offered; without a tutorial manager none is
            // skipped.
            if (tutorials?.GetLevelTutorial(level.levelId) is not null)
                continue;
            // The first match ends the search even if it is a duplicate; GenerateSelectedLevels
            // then fills the empty slot by score.
            if (lastOfStars ? level.stars == 3 : level.stars < 3)
                return selected.Any(s => s.levelId == level.levelId) ? null : level;
        }
        return null;
    }

    /// <summary>Other players' better results on an online selection; up to five tries for a full list.</summary>
    public List<ThreeStarsEventFriendsLevel> GenerateSelectedFriendsLevels()
    {
        var result = new List<ThreeStarsEventFriendsLevel>();
        int amount = activeEvent?.levelAmount ?? 0;
        // Each try starts from nothing with a new random selection, and the last try is returned
        // even when it is short. With an amount of 0 the empty list already counts as full and the
        // loop ends at once.
        for (int attempt = 0; attempt < FriendsAttempts; attempt++)
        {
            result = new List<ThreeStarsEventFriendsLevel>();
            foreach (var level in GenerateSelectedLevels(true))
            {
                // The list built so far is passed along so that players already used in this try
                // are avoided where possible.
                if (GetFriendsLevelWithMoreScore(level, result) is not { } better)
                    continue;
                result.Add(new ThreeStarsEventFriendsLevel
                {
                    levelId = level.levelId,
                    friendsPoints = better.remoteLevelData.score,
                    friendStars = better.remoteLevelData.stars,
                    friendId = better.remoteUserData.id,
                    friendTotalStars = better.remoteUserData.stars,
                });
            }
            if (result.Count == amount)
                break;
        }
        return result;
    }

    /// <summary>
    /// The score must be strictly higher; an equal one does not count. A user without a saved game
    /// gives null.
    /// </summary>
    private static PlayerLevelData? BetterRecord(RemoteUserData user, ThreeStarsEventLevel level) =>
        user.SavedGame?.levels?.FirstOrDefault(l => l is not null && l.levelId == level.levelId && l.score > level.points);

    /// <summary>
    /// randomStart sets two things: where the walk begins and whether players already chosen are
    /// skipped. With 5 users and start 3 the order is 3, 4, 0, 1, 2; without it the walk begins at
    /// 0 and may return the same player again.
    /// </summary>
    private static RemoteLevelSelectedData? Walk(List<RemoteUserData>? users, ThreeStarsEventLevel level, List<ThreeStarsEventFriendsLevel> chosen, bool randomStart)
    {
        if (users is not { Count: > 0 })
            return null;
        int start = randomStart ? RandomSource.Current.Range(0, users.Count) : 0;
        for (int step = 0; step < users.Count; step++)
        {
            var user = users[(start + step) % users.Count];
            if (user is null || (randomStart && IsSelectedUserId(chosen, user.id)))
                continue;
            if (user.SavedGame?.levels is not { Count: > 0 })
                continue;
            if (BetterRecord(user, level) is { } record)
                return new RemoteLevelSelectedData { remoteUserData = user, remoteLevelData = record };
        }
        return null;
    }

    /// <summary>Whether a level of the list already names that player as its friend.</summary>
    public static bool IsSelectedUserId(List<ThreeStarsEventFriendsLevel> chosen, string? userId) => chosen.Any(c => c.friendId == userId);

    /// <summary>A friend with a better score first, then another player, then anyone already used.</summary>
    public RemoteLevelSelectedData? GetFriendsLevelWithMoreScore(ThreeStarsEventLevel level, List<ThreeStarsEventFriendsLevel> chosen) =>
        Walk(_remoteFriends, level, chosen, true) ?? Walk(_allUsers, level, chosen, true) ?? Walk(_allUsers, level, chosen, false);

    /// <summary>
    /// First of two steps: the friend ids come from here, and HandleGetFriendsSuccess then asks the
    /// database for their saved games.
    /// </summary>
    public virtual void GetFriends() => Singleton<FacebookManager>.instance?.GetFriends(HandleGetFriendsSuccess, HandleGetFriendsError);

    public virtual void GetAllUsers() => Singleton<RemoteDBManagerImpl>.instance?.FetchAllUsers(AllUsersLimit);

    private void HandleGetFriendsSuccess(List<FBUser> friends)
    {
        var ids = friends?.Where(f => f is not null).Select(f => f.id).ToList() ?? new();
        // With no ids no database request is sent and no answer event will follow, so the friends
        // are marked as settled here.
        if (ids.Count == 0)
        {
            _remoteFriends = null;
            remoteFriendsLoaded = true;
            return;
        }
        Singleton<RemoteDBManagerImpl>.instance?.FetchUsers(ids);
    }

    /// <summary>
    /// Checks without waiting for the list of all users.
    /// </summary>
    private void HandleGetFriendsError() => CheckEvent();

    /// <summary>
    /// The friends and all-users answers may come in either order; the check waits for the second,
    /// so that a friends selection can draw on both lists.
    /// </summary>
    private void HandleUsersListFetchSuccess(List<RemoteUserData> users)
    {
        _remoteFriends = users;
        remoteFriendsLoaded = true;
        if (remoteAllUsersLoaded)
            CheckEvent();
    }

    /// <summary>
    /// A failure leaves the stored friends as they were and still counts as settled.
    /// </summary>
    private void HandleUsersListFetchFailed()
    {
        remoteFriendsLoaded = true;
        if (remoteAllUsersLoaded)
            CheckEvent();
    }

    private void HandleUsersFetchSuccess(List<RemoteUserData> users)
    {
        _allUsers = users;
        remoteAllUsersLoaded = true;
        if (remoteFriendsLoaded)
            CheckEvent();
    }

    private void HandleUsersFetchFailed()
    {
        // The selection can then still be made from the friends alone.
        remoteAllUsersLoaded = true;
        if (remoteFriendsLoaded)
            CheckEvent();
    }

    /// <summary>Sets the players a test or the remote database answered with.</summary>
    public void SetUsers(List<RemoteUserData>? friends, List<RemoteUserData>? allUsers)
    {
        // Replaces only the lists: the loaded flags stay as they are and no check is started, so
        // the new players count from the next friends selection on.
        _remoteFriends = friends;
        _allUsers = allUsers;
    }
}
