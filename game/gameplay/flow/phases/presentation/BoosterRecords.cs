using Platform.Core;

namespace Vantor.Korv;

/// <summary>The booster records of the game database.</summary>
public static class BoosterRecords
{
    /// <summary>The last booster record of the type, or none.</summary>
    public static BoosterData? Last(BoosterType type) =>
        Singleton<DataManagerImpl>.instance?.GetBoosters()?.LastOrDefault(b => b is not null && b.type == type);
}
