/*
 * Changes a player's coin balances and keeps the small lists of unopened rewards. The
 * current-player forms pass currentPlayerId to the methods that take an id, so the rules sit in
 * one place. Both coin methods change the balance first and then call checkEconomy, which brings a
 * negative result back to 0. Missing economy data is created on the first change, while a missing
 * player ends the call before anything is stored or saved.
 */
namespace Vantor.Taliq;

/// <summary>Coins and the rewards waiting to be opened.</summary>
public partial class PlayerManagerImpl
{
    public PlayerEconomyData? GetPlayerEconomy(string playerId) => GetPlayerData(playerId)?.economy;
    public PlayerEconomyData? GetCurrentPlayerEconomy() => GetPlayerEconomy(currentPlayerId);

    /// <summary>Adds truncated amounts (negative to spend). The events carry the amounts, hard first, and come
    /// before balances are clamped at 0.</summary>
    public void AddMoney(string playerId, float softCurrencyAmount, float hardCurrencyAmount, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to add money to player. id: ") is not { } player)
            return;
        var economy = player.economy ??= new PlayerEconomyData();
        // The cast cuts toward zero: 2.9 adds 2, and -0.5 becomes 0, which changes nothing and
        // raises no event.
        int soft = (int)softCurrencyAmount, hard = (int)hardCurrencyAmount;
        economy.softCoins += soft;
        economy.hardCoins += hard;
        if (hard != 0)
            RaiseHardCoinsChanged(hard);
        if (soft != 0)
            RaiseSoftCoinsChanged(soft);
        // Runs after the events, so with 3 coins and an amount of -5 the listeners get -5 and the
        // balance ends at 0.
        checkEconomy(player);
        Save(playerId, saveOnFinish);
    }

    public void AddMoneyToCurrentPlayer(float softCurrencyAmount, float hardCurrencyAmount, bool saveOnFinish) =>
        AddMoney(currentPlayerId, softCurrencyAmount, hardCurrencyAmount, saveOnFinish);

    public void RemoveMoney(string playerId, float softCurrencyAmount, float hardCurrencyAmount, bool saveOnFinish)
    {
        if (Player(playerId, "] Unable to remove money to player. id: ") is not { } player)
            return;
        var economy = player.economy ??= new PlayerEconomyData();
        // Amounts are given as positive numbers to take away, cut to whole coins. No coin event is
        // raised on this path, unlike a negative amount passed to AddMoney.
        economy.softCoins -= (int)softCurrencyAmount;
        economy.hardCoins -= (int)hardCurrencyAmount;
        checkEconomy(player);
        Save(playerId, saveOnFinish);
    }

    public void RemoveMoneyFromCurrentPlayer(float softCurrencyAmount, float hardCurrencyAmount, bool saveOnFinish) =>
        RemoveMoney(currentPlayerId, softCurrencyAmount, hardCurrencyAmount, saveOnFinish);

    /// <summary>
    /// Changes the given record in place and does not save; the caller does that. A null player or
    /// missing economy is left alone.
    /// </summary>
    public void checkEconomy(PlayerData? player)
    {
        if (player?.economy is not { } economy)
            return;
        economy.softCoins = Math.Max(0, economy.softCoins);
        economy.hardCoins = Math.Max(0, economy.hardCoins);
    }

    public PlayerRewardData? GetPlayerRewards(string playerId) => GetPlayerData(playerId)?.rewards;
    public PlayerRewardData? GetCurrentPlayerRewards() => GetPlayerRewards(currentPlayerId);

    /// <summary>Keeps the latest reward of its kind (star mission or level); an earlier one is replaced.</summary>
    public void AddRewardToPlayer(string playerId, ProductRewardData reward, bool saveOnFinish)
    {
        // A player without reward data gets nothing here, since only the two inner lists are
        // created on demand.
        if (GetPlayerData(playerId)?.rewards is not { } rewards)
            return;
        var list = reward.isMissionReward ? rewards.starRewards ??= new() : rewards.levelRewards ??= new();
        if (list.Count == 0)
            list.Add(reward);
        else
            list[0] = reward;
        Save(playerId, saveOnFinish);
    }

    public void AddRewardToCurrentPlayer(ProductRewardData reward, bool saveOnFinish) => AddRewardToPlayer(currentPlayerId, reward, saveOnFinish);

    public void RemoveRewardFromPlayer(string playerId, ProductRewardData? reward, bool saveOnFinish)
    {
        if (reward is not null && GetPlayerData(playerId)?.rewards is { } rewards)
        {
            var list = reward.isMissionReward ? rewards.starRewards : rewards.levelRewards;
            // Matched by id within the list of its kind, so the caller may pass another instance
            // of the same reward. Only the first match goes.
            var found = list?.FirstOrDefault(r => r is not null && r.id == reward.id);
            if (found is not null)
                list!.Remove(found);
        }
        // Reached even when nothing was removed or the reward is null, so a save asked for still
        // takes place.
        Save(playerId, saveOnFinish);
    }

    public void RemoveRewardFromCurrentPlayer(ProductRewardData? reward, bool saveOnFinish) => RemoveRewardFromPlayer(currentPlayerId, reward, saveOnFinish);

    public void SetFacebookRewardToCurrentPlayer(bool saveOnFinish)
    {
        if (GetCurrentPlayerData() is not { } player)
            return;
        (player.rewards ??= new()).facebookRewarded = true;
        Save(currentPlayerId, saveOnFinish);
    }
}
