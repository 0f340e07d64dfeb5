using Platform.Core;

namespace Vantor.Korv;

/// <summary>The booster records of the game database.</summary>
public static class BoosterRecords
{
    /// <summary>The last booster record of the type, or none.</summary>
    public static BoosterData? Last(BoosterType type) =>
        Singleton<DataManagerImpl>.instance?.GetBoosters()?.LastOrDefault(b => b is not null && b.type == type);

    /// <summary>Takes one of each booster chosen on the blackboard before a level (butterfly, explosive, moves) from
    /// the current player, except those the level gives itself and the video's free one; each removal saves when
    /// asked. True when one was taken.</summary>
    public static bool TakeChosen(IReadOnlyCollection<string>? levelBoosters, string freeBooster, bool saveEach)
    {
        if (Singleton<Vantor.Taliq.BlackboardImpl>.instance?.transientData.meta is not { } meta || Singleton<Vantor.Taliq.PlayerManagerImpl>.instance is not { } players)
            return false;
        bool removed = false;
        foreach (var (chosen, type) in new[] { (meta.useBoosterButterfly, BoosterType.Butterfly), (meta.useBoosterExplosive, BoosterType.Explosive), (meta.useBoosterMoves, BoosterType.Moves) })
        {
            if (!chosen || Last(type) is not { } booster || (levelBoosters?.Contains(booster.id) ?? false) || booster.id == freeBooster)
                continue;
            players.RemoveBoosterFromCurrentPlayer(booster.id, 1, saveEach);
            removed = true;
        }
        return removed;
    }
}
