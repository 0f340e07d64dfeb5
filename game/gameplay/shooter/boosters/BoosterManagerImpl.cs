using Platform.Drawing;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>
/// The pre-level booster records, loaded once: the booster show phases and the level popups ask it for the
/// record of a kind and its pictures, and it takes the boosters the player chose for a level. Main thread only.
/// </summary>
public class BoosterManagerImpl : Manager
{
    public List<BoosterData?>? boosters;

    protected override void LoadData()
    {
        base.LoadData();
        if (boosters is not { Count: > 0 })
            boosters = Singleton<DataManagerImpl>.instance?.GetBoosters();
    }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        LoadData();
    }

    /// <summary>A fresh record of that id; none when absent.</summary>
    public BoosterData? GetBoosterData(string? id) => string.IsNullOrEmpty(id) ? null : Singleton<DataManagerImpl>.instance?.GetBoosterData(id);

    public List<BoosterData?>? GetAllBoosters()
    {
        LoadData();
        return boosters is { Count: > 0 } ? boosters : null;
    }

    /// <summary>The last record of that kind; none when there is none.</summary>
    public BoosterData? GetBoosterDataByType(BoosterType type) => GetAllBoosters()?.LastOrDefault(b => b is not null && b.type == type);

    public Sprite? GetBoosterSprite(string? id) => Thumbnail(GetBoosterData(id)?.thumbnail);

    public Sprite? GetBoosterLockedSprite(string? id) => Thumbnail(GetBoosterData(id)?.lockedThumbnail);

    /// <summary>Takes one of each booster chosen on the blackboard before a level (butterfly, explosive, moves) from
    /// the current player, except those the level gives itself (<paramref name="levelBoosters"/>) and the video's
    /// free one; saves once when one was taken and <paramref name="saveOnFinish"/> asks. True when one was taken.
    /// The one way a level's start takes the chosen boosters: the level-info popups and the chain's win popup.</summary>
    public bool TakeChosen(IReadOnlyCollection<string>? levelBoosters, string freeBooster, bool saveOnFinish)
    {
        var meta = Singleton<Vantor.Taliq.BlackboardImpl>.instance?.transientData.meta;
        var players = Vantor.Taliq.PlayerManager.instance;
        if (meta is null || players is null)
            return false;
        bool removed = false;
        if (meta.useBoosterButterfly && TakeOne(players, BoosterType.Butterfly, levelBoosters, freeBooster))
            removed = true;
        if (meta.useBoosterExplosive && TakeOne(players, BoosterType.Explosive, levelBoosters, freeBooster))
            removed = true;
        if (meta.useBoosterMoves && TakeOne(players, BoosterType.Moves, levelBoosters, freeBooster))
            removed = true;
        if (removed && saveOnFinish)
            players.SaveCurrentPlayerData(true);
        return removed;
    }

    /// <summary>Takes one booster of that kind from the player unless the level gives it or it is the free one.</summary>
    private bool TakeOne(Vantor.Taliq.PlayerManagerImpl players, BoosterType type, IReadOnlyCollection<string>? levelBoosters, string freeBooster)
    {
        var booster = GetBoosterDataByType(type);
        if (booster is null || booster.id == freeBooster)
            return false;
        if (levelBoosters is not null && levelBoosters.Contains(booster.id))
            return false;
        players.RemoveBoosterFromCurrentPlayer(booster.id, 1, false);
        return true;
    }

    private static Sprite? Thumbnail(ThumbnailData? thumbnail) =>
        thumbnail is { id.Length: > 0 } ? Singleton<SpriteProviderImpl>.instance?.GetThumbnail(thumbnail) : null;
}
