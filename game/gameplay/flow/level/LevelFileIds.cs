using GameDBLibrary;
using Platform.Core;

namespace Vantor.Korv;

/// <summary>The row keys that the level file's records offer the level editor's choice lists; "-- no data --"
/// alone when no data manager runs.</summary>
public static class LevelFileIds
{
    public const string NoData = "-- no data --";

    /// <summary>What each engine sets here: per engine, so no engine (nor test) sees another's.</summary>
    private sealed class EngineHooks
    {
        public Func<string[]?>? WinConditionIds = () => GameKeys(db => db.WinConditionTable);
        public Func<string[]?>? LoseConditionIds = () => GameKeys(db => db.LoseConditionTable);
        public Func<string[]?>? RechargeablePowerUpIds = () => GameKeys(db => db.PowerUpRechargableTable);
        public Func<string[]?>? LevelIds = () => GameKeys(db => db.LevelTable);
        public Func<string[]?>? GameConfigIds = () =>
            Singleton<DataManagerImpl>.instance?.LogicDB is { } logic ? Keys(logic.GameConfigTable) : new[] { NoData };
    }

    private static readonly EngineLocal<EngineHooks> Hooks = new(static _ => new EngineHooks());

    /// <summary>The running engine's entries; the defaults when no engine runs.</summary>
    private static EngineHooks Entries => Hooks.Current ?? new EngineHooks();

    public static Func<string[]?>? WinConditionIds
    {
        get => Entries.WinConditionIds;
        set => Hooks.Of(Engine.Current).WinConditionIds = value;
    }
    public static Func<string[]?>? LoseConditionIds
    {
        get => Entries.LoseConditionIds;
        set => Hooks.Of(Engine.Current).LoseConditionIds = value;
    }
    public static Func<string[]?>? RechargeablePowerUpIds
    {
        get => Entries.RechargeablePowerUpIds;
        set => Hooks.Of(Engine.Current).RechargeablePowerUpIds = value;
    }
    public static Func<string[]?>? LevelIds
    {
        get => Entries.LevelIds;
        set => Hooks.Of(Engine.Current).LevelIds = value;
    }
    public static Func<string[]?>? GameConfigIds
    {
        get => Entries.GameConfigIds;
        set => Hooks.Of(Engine.Current).GameConfigIds = value;
    }

    private static string[] GameKeys(Func<GameDBKorv.GameDB, TableBase> table) =>
        Singleton<DataManagerImpl>.instance?.GameDB is { } db ? Keys(table(db)) : new[] { NoData };

    private static string[] Keys(TableBase table) => table.GetRowsAs<RowBase>().Keys.ToArray();
}
