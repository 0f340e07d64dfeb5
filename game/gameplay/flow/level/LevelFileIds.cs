using GameDBLibrary;

namespace Vantor.Korv;

/// <summary>The row keys that the level file's records offer the level editor's choice lists; "-- no data --"
/// alone when no data manager runs.</summary>
public static class LevelFileIds
{
    public const string NoData = "-- no data --";

    public static Func<string[]?>? WinConditionIds { get; set; } = () => GameKeys(db => db.WinConditionTable);
    public static Func<string[]?>? LoseConditionIds { get; set; } = () => GameKeys(db => db.LoseConditionTable);
    public static Func<string[]?>? RechargeablePowerUpIds { get; set; } = () => GameKeys(db => db.PowerUpRechargableTable);
    public static Func<string[]?>? LevelIds { get; set; } = () => GameKeys(db => db.LevelTable);
    public static Func<string[]?>? GameConfigIds { get; set; } = () =>
        Singleton<DataManagerImpl>.instance?.LogicDB is { } logic ? Keys(logic.GameConfigTable) : new[] { NoData };

    private static string[] GameKeys(Func<GameDBKorv.GameDB, TableBase> table) =>
        Singleton<DataManagerImpl>.instance?.GameDB is { } db ? Keys(table(db)) : new[] { NoData };

    private static string[] Keys(TableBase table) => table.GetRowsAs<RowBase>().Keys.ToArray();
}
