/*
 * Keeps the player's stocks of power-ups and boosters, the set of active power-ups, and the
 * unlocks a level offers. Methods that change a stock follow one path: Player fetches the record
 * or logs the failure, the entry is found by id, the amount is held at 0 or above, an event is
 * raised, and Save writes if asked. Unlocking differs between the two kinds: a missing booster is
 * created with a starting amount, a missing power-up is not created. Player and Save also serve
 * the mission and reward methods of this class.
 */
namespace Vantor.Taliq;

/// <summary>Power-ups and boosters: amounts never drop below 0, entries are never removed, locks only open.</summary>
public partial class PlayerManagerImpl
{
    public List<PlayerPowerUpData>? GetPlayerPoweUps(string playerId) => GetPlayerData(playerId)?.powerUps;
    public List<PlayerPowerUpData>? GetCurrentPlayerPowerUps() => GetPlayerPoweUps(currentPlayerId);

    public PlayerPowerUpData? GetPlayerPowerUp(string playerId, string powerUpId) => FirstPowerUp(GetPlayerData(playerId)?.powerUps, powerUpId);

    public List<string>? GetPlayerActivePowerUps(string playerId) => GetPlayerData(playerId)?.activePowerUps;
    public List<string>? GetCurrentPlayerActivePowerUps() => GetPlayerActivePowerUps(currentPlayerId);

    public void AddActivePowerUp(string playerId, string powerUpId, bool saveOnFinish)
    {
        // The active list holds an id once. An id already there, or a record without the list,
        // ends the call without a save.
        if (string.IsNullOrEmpty(powerUpId) || GetPlayerData(playerId)?.activePowerUps is not { } active || active.Contains(powerUpId))
            return;
        active.Add(powerUpId);
        Save(playerId, saveOnFinish);
    }

    public void AddActivePowerUpToCurrentPlayer(string powerUpId, bool saveOnFinish) => AddActivePowerUp(currentPlayerId, powerUpId, saveOnFinish);

    public void RemoveActivePowerUp(string playerId, string powerUpId, bool saveOnFinish)
    {
        // Remove reports whether the id was present, so a power-up that was not active causes no
        // save.
        if (GetPlayerData(playerId)?.activePowerUps is { } active && active.Remove(powerUpId))
            Save(playerId, saveOnFinish);
    }

    public void RemoveActivePowerUpFromCurrentPlayer(string powerUpId, bool saveOnFinish) => RemoveActivePowerUp(currentPlayerId, powerUpId, saveOnFinish);

    public void AddPowerUp(string playerId, string powerUpId, int amount, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to add power ups to player. id: ") is not { } player)
            return;
        var list = player.powerUps ??= new();
        // Takes the last match, while FirstPowerUp takes the first. The two agree as long as an id
        // has one entry, which this method preserves by adding a new one only when none matches.
        var entry = list.LastOrDefault(p => p is not null && !string.IsNullOrEmpty(p.powerUpId) && p.powerUpId == powerUpId);
        if (entry is not null)
        {
            // The amount may be negative and the stock still stops at 0: 2 plus -5 gives 0.
            entry.amount = Math.Max(0, entry.amount + amount);
        }
        else
        {
            entry = new PlayerPowerUpData { playerId = playerId, powerUpId = powerUpId ?? "", amount = Math.Max(0, amount) };
            list.Add(entry);
        }
        RaisePowerUpDataChanged(entry);
        Save(playerId, saveOnFinish);
    }

    public void AddPowerUpToCurrentPlayer(string powerUpId, int amount, bool saveOnFinish) => AddPowerUp(currentPlayerId, powerUpId, amount, saveOnFinish);

    public void RemovePowerUp(string playerId, string powerUpId, int amount, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to remove power ups from player. id: ") is not { } player)
            return;
        var entry = FirstPowerUp(player.powerUps ??= new(), powerUpId);
        // Taking 5 from a stock of 2 leaves 0, and the shortfall is not reported, so a caller that
        // needs the full amount has to check it beforehand.
        if (entry is not null)
            entry.amount = Math.Max(0, entry.amount - amount);
        // Both events are raised even when the player has no entry for this id; the first is then
        // passed null.
        RaisePowerUpDataChanged(entry);
        RaisePowerUpUsed();
        Save(playerId, saveOnFinish);
    }

    public void RemovePowerUpToCurrentPlayer(string powerUpId, int amount, bool saveOnFinish) => RemovePowerUp(currentPlayerId, powerUpId, amount, saveOnFinish);

    public void UnlockPowerUp(string playerId, string powerUpId, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to unlock power ups to player. id: ") is not { } player)
            return;
        var entry = FirstPowerUp(player.powerUps ??= new(), powerUpId);
        // Only an existing entry can be unlocked. The event and the save follow in any case, also
        // when the entry was already open, and with null in the event when there is no entry.
        if (entry is { locked: true })
            entry.locked = false;
        RaisePowerUpDataChanged(entry);
        Save(playerId, saveOnFinish);
    }

    public void UnlockCurrentPlayerPowerUp(string powerUpId, bool saveOnFinish) => UnlockPowerUp(currentPlayerId, powerUpId, saveOnFinish);

    /// <summary>The save-data updaters' power-up lock check on the current player, when a control updater is set;
    /// nothing calls it in the game's flow (the updaters run their own check at start-up). The flag is not used.</summary>
    public void checkPoweUpsLocked(bool saveOnFinish) =>
        UpdaterManager.instance?.getControlUpdater()?.CheckUnlockedPowerUps(true, null);

    public void checkPowerUpsUnlockedByLevel(string levelId)
    {
        if (string.IsNullOrEmpty(levelId) || World.GetLevelOffers(levelId)?.powerUps is not { Count: > 0 } ids)
            return;
        // Each unlock runs with saving off and nothing saves after the loop, so keeping the
        // unlocks is up to the caller.
        foreach (var id in ids)
        {
            if (!string.IsNullOrEmpty(id))
                UnlockPowerUp(currentPlayerId, id, false);
        }
    }

    /// <summary>
    /// Corrects the given object in place and returns that same object, so the caller's record
    /// changes too; data must not be null.
    /// </summary>
    public PlayerPowerUpData checkPowerUpAmount(PlayerPowerUpData data)
    {
        data.amount = Math.Max(0, data.amount);
        return data;
    }

    public List<PlayerBoosterData>? GetPlayerBoosters(string playerId) => GetPlayerData(playerId)?.boosters;
    public List<PlayerBoosterData>? GetCurrentPlayerBoosters() => GetPlayerBoosters(currentPlayerId);

    public PlayerBoosterData? GetPlayerBooster(string playerId, string boosterId) => FirstBooster(GetPlayerData(playerId)?.boosters, boosterId);

    /// <summary>Unlocks a booster; one the player never had is created unlocked with 3.</summary>
    public void UnlockBooster(string playerId, string boosterId, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to unlock booster to player. id: ") is not { } player)
            return;
        var list = player.boosters ??= new();
        var entry = FirstBooster(list, boosterId);
        // Only a missing entry gets the 3; a locked one keeps the amount it has, even 0. The event
        // is raised only on a change, so a second unlock is silent, though the save still runs
        // when asked for.
        if (entry is null)
        {
            entry = new PlayerBoosterData { playerId = playerId, boosterId = boosterId ?? "", amount = 3, isUnlocked = true };
            list.Add(entry);
            RaiseBoosterDataChanged(entry);
        }
        else if (!entry.isUnlocked)
        {
            entry.isUnlocked = true;
            RaiseBoosterDataChanged(entry);
        }
        Save(playerId, saveOnFinish);
    }

    public void UnclockCurrentPlayerBooster(string boosterId, bool saveOnFinish) => UnlockBooster(currentPlayerId, boosterId, saveOnFinish);

    public void AddBooster(string playerId, string boosterId, int amount, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to add boosters to player. id: ") is not { } player)
            return;
        var list = player.boosters ??= new();
        var entry = FirstBooster(list, boosterId);
        // A booster first created here holds just the amount given. A later UnlockBooster finds
        // this entry and so does not add its starting 3.
        if (entry is not null)
            entry.amount = Math.Max(0, entry.amount + amount);
        else
            list.Add(new PlayerBoosterData { boosterId = boosterId ?? "", playerId = playerId, amount = Math.Max(0, amount) });
        // Tells listeners only that boosters were added, not which; AddPowerUp passes the changed
        // entry instead.
        RaiseBoostersAdded();
        Save(playerId, saveOnFinish);
    }

    public void AddBoosterToCurrentPlayer(string boosterId, int amount, bool saveOnFinish) => AddBooster(currentPlayerId, boosterId, amount, saveOnFinish);

    public void RemoveBooster(string playerId, string boosterId, int amount, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to get player data. Null players or invalid id: ") is not { } player)
            return;
        var entry = FirstBooster(player.boosters ??= new(), boosterId);
        if (entry is not null)
            entry.amount = Math.Max(0, entry.amount - amount);
        // Raised even when the player has no such booster or its stock was already 0.
        RaiseBoosterUsed();
        Save(playerId, saveOnFinish);
    }

    public void RemoveBoosterFromCurrentPlayer(string boosterId, int amount, bool saveOnFinish) => RemoveBooster(currentPlayerId, boosterId, amount, saveOnFinish);

    public void checkBoostersUnlocked(string levelId)
    {
        if (string.IsNullOrEmpty(levelId) || World.GetLevelOffers(levelId)?.boosters is not { Count: > 0 } ids)
            return;
        // A booster new to the player arrives with 3, and one already unlocked stays as it is. As
        // with the power-ups of a level, saving is left to the caller.
        foreach (var id in ids)
        {
            if (!string.IsNullOrEmpty(id))
                UnlockBooster(currentPlayerId, id, false);
        }
    }

    /// <summary>
    /// Works in place like checkPowerUpAmount: -2 becomes 0, and the object returned is the one
    /// passed in.
    /// </summary>
    public PlayerBoosterData checkBoosterAmount(PlayerBoosterData data)
    {
        data.amount = Math.Max(0, data.amount);
        return data;
    }

    /// <summary>
    /// An empty id matches nothing, so an entry stored with an empty id is never found by this
    /// lookup. A null list gives null.
    /// </summary>
    private static PlayerPowerUpData? FirstPowerUp(List<PlayerPowerUpData>? list, string? id) =>
        string.IsNullOrEmpty(id) ? null : list?.FirstOrDefault(p => p is not null && !string.IsNullOrEmpty(p.powerUpId) && p.powerUpId == id);

    /// <summary>
    /// Follows the matching rule of FirstPowerUp. The result is the stored entry, so callers change
    /// the player's stock through it.
    /// </summary>
    private static PlayerBoosterData? FirstBooster(List<PlayerBoosterData>? list, string? id) =>
        string.IsNullOrEmpty(id) ? null : list?.FirstOrDefault(b => b is not null && !string.IsNullOrEmpty(b.boosterId) && b.boosterId == id);

    /// <summary>The record, or null after the lookup's warning and the operation's own (<paramref name="warning"/>, from "] " on,
    /// then the player id and <paramref name="suffix"/>).</summary>
    private PlayerData? Player(string playerId, string warning, string suffix = "")
    {
        var player = GetPlayerData(playerId);
        if (player is null)
            Debug.LogWarning(LogTag + warning + playerId + suffix);
        return player;
    }

    /// <summary>
    /// Passes true as the second argument of SavePlayerData; methods that need false there call
    /// SavePlayerData themselves.
    /// </summary>
    private void Save(string playerId, bool saveOnFinish)
    {
        if (saveOnFinish)
            SavePlayerData(playerId, true);
    }
}
