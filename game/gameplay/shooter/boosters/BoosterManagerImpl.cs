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
    /// the current player, except those the level gives itself and the video's free one; each removal saves when
    /// asked. True when one was taken.</summary>
    public bool TakeChosen(IReadOnlyCollection<string>? levelBoosters, string freeBooster, bool saveEach)
    {
        if (Singleton<Vantor.Taliq.BlackboardImpl>.instance?.transientData.meta is not { } meta || Vantor.Taliq.PlayerManager.instance is not { } players)
            return false;
        bool removed = false;
        foreach (var (chosen, type) in new[] { (meta.useBoosterButterfly, BoosterType.Butterfly), (meta.useBoosterExplosive, BoosterType.Explosive), (meta.useBoosterMoves, BoosterType.Moves) })
        {
            if (!chosen || GetBoosterDataByType(type) is not { } booster || (levelBoosters?.Contains(booster.id) ?? false) || booster.id == freeBooster)
                continue;
            players.RemoveBoosterFromCurrentPlayer(booster.id, 1, saveEach);
            removed = true;
        }
        return removed;
    }

    private static Sprite? Thumbnail(ThumbnailData? thumbnail) =>
        thumbnail is { id.Length: > 0 } ? Singleton<SpriteProviderImpl>.instance?.GetThumbnail(thumbnail) : null;
}
