/*
 * Queues meta rewards on the player record until they are taken out one at a time or applied all
 * together through World. The stored list is the queue: new entries go to the end, removal takes
 * the oldest match, and applying runs from front to back. The list is never created here, so a
 * record without one ignores additions.
 */
namespace Vantor.Taliq;

/// <summary>Meta rewards won and not yet opened, in the order won.</summary>
public partial class PlayerManagerImpl
{
    public List<PlayerMetaRewardData>? GetPlayerMetaRewards(string playerId) => GetPlayerData(playerId)?.metaRewards;
    public List<PlayerMetaRewardData>? GetCurrentPlayerMetaRewards() => GetPlayerMetaRewards(currentPlayerId);

    /// <summary>
    /// Gives a new list, empty when there is nothing to return, while the overload without a system
    /// hands out the stored list or null.
    /// </summary>
    public List<PlayerMetaRewardData> GetPlayerMetaRewards(string playerId, MetaRewardSystem system) =>
        GetPlayerMetaRewards(playerId)?.Where(r => r is not null && r.system == system).ToList() ?? new();

    public List<PlayerMetaRewardData> GetCurrentPlayerMetaRewards(MetaRewardSystem system) => GetPlayerMetaRewards(currentPlayerId, system);

    public void AddMetaRewardToPlayer(string playerId, string id, bool saveOnFinish)
    {
        if (string.IsNullOrEmpty(id) || GetPlayerData(playerId)?.metaRewards is not { } list)
            return;
        // An id World does not know adds nothing, though the save still runs. The same id may be
        // queued more than once.
        if (World.GetMetaRewardData(id) is { } definition)
            list.Add(new PlayerMetaRewardData(id, definition.system));
        Save(playerId, saveOnFinish);
    }

    public void AddMetaRewardToCurrentPlayer(string id, bool saveOnFinish) => AddMetaRewardToPlayer(currentPlayerId, id, saveOnFinish);

    public void RemoveMetaRewardFromPlayer(string playerId, string id, bool saveOnFinish)
    {
        if (string.IsNullOrEmpty(id) || GetPlayerData(playerId)?.metaRewards is not { Count: > 0 } list)
            return;
        // Takes out one entry, the oldest with this id, without applying its reward.
        if (list.FirstOrDefault(r => r is not null && !string.IsNullOrEmpty(r.id) && r.id == id) is { } entry)
            list.Remove(entry);
        Save(playerId, saveOnFinish);
    }

    public void RemoveMetaRewardFromCurrentPlayer(string id, bool saveOnFinish) => RemoveMetaRewardFromPlayer(currentPlayerId, id, saveOnFinish);

    public void ApplyPendingMetaRewardsFromPlayer(string playerId, bool saveOnFinish)
    {
        if (GetPlayerData(playerId)?.metaRewards is not { Count: > 0 } list)
            return;
        // Walks a copy, because a List changed during its own foreach throws, and the loop should
        // not depend on what applying a reward does to the list. Entries without an id are skipped
        // here and dropped by the Clear below.
        foreach (var reward in list.ToList())
        {
            if (!string.IsNullOrEmpty(reward?.id))
                World.ApplyMetaReward(reward.id);
        }
        list.Clear();
        Save(playerId, saveOnFinish);
    }

    public void ApplyPendingMetaRewardsFromCurrentPlayer(bool saveOnFinish) => ApplyPendingMetaRewardsFromPlayer(currentPlayerId, saveOnFinish);
}
