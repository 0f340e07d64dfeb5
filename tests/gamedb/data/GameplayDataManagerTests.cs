/*
 * Checks the life cycle of the gameplay data manager: the first load, a repeated start, a forced
 * reload, broken or absent texts, and what the getters answer in each state. Tests build a fixture
 * from two texts, optionally listen to the load events, call Init and then inspect databases,
 * controllers and log lines. Log capture and event listening must begin before the Init under
 * test, or its messages and events are missed.
 */
using Platform.Diagnostics;
using Vantor.Korv;

namespace Tests.gamedb.data;

public class GameplayDataManagerTests
{
    /// <summary>
    /// Messages start with the name of the manager's runtime class, so this prefix suits only tests
    /// that use DataManagerImpl itself; subclasses log as [Probe] or [WithoutTiles].
    /// </summary>
    private const string Prefix = "[DataManagerImpl] ";

    /// <summary>
    /// Opens up inherited members that tests cannot reach from outside. The controllers are
    /// returned as plain objects because tests only check them for null and compare their identity.
    /// </summary>
    public sealed class Probe : DataManagerImpl
    {
        public object? Tiles => tileDataController;
        public object? Turns => turnDataController;
        /// <summary>
        /// Runs the load step directly, so a test can repeat it unforced on a manager that has
        /// already been through Init.
        /// </summary>
        public void RunInitActions(bool force) => InitActions(force);
    }

    /// <summary>Loaded events of one manager's databases, in order.</summary>
    private sealed class EventLog : IDisposable
    {
        /// <summary>
        /// The load events are static and fire for whichever manager loads, so the handlers need
        /// this reference to pick out one manager's databases.
        /// </summary>
        private readonly DataManagerImpl _manager;
        public readonly List<string> Seen = new();

        public EventLog(DataManagerImpl manager)
        {
            _manager = manager;
            // Each subscription pairs adding a handler with removing it. Without the removal in
            // Dispose, the static event would keep this log alive and go on calling it in later
            // tests.
            _listening.Add(global::Platform.Core.Subscription.To<GameDBKorvLogic.GameDB>(global::Platform.Core.Engine.Current,
                h => DataManagerImpl.OnLogicDBLoaded += h, h => DataManagerImpl.OnLogicDBLoaded -= h, Logic));
            _listening.Add(global::Platform.Core.Subscription.To<GameDBKorv.GameDB>(global::Platform.Core.Engine.Current,
                h => DataManagerImpl.OnGameDBLoaded += h, h => DataManagerImpl.OnGameDBLoaded -= h, Game));
        }

        /// <summary>
        /// This works because the manager stores the new database before raising the event; raised
        /// earlier, the comparison would fail and nothing would be recorded.
        /// </summary>
        private void Logic(GameDBKorvLogic.GameDB db) { if (db == _manager.LogicDB) Seen.Add("logic"); }
        private void Game(GameDBKorv.GameDB db) { if (db == _manager.GameDB) Seen.Add("game"); }

        /// <summary>
        /// Field initialisers run before the constructor body, so the list exists when the
        /// constructor adds to it although it is declared further down.
        /// </summary>
        private readonly List<global::Platform.Core.Subscription> _listening = new();

        public void Dispose() => _listening.ForEach(s => s.Dispose());
    }

    [Fact]
    public void StartUpLoadsLogicThenGameAndAnnouncesEachOnce()
    {
        using var fixture = new DataManagerFixture<DataManagerImpl>(ShippedTexts.Game, ShippedTexts.Logic);
        using var log = Log.Capture();
        using var events = new EventLog(fixture.Manager);

        fixture.Manager.Init(false);

        Assert.Equal(["logic", "game"], events.Seen);
        var notes = log.Messages().Where(m => m.EndsWith("DB loaded.", StringComparison.Ordinal)).ToList();
        Assert.Equal([Prefix + "Logic DB loaded.", Prefix + "Game DB loaded."], notes);
        Assert.NotNull(fixture.Manager.GetTileData("TileError"));
        Assert.NotNull(fixture.Manager.GetTurnData("TurnDefault"));

        // A second unforced Init on a loaded manager must do nothing: the count stays at the two
        // events of the first.
        fixture.Manager.Init(false);
        Assert.Equal(2, events.Seen.Count);
    }

    [Fact]
    public void UnforcedInitActionsReannouncesWithoutImporting()
    {
        using var fixture = new DataManagerFixture<Probe>(ShippedTexts.Game, ShippedTexts.Logic);
        fixture.Manager.Init(false);
        var game = fixture.Manager.GameDB;
        var tiles = fixture.Manager.Tiles;
        // Listening starts after the first load, so the events seen below come from the repeated
        // step alone.
        using var events = new EventLog(fixture.Manager);

        fixture.Manager.RunInitActions(false);

        Assert.Equal(["logic", "game"], events.Seen);
        // The same database and controller objects show that the events were raised again without
        // a new import.
        Assert.Same(game, fixture.Manager.GameDB);
        Assert.Same(tiles, fixture.Manager.Tiles);
    }

    [Fact]
    public void ForcedReloadBuildsNewControllersAndEarlierRecordsStay()
    {
        using var fixture = new DataManagerFixture<Probe>(ShippedTexts.Game, ShippedTexts.Logic);
        fixture.Manager.Init(true);
        var tiles = fixture.Manager.Tiles;
        var record = fixture.Manager.GetTileData("TileError")!;
        // Marks the record with a value so that a reload writing into existing records would be
        // noticed.
        record.health = 42;

        fixture.Manager.Init(true);

        Assert.NotSame(tiles, fixture.Manager.Tiles);
        Assert.Equal(42, record.health);
        // The getter now reads through the new controllers and gives another object, while the
        // caller's earlier record keeps its 42.
        Assert.NotSame(record, fixture.Manager.GetTileData("TileError"));
    }

    /// <summary>
    /// Each entry holds a label for failure messages, the game text and the reason expected in the
    /// log. The last text is valid JSON that lacks one required table, so the failure comes from
    /// the table check and not from parsing.
    /// </summary>
    public static TheoryData<string, string?, string?> BrokenTexts => new()
    {
        { "empty", "", "no database text" },
        { "not json", "{ not json", "top level object not a dictionary" },
        { "missing table", ShippedTexts.Edit(ShippedTexts.Game, t => t.Remove("Level")), "gamedb missing table: Level" },
    };

    [Theory]
    [MemberData(nameof(BrokenTexts))]
    public void BrokenGameTextAtFirstStartIsAnErrorNamingTheDatabase(string kind, string? text, string? reason)
    {
        using var fixture = new DataManagerFixture<Probe>(text, ShippedTexts.Logic);
        // Hides the class constant of the same name, because this manager is a Probe and logs
        // under that name.
        const string Prefix = "[Probe] ";
        using var log = Log.Capture();
        using var events = new EventLog(fixture.Manager);

        fixture.Manager.Init(false);

        Assert.True(log.Contains(Prefix + "Unable to load game db: gameDB: ", LogLevel.Error), kind);
        Assert.True(log.Contains(reason!, LogLevel.Error), kind);
        // The logic database loads first and on its own, so a bad game text does not stop it; only
        // the game event is missing.
        Assert.Equal(["logic"], events.Seen);
        Assert.Null(fixture.Manager.GameDB);
        Assert.Null(fixture.Manager.Tiles);
        Assert.NotNull(fixture.Manager.GameDBLoadError);
        Assert.NotNull(fixture.Manager.GetTurnData("TurnDefault"));
    }

    [Fact]
    public void AnEmptyLogicTextLeavesTheGameDatabaseLoading()
    {
        using var fixture = new DataManagerFixture<Probe>(ShippedTexts.Game, "");
        using var log = Log.Capture();
        using var events = new EventLog(fixture.Manager);

        fixture.Manager.Init(false);

        Assert.True(log.Contains("[Probe] Unable to load logic db: logicDB: no database text", LogLevel.Error));
        Assert.Equal(["game"], events.Seen);
        Assert.Null(fixture.Manager.Turns);
        // The null here stems from the absent logic database and not from a missing row, as the
        // error checked next shows.
        Assert.Null(fixture.Manager.GetPhaseData("TurnDefault"));
        Assert.True(log.Contains("[Probe] Unable to find logicDB.", LogLevel.Error));
        Assert.NotNull(fixture.Manager.GetTileData("TileError"));
    }

    [Fact]
    public void BrokenTextOnReloadKeepsThePreviousDatabaseAndControllers()
    {
        using var fixture = new DataManagerFixture<Probe>(ShippedTexts.Game, ShippedTexts.Logic);
        fixture.Manager.Init(false);
        var game = fixture.Manager.GameDB;
        var tiles = fixture.Manager.Tiles;
        // "[]" parses as JSON, but its top level is an array, so the import fails after parsing
        // and the reload has something to reject.
        fixture.Manager.GameDBJson = new global::Platform.Resources.TextAsset("GameDB", "[]");
        const string Prefix = "[Probe] ";
        using var log = Log.Capture();
        using var events = new EventLog(fixture.Manager);

        fixture.Manager.Init(true);

        Assert.True(log.Contains(Prefix + "Unable to load game db: gameDB: top level object not a dictionary; the previous database stays in use.", LogLevel.Error));
        Assert.Same(game, fixture.Manager.GameDB);
        // A failed import must leave the controllers as well as the database in place; otherwise
        // the getter at the end would have nothing to read.
        Assert.Same(tiles, fixture.Manager.Tiles);
        Assert.DoesNotContain("game", events.Seen);
        Assert.NotNull(fixture.Manager.GetTileData("TileError"));
    }

    [Fact]
    public void UnassignedTextsFallBackToTheShippedOnes()
    {
        // Null means no text was assigned and brings in the shipped one. It differs from an empty
        // text, which is reported as "no database text".
        using var fixture = new DataManagerFixture<Probe>(null, null);

        fixture.Manager.Init(false);

        Assert.NotNull(fixture.Manager.GameDB);
        Assert.NotNull(fixture.Manager.LogicDB);
    }

    [Fact]
    public void GettersBeforeLoadAnswerEmptyListOrNullWithAnError()
    {
        using var fixture = new DataManagerFixture<DataManagerImpl>(ShippedTexts.Game, ShippedTexts.Logic);
        using var log = Log.Capture();

        // Before a load the list getter gives an empty list, while the single-record getter and
        // the id getter give null.
        Assert.Empty(fixture.Manager.GetTiles()!);
        Assert.Null(fixture.Manager.GetTurnData("TurnDefault"));
        Assert.Null(fixture.Manager.GetAllLevelsIds());

        var errors = log.Messages(LogLevel.Error).ToList();
        // Three getters ran but two errors are expected, so GetAllLevelsIds must add no line of
        // its own.
        Assert.Equal([Prefix + "Unable to find gameDB.", Prefix + "Unable to find logicDB."], errors);
    }

    [Fact]
    public void MissingRowsAnswerNullWithoutAMessageAndEmptyTablesAnswerNull()
    {
        // The table stays present but has no rows. Removing it altogether would make the import
        // fail, as the missing table case shows.
        var emptyTiles = ShippedTexts.Edit(ShippedTexts.Game, t => t["Tile"] = new System.Text.Json.Nodes.JsonObject());
        using var fixture = new DataManagerFixture<Probe>(emptyTiles, ShippedTexts.Logic);
        fixture.Manager.Init(false);
        using var log = Log.Capture();

        Assert.Null(fixture.Manager.GetTileData("NoSuchTile"));
        Assert.Null(fixture.Manager.GetTileData(null!));
        Assert.Null(fixture.Manager.GetTileData(""));
        // An empty table answers null, whereas a missing database answers an empty list, so
        // callers have to cope with both.
        Assert.Null(fixture.Manager.GetTiles());
        Assert.NotNull(fixture.Manager.GetCellData("CellDefault"));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void PopUpsFollowAReloadAndAnEmptyTableGivesAnEmptyList()
    {
        using var fixture = new DataManagerFixture<Probe>(ShippedTexts.Game, ShippedTexts.Logic);
        fixture.Manager.Init(false);
        // Pins the number of shipped pop-ups; adding or removing one in the shipped text means
        // changing this number.
        Assert.Equal(87, fixture.Manager.GetPopUpsData().Count);
        Assert.Equal("AddBoosterPopUp", fixture.Manager.GetPopUpData("AddBoosterPopUp")!.id);

        fixture.Manager.GameDBJson = new global::Platform.Resources.TextAsset("GameDB",
            ShippedTexts.Edit(ShippedTexts.Game, t => t["PopUp"] = new System.Text.Json.Nodes.JsonObject()));
        // The reload has to be forced, since an unforced Init on a loaded manager would ignore the
        // new text.
        fixture.Manager.Init(true);

        // Unlike GetTiles, the pop-up getter answers an empty list for an empty table, and no
        // pop-up of the earlier load survives.
        Assert.Empty(fixture.Manager.GetPopUpsData());
        Assert.Null(fixture.Manager.GetPopUpData("AddBoosterPopUp"));
    }

    [Fact]
    public void MissingControllerIsNamedByTheRecordType()
    {
        using var fixture = new DataManagerFixture<WithoutTiles>(ShippedTexts.Game, ShippedTexts.Logic);
        fixture.Manager.Init(false);
        using var log = Log.Capture();

        Assert.Empty(fixture.Manager.GetTiles()!);

        Assert.True(log.Contains("[WithoutTiles] Unable to find dataController for Vantor.Korv.TileData", LogLevel.Error));
    }

    /// <summary>
    /// Imitates a manager whose load finished without a tile controller, which leads the getter to
    /// its error for a missing controller.
    /// </summary>
    public sealed class WithoutTiles : DataManagerImpl
    {
        protected override void GameDBLoadedActions()
        {
            // The base call has to come first because it creates the controllers; clearing the
            // field before it would be undone.
            base.GameDBLoadedActions();
            tileDataController = null;
        }
    }

    [Fact]
    public void ListsHandOutFreshRecordsInRowOrder()
    {
        using var fixture = new DataManagerFixture<Probe>(ShippedTexts.Game, ShippedTexts.Logic);
        fixture.Manager.Init(false);

        var first = fixture.Manager.GetLevelsData()!;
        var second = fixture.Manager.GetLevelsData()!;

        // The records follow the order of the id list, so an index into one fits the other.
        Assert.Equal(fixture.Manager.GetAllLevelsIds(), first.Select(level => level!.id));
        Assert.NotSame(first[0], second[0]);
    }
}
