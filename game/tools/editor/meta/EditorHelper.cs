/*
 * Turns one table of the meta-game database into the string array that a choice list shows. Each
 * getter names its table and leaves the rest to Game, which loads the database, reads it back
 * through gameDB and hands the rows to KorvHelper for their ids. The loaded database sits in a
 * state kept per engine, so LoadDBs has to run before gameDB is read. Where the load fails or the
 * database is missing, the answer is noIds and not null.
 */
using GameDBLibrary;
using Platform.Core;
using KorvHelper = Vantor.Korv.Editor.EditorHelper;

namespace Vantor.Taliq.Editor;

/// <summary>The choice lists of the editing tool for the meta-game tables: the row keys in row order, read through
/// the meta-game data manager of the open scene; "-- no data --" alone without one. Main thread only.</summary>
public static class EditorHelper
{
    public static string[] noIds => KorvHelper.noIds;

    private static readonly EngineLocal<Vantor.Korv.Editor.DBList> State = new(static _ => new Vantor.Korv.Editor.DBList());

    /// <summary>
    /// Null as long as no load has stored a database for the running engine, so Game tests it
    /// before use.
    /// </summary>
    public static GameDBKorv.GameDB? gameDB => State.Current?.getDB<GameDBKorv.GameDB>();

    public static bool LoadDBs()
    {
        var state = State.Of(Engine.Current);
        // The callback fills the state taken above. It sets a new list of one entry, so a repeated
        // load replaces the earlier database and does not add to it.
        return KorvHelper.LoadFrom(GameObject.FindObjectOfType<DataManagerImpl>(), (game, _) => state.dbs = new List<object?> { game });
    }

    public static bool checkDBs() => LoadDBs();

    /// <summary>
    /// The load runs again on each call, so a list follows the data manager found in the scene at
    /// that moment. gameDB is tested too, because the stored list admits a null entry.
    /// </summary>
    private static string[] Game(Func<GameDBKorv.GameDB, TableBase> table) =>
        checkDBs() && gameDB != null ? KorvHelper.getDBIds(table(gameDB).GetRowsAs<RowBase>()) : noIds;

    public static string[] getItemIds() => Game(db => db.ItemTable);
    public static string[] getLocalizationKeysIds() => Game(db => db.LocalizationKeyTable);
    public static string[] getMapIds() => Game(db => db.MapTable);
    public static string[] getMessageIds() => Game(db => db.MessageTable);
    public static string[] getMetaRewardIds() => Game(db => db.MetaRewardTable);
    public static string[] getMetaRewardLootTableIds() => Game(db => db.MetaRewardLootTableTable);
    public static string[] getMetaRewardChestIds() => Game(db => db.MetaRewardChestTable);
    public static string[] getMissionIds() => Game(db => db.MissionTable);
    public static string[] getPlaceIds() => Game(db => db.PlaceTable);
    public static string[] getPlayerIds() => Game(db => db.PlayerTable);
    public static string[] getItemSkinIds() => Game(db => db.ItemSkinTable);
    public static string[] getProductIds() => Game(db => db.ProductTable);
    public static string[] getRecipeIds() => Game(db => db.RecipeTable);
    public static string[] getProductPackIds() => Game(db => db.ProductPackTable);
    public static string[] getVideoRewardIds() => Game(db => db.VideoRewardTable);
    public static string[] getContinueVideoRewardIds() => Game(db => db.VideoRewardContinueTable);
    public static string[] getFillLivesVideoRewardIds() => Game(db => db.VideoRewardFillLivesTable);
    public static string[] getCoinsVideoRewardIds() => Game(db => db.VideoRewardAddCoinStoreTable);
    public static string[] getAddStarsVideoRewardIds() => Game(db => db.VideoRewardAddStarsTable);
    public static string[] getDoubleVideoRewardIds() => Game(db => db.VideoRewardDoubleTable);
    public static string[] getTipIds() => Game(db => db.TipTable);
    public static string[] getWhatsNewIds() => Game(db => db.WhatsNewTable);
    public static string[] getMissionVideoRewardIds() => Game(db => db.VideoRewardMissionTable);
    public static string[] getStartLevelVideoRewardIds() => Game(db => db.VideoRewardStartLevelTable);
    public static string[] getRetryVideoRewardIds() => Game(db => db.VideoRewardRetryTable);
}
