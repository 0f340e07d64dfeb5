using System.Globalization;
using Platform.Core;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>
/// Decides which special offers exist (the game tables', or a newer remote list), which are valid for the
/// current player now (level window, dates, spending tier), whether one may be shown (the switch, the player's
/// state for it and its requirement on the player's counters), where, and with which picture. The records it
/// hands out are the synced ones themselves. Main thread only.
/// </summary>
public class SpecialOfferManagerImpl : Common.Manager
{
    public List<SpecialOfferData>? specialOffers;
    public PlayerOfferTiers playerTier;
    public SpecialOfferConfigData? config;

    private static PlayerManagerImpl? Players => PlayerManager.instance;

    public override void Init(bool forceInit)
    {
        // The win and loss counters of the offers count within one run of the application.
        if (!IsInitialized)
            Players?.ResetCurrentPlayerSpecialOffers(false, false);
        config ??= Singleton<Korv.DataManagerImpl>.instance?.GetSpecialOfferConfigData("default");
        base.Init(forceInit);
    }

    protected override void LoadControllers()
    {
        syncSpecialOffers();
        playerTier = PlayerOfferTiers.NoSpender;
    }

    /// <summary>The table's offers, replaced by the remote list when its version is at least the application's.</summary>
    protected virtual void syncSpecialOffers()
    {
        var table = GetSpecialOffers();
        specialOffers = table;
        var remote = Singleton<RemoteConfigManagerImpl>.instance?.GetSpecialOffers();
        if (remote is null || table is null || string.IsNullOrEmpty(remote.version))
            return;
        var application = Version.TryParse(ApplicationVersion.Text, out var a) ? a : null;
        var wanted = Version.TryParse(remote.version, out var r) ? r : null;
        if (application is null || wanted is null)
        {
            Debug.LogWarning("[" + nameof(SpecialOfferManagerImpl) + "] Unreadable version " + remote.version + " or " + ApplicationVersion.Text + ": the table's offers stay.");
            return;
        }
        if (application <= wanted)
            specialOffers = remote.specialOffers;
    }

    public List<SpecialOfferData>? GetSpecialOffers() =>
        Singleton<DataManagerImpl>.instance?.GetSpecialOffers()?.OfType<SpecialOfferData>().ToList() is { Count: > 0 } offers ? offers : null;

    public SpecialOfferData? GetSpecialOffer(string id)
    {
        if (specialOffers is { Count: > 0 } && specialOffers.LastOrDefault(o => !string.IsNullOrEmpty(o.id) && o.id == id) is { } synced)
            return synced;
        return string.IsNullOrEmpty(id) ? null : Singleton<DataManagerImpl>.instance?.GetSpecialOffer(id);
    }

    /// <summary>Each offer once for every one of its placement configs of that placement.</summary>
    public List<SpecialOfferData> GetSpecialOffersForPlacement(Placement placement) =>
        specialOffers?.SelectMany(o => o.placements.Where(p => p.placement == placement).Select(_ => o)).ToList() ?? new();

    public List<SpecialOfferData> GetSpecialOffersForType(OfferType type) => specialOffers?.Where(o => o.type == type).ToList() ?? new();

    public List<SpecialOfferData> GetSpecialOffersForTypeAndPlacement(Placement placement, OfferType type) =>
        GetSpecialOffersForPlacement(placement).Where(o => o.type == type).ToList();

    /// <summary>The offers valid for the current player now; each is registered with the player.</summary>
    public List<SpecialOfferData> CheckValidOffers(List<SpecialOfferData>? offers)
    {
        var valid = new List<SpecialOfferData>();
        if (offers is not { Count: > 0 })
            return valid;
        var players = Players;
        int levelIndex = players?.GetCurrentPlayerCurrentLevelIndex() ?? 0;
        var tier = playerTier;
        var now = WallClock.UtcNow;
        foreach (var offer in offers)
        {
            if (offer is null)
                continue;
            int lower = LevelNumber(offer.minLevel) ?? 0;
            int upper = LevelNumber(offer.maxLevel) ?? int.MaxValue;
            if (offer.startDate >= 0 && offer.endDate >= 1 && (now < DateTimeUtils.FromUnixTime(offer.startDate) || now > DateTimeUtils.FromUnixTime(offer.endDate)))
                continue;
            if (!offer.tiers.Contains(tier) || levelIndex < lower || levelIndex >= upper)
                continue;
            valid.Add(offer);
            players?.AddSpecialOfferToCurrentPlayer(offer.id, false);
        }
        return valid;
    }

    /// <summary>The level number of a level id (its game name); none for an empty id or a level without a number.</summary>
    private static int? LevelNumber(string levelId)
    {
        if (string.IsNullOrEmpty(levelId))
            return null;
        string? name = Singleton<LevelManagerImpl>.instance?.GetLevelData(levelId)?.gameName;
        if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number))
            return number;
        Debug.LogWarning("[" + nameof(SpecialOfferManagerImpl) + "] The level " + levelId + " has no level number; its bound is left open.");
        return null;
    }

    /// <summary>Whether the offer may be shown now: the switch is on, and the player's last entry for it is in a
    /// state its type allows and meets its requirement.</summary>
    public bool CanShowOffer(SpecialOfferData? offer)
    {
        if (offer is null || config is not { specialOffersEnabled: true })
            return false;
        if (Players?.GetCurrentPlayerSpecialoffers() is not { specialOffers.Count: > 0 } record)
            return false;
        bool answer = false;
        foreach (var entry in record.specialOffers!)
        {
            if (entry is null || entry.specialOfferId != offer.id || !StateAllowed(offer.type, entry.state))
                continue;
            answer = offer.requeriment.type switch
            {
                RequerimentType.Default => true,
                RequerimentType.LoseLevel => record.levelsLose >= offer.requeriment.amount,
                RequerimentType.WinLevel or RequerimentType.FirstVictory => record.levelsWin >= offer.requeriment.amount,
                RequerimentType.WinAfterLose => record.winAfterLose,
                RequerimentType.LoseLevelCycle => record.levelLoseCycle >= offer.requeriment.amount,
                _ => false,
            };
        }
        return answer;
    }

    private static bool StateAllowed(OfferType type, PlayerSpecialOfferState state) => type switch
    {
        OfferType.Normal => state is PlayerSpecialOfferState.Active or PlayerSpecialOfferState.Shown or PlayerSpecialOfferState.Bought,
        OfferType.OTO or OfferType.CYCLE => state is PlayerSpecialOfferState.Active or PlayerSpecialOfferState.Shown,
        _ => state == PlayerSpecialOfferState.Active,
    };

    private bool HasActive(Placement placement, bool showable) =>
        CheckValidOffers(GetSpecialOffersForPlacement(placement)).Any(o =>
            Players?.GetCurrentPlayerSpecialOfferStateData(o.id) is { state: PlayerSpecialOfferState.Active } && (!showable || CanShowOffer(o)));

    public bool IsActiveSpecialOfferForPlacement(Placement placement) => HasActive(placement, false);

    public bool canShowSpecialOffersInPlacement(Placement placement) => HasActive(placement, true);

    public SpecialOfferData.SpecialOfferPlacementConfig? GetOfferplacementConfig(string offerId, Placement placement) =>
        GetSpecialOffer(offerId)?.placements.FirstOrDefault(p => p.placement == placement);

    /// <summary>The picture of the offer for a placement: its downloaded banner (from the banner cache; one not yet
    /// cached is fetched for a later call), else the atlas sprite of the placement's thumbnail.</summary>
    public Platform.Drawing.Sprite? GetSpecialOfferImage(string offerId, Placement placement)
    {
        if (GetOfferplacementConfig(offerId, placement) is not { } config)
            return null;
        if (!string.IsNullOrEmpty(config.bannerUrl) && Singleton<RemoteConfigManagerImpl>.instance?.GetBannerSprite(config.bannerUrl) is { } banner)
            return banner;
        var thumbnail = config.thumbnailConfig;
        return string.IsNullOrEmpty(thumbnail.spriteId) ? null : Singleton<SpriteProviderImpl>.instance?.GetAtlasSprite(thumbnail.atlasId, thumbnail.spriteId);
    }

    public PlayerOfferTiers GetTier() => playerTier;

    public void LoadPlayerTier() => playerTier = PlayerOfferTiers.NoSpender;

    public bool OnRequestSuccess(IReadOnlyDictionary<string, object>? reply)
    {
        playerTier = reply is not null && reply.TryGetValue("cmp_Tier", out var value) && value is IConvertible
            ? System.Convert.ToInt64(value, CultureInfo.InvariantCulture) switch
            {
                2 => PlayerOfferTiers.MicroSpender,
                3 => PlayerOfferTiers.SmallSpender,
                4 => PlayerOfferTiers.AverangeSpender,
                5 => PlayerOfferTiers.Whale,
                _ => PlayerOfferTiers.NoSpender,
            }
            : PlayerOfferTiers.NoSpender;
        return true;
    }

    public void OnRequestFailed() => playerTier = PlayerOfferTiers.NoSpender;
}
