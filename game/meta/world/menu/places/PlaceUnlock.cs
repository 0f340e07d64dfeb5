namespace Vantor.Taliq;

/// <summary>The place a won level has just opened, waiting for the menu's zone-unlock sequence: kept with the
/// results of the last level and on the blackboard.</summary>
public static class PlaceUnlock
{
    /// <summary>A changed place's unlock sequence is over: the menu now stands in the player's new place.</summary>
    public static event Action? OnPlaceChanged;

    internal static void RaisePlaceChanged() => OnPlaceChanged?.Invoke();

    /// <summary>The place waiting for its unlock sequence; empty when none is.</summary>
    public static string PendingPlaceId
    {
        get
        {
            var fromResults = PlayerManager.instance?.Results.placeUnlockedId;
            if (!string.IsNullOrEmpty(fromResults))
                return fromResults;
            return Singleton<BlackboardImpl>.instance?.transientData.meta.placeUnlockedId ?? "";
        }
    }

    /// <summary>After a won level: when the level won lies in another place than the player's current level, the
    /// current level's place has just been opened and waits for its unlock sequence.</summary>
    public static void CheckLevelCompleted()
    {
        if (PlayerManager.instance is not { Results.isLevelCompleted: true } players || PendingPlaceId.Length > 0)
            return;
        string won = PlaceManagerImpl.GetLevelPlaceId(players.Results.completedLevelId);
        string current = Singleton<PlaceManagerImpl>.instance?.GetCurrentPlaceId() ?? "";
        if (won.Length > 0 && current.Length > 0 && won != current)
            players.Results.placeUnlockedId = current;
    }

    /// <summary>The unlock sequence has been shown: neither record holds the place any more.</summary>
    public static void Clear()
    {
        if (PlayerManager.instance is { } players)
            players.Results.placeUnlockedId = "";
        if (Singleton<BlackboardImpl>.instance is { } blackboard)
            blackboard.transientData.meta.placeUnlockedId = "";
    }
}
