using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// What the player manager asks of the meta world: mission chains, maps and places, the rewarded-video
/// counters and the star rewards. The missions are answered from the game data, the meta rewards and the daily
/// quest by their managers, the maps and their places by the map manager, what a level offers by its level file; the other hooks do nothing until the
/// meta world derives from this class and installs itself on the manager.
/// </summary>
public class PlayerWorld
{
    private static Vantor.Korv.DataManagerImpl? Data => Singleton<Vantor.Korv.DataManagerImpl>.instance;

    private static MapManagerImpl? Maps => Singleton<MapManagerImpl>.instance;

    public virtual MissionLevelData? GetFirstLevelMissionData() => GetLevelMissionDataByIndex(0);

    public virtual MissionLevelData? GetLevelMissionData(string levelId) => string.IsNullOrEmpty(levelId) ? null : Data?.GetLevelMissionData(levelId);

    public virtual MissionLevelData? GetLevelMissionDataByIndex(int index) => Data?.GetLevelMissionsData()?.FirstOrDefault(m => m is not null && m.index == index);

    public virtual MissionStarData? GetFirstStarMissionData() => Data?.GetStarMissionsData()?.FirstOrDefault(m => m is not null && m.index == 0);

    public virtual MissionStarData? GetStarMissionData(string id) => string.IsNullOrEmpty(id) ? null : Data?.GetStarMissionData(id);

    /// <summary>The current star mission again while its repetitions last, else the first mission of that index.</summary>
    public virtual MissionStarData? GetStarMissionDataByIndex(int index, PlayerStarMissionData? current)
    {
        if (current is not null && GetStarMissionData(current.missionId) is { } definition
            && (definition.repetitions == -1 || current.timesPlayed < definition.repetitions))
            return definition;
        return Data?.GetStarMissionsData()?.FirstOrDefault(m => m is not null && m.index == index);
    }

    /// <summary>The level's display number as text; empty for an unknown level.</summary>
    public virtual string GetLevelName(string levelId) => string.IsNullOrEmpty(levelId) ? "" : Data?.GetLevelData(levelId)?.gameName ?? "";

    public virtual bool LevelExists(string levelId) => !string.IsNullOrEmpty(levelId) && Data?.GetLevelData(levelId) is not null;

    /// <summary>The power-ups and boosters the level's file lists; null for a level without a file.</summary>
    public virtual LevelOffers? GetLevelOffers(string levelId) =>
        !string.IsNullOrEmpty(levelId) && Singleton<LevelManagerImpl>.instance?.GetLevelJson(levelId, false)?.levelConfig is { } config
            ? new LevelOffers(config.powerUps, config.boosters)
            : null;

    public virtual string GetCurrentMapId() => "MapDefault";

    /// <summary>The map's first level, from the map manager.</summary>
    public virtual MapLevelData? GetFirstLevel(string mapId) => Maps?.GetFirstLevel(mapId);

    /// <summary>The level after this one on the main map (the next map's first after a map's last), from the map manager.</summary>
    public virtual MapLevelData? GetDefaultMapNextLevel(string mapId, string levelId) => Maps?.GetDefaultMapNextLevel(mapId, levelId);

    /// <summary>The level after this one on a recipe's map, from the map manager.</summary>
    public virtual MapLevelData? GetExtraMapNextLevel(string mapId, string levelId) => Singleton<MapManagerImpl>.instance?.GetExtraMapNextLevel(mapId, levelId);

    /// <summary>Every level of the map, place by place, from the map manager; null when the map is unknown.</summary>
    public virtual List<MapLevelData>? GetAllMapLevels(string mapId) => Maps?.GetAllMapLevels(mapId);

    /// <summary>Every level of a recipe's map: the map's levels as this world knows them, else the map manager's.</summary>
    public virtual List<MapLevelData>? GetExtraMapLevels(string mapId) => GetAllMapLevels(mapId) ?? Singleton<MapManagerImpl>.instance?.GetAllMapLevels(mapId);

    /// <summary>The place of the map holding the level, from the map manager; empty when there is none.</summary>
    public virtual string GetMapLevelPlace(string mapId, string levelId) => Maps?.GetMapLevelPlace(mapId, levelId)?.placeId ?? "";

    public virtual MetaMissionData? GetMetaMissionData(string id) =>
        string.IsNullOrEmpty(id) ? null : Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetMissionData(id);

    public virtual MetaRewardData? GetMetaRewardData(string id) =>
        string.IsNullOrEmpty(id) ? null : Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetMetaRewardData(id);

    /// <summary>Grants a meta reward's products and saves them; the meta-reward manager does it.</summary>
    public virtual void ApplyMetaReward(string id) => Singleton<MetaRewardManagerImpl>.instance?.ApplyMetaReward(id, true);

    /// <summary>Adds a random pending star reward to the current player; the meta-reward manager picks it.</summary>
    public virtual void AddStarMetaReward() =>
        Singleton<MetaRewardManagerImpl>.instance?.AddMetaRewardToCurrentPlayer(MetaRewardSystem.Star, -1, MetaRewardType.Default);

    /// <summary>Adds a random pending challenge reward to the current player, the reward of a completed place, which
    /// the saga pays once the place's last recipe-completed popup has gone.</summary>
    public virtual void AddPlaceCompletedMetaReward() =>
        Singleton<MetaRewardManagerImpl>.instance?.AddMetaRewardToCurrentPlayer(MetaRewardSystem.Challenge, -1, MetaRewardType.Default);

    /// <summary>The member name of the offer's requirement type, the offer looked up through the special-offer manager
    /// (its synced list, remote offers included, then the game database); null for an offer the game does not know.</summary>
    public virtual string? GetSpecialOfferRequeriment(string specialOfferId) =>
        Singleton<SpecialOfferManagerImpl>.instance?.GetSpecialOffer(specialOfferId) is { } offer
            ? (offer.requeriment?.type ?? RequerimentType.Default).ToString()
            : Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GameDB is { } db && db.SpecialOfferTable.TryGetByKey(specialOfferId, out var row)
            ? (row.requerimentVal?.typeVal ?? RequerimentType.Default).ToString()
            : null;

    public virtual DailyChallengeConfigData? GetDailyChallengeConfigDataByLevel(int level) =>
        Singleton<DailyChallengeManagerImpl>.instance?.GetDailyChallengeConfigDataByLevel(level);

    public virtual DailyChallengeConfigData? GetDailyChallengeConfigDataById(string id) =>
        Singleton<DailyChallengeManagerImpl>.instance?.GetDailyChallengeConfigDataById(id);

    public virtual DailyChallengeStreakData? GetStreakData(string configId, int streakIndex) =>
        GetDailyChallengeConfigDataById(configId)?.streaks.FirstOrDefault(s => s is not null && s.index == streakIndex);

    /// <summary>Applies a meta reward without saving and returns what it granted.</summary>
    public virtual MetaRewardResultData? ApplyMetaRewardResult(string id) => Singleton<MetaRewardManagerImpl>.instance?.ApplyMetaReward(id, false);

    /// <summary>Levels played in the running endless run.</summary>
    public virtual int EndlessLevelsPlayed() => Singleton<BlackboardImpl>.instance?.transientData.infinite.levelsPlayed.Count ?? 0;

    /// <summary>Sends a score report with only its amount (201 a won daily-challenge level, 401 a completed live event).</summary>
    public virtual void SubmitScoreAmount(int amount) => Vantor.Korv.LevelAnalytics.SubmitScoreReport(amount);

    /// <summary>Adds records of the active live events the player lacks, without saving.</summary>
    public virtual void SyncPlayerEvents(PlayerData player) => Singleton<RemoteEventManagerImpl>.instance?.SyncPlayerEvents(player);

    public virtual (string start, string end) GetThreeStarsEventDates() =>
        Singleton<ThreeStarsEventManagerImpl>.instance is { } stars ? (stars.GetEventStartDate(), stars.GetEventEndDate()) : ("", "");

    public virtual List<PlayerThreeStarsEventData.ThreeStarsEventLevel> GenerateSelectedLevels(bool online) =>
        Singleton<ThreeStarsEventManagerImpl>.instance?.GenerateSelectedLevels(online) ?? new();

    public virtual List<PlayerThreeStarsEventData.ThreeStarsEventFriendsLevel> GenerateSelectedFriendsLevels() =>
        Singleton<ThreeStarsEventManagerImpl>.instance?.GenerateSelectedFriendsLevels() ?? new();

    /// <summary>The active live event's start and end, or null when it is not active.</summary>
    public virtual (DateTime start, DateTime end)? GetActiveEventDates(string eventId) =>
        Singleton<RemoteEventManagerImpl>.instance?.GetActiveEvent(eventId) is { } active
        && RemoteEventManagerImpl.TryReadDates(active.startDate, active.endDate, out var start, out var end)
            ? (start, end)
            : null;

    /// <summary>Events of type 0 that start within the coming week.</summary>
    public virtual List<(string id, DateTime start)> GetCommingEvents()
    {
        var list = new List<(string, DateTime)>();
        foreach (var entry in Singleton<RemoteEventManagerImpl>.instance?.GetCommingEvent() ?? new())
            if (RemoteEventManagerImpl.TryReadDate(entry.startDate, out var start))
                list.Add((entry.id ?? "", start));
        return list;
    }

    /// <summary>Asks the meta-mission manager for a new daily quest, which it stores through the player manager.</summary>
    public virtual void GenerateDailyQuestMission() => Singleton<MetaMissionManagerImpl>.instance?.GenerateDailyQuestMission();

    /// <summary>An offer's kind and cool-down in hours (the special-offer manager's record first, remote offers
    /// included), or null for an offer the game does not know.</summary>
    public virtual (OfferType type, float cooldown)? GetSpecialOffer(string specialOfferId) =>
        Singleton<SpecialOfferManagerImpl>.instance?.GetSpecialOffer(specialOfferId) is { } offer
            ? (offer.type, offer.cooldown)
            : Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GameDB is { } db && db.SpecialOfferTable.TryGetByKey(specialOfferId, out var row)
            ? (row.typeVal, row.cooldownVal)
            : null;

    /// <summary>Grants a store product (the store manager's grant) and saves when asked.</summary>
    public virtual void ApplyProduct(ProductData product, bool saveOnFinish) { }

    public virtual void TrackSocialConnect(string socialPlatform) => AnalyticsManager.instance?.TrackSocialConnect(socialPlatform);

    /// <summary>Restarts the menu game mode when one is current, so it shows the current record.</summary>
    public virtual void RestartMenu() { }

    /// <summary>A level was completed or failed: the rewarded videos count it for their spacing.</summary>
    public virtual void LevelPlayed() => VideoRewardManager.instance?.LevelPlayed();

    /// <summary>A level was failed.</summary>
    public virtual void LevelLoosed() => VideoRewardManager.instance?.LevelLoosed();
}
