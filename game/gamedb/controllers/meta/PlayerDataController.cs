/*
 * Assembles a player record in two stages. Convert sets the id, and AddExtraData uses that id to
 * ask the shared DataManagerImpl for the sections of the player, such as boosters, items and
 * settings. The controller itself reads no table but Player.
 */
using GameDBLibrary;

namespace Vantor.Taliq;

/// <summary>Builds a default player from its Player row and the player tables that name it.</summary>
public class PlayerDataController : TableDataController<PlayerData, GameDBKorv.Player>
{
    protected override TableBase? Table => gameDB?.PlayerTable;

    public override PlayerData? Convert(GameDBKorv.Player? row) => row is null ? null : new() { id = row.Name };

    protected override void AddExtraData(PlayerData? data)
    {
        // Without a manager instance the record keeps its id and the sections stay at their
        // defaults, so the manager has to exist before this runs.
        if (data is null || Singleton<DataManagerImpl>.instance is not { } manager)
            return;
        var id = data.id;
        data.boosters = manager.GetPlayerBoostersData(id);
        data.economy = manager.GetPlayerEconomyData(id);
        data.inventoryItems = manager.GetPlayerInventoryItemsData(id);
        data.items = manager.GetPlayerItemsData(id);
        data.pendingUnlocks = manager.GetPlayerPendingUnlocksData(id);
        data.places = manager.GetPlayerPlacesData(id);
        data.powerUps = manager.GetPlayerPowerUpsData(id);
        data.progression = manager.GetPlayerProgressionData(id);
        data.settings = manager.GetPlayerSettingsData(id);
        data.state = manager.GetPlayerStateData(id);
        data.rewards = manager.GetPlayerRewardData(id);
        data.recipes = manager.GetPlayerRecipesData(id);
        // No id is passed here or for dailyRewards, so neither list is narrowed to this player at
        // this point.
        data.videoRewards = NonNull(manager.GetPlayerVideoRewardData());
        data.specialOffers = manager.GetPlayerSpecialOffers(id);
        data.leaderboard = manager.GetPlayerLeaderboardData(id);
        data.dailyRewards = NonNull(manager.GetPlayersDailyRewardsData());
    }

    /// <summary>
    /// A null list stays null; otherwise the entries that are not null go into a new list, which
    /// also gives the element type the player record expects.
    /// </summary>
    private static List<T>? NonNull<T>(List<T?>? list) where T : class => list?.Where(e => e is not null).Select(e => e!).ToList();
}
