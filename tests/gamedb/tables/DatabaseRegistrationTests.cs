/*
 * Checks what constructing the two generated databases sets up: which tables they register and in
 * what order, which typed accessors they expose, and which request implementation becomes current.
 * The expected order for the game database comes from the table description fixture, while that of
 * the logic database is written out here. The request tests work on static members of
 * WebRequestHelper, so they have an effect beyond the database under test. The last two tests go
 * on to import data and look at the resulting rows and errors.
 */
using GameDBKorv;
using GameDBLibrary;

namespace Tests.gamedb.tables;

public class DatabaseRegistrationTests
{
    /// <summary>
    /// These names have a generated table class but are not registered. The spelling must match the
    /// class names exactly, because they are looked up as text.
    /// </summary>
    public static readonly TheoryData<string> Unregistered = new() { "CellLayer", "Achivements", "DailyChallengeRewardConfig", "DailyChanllengePrice" };

    [Fact]
    public void TheGameDatabaseRegistersItsTablesInTheDescribedOrder()
    {
        var db = new GameDBKorv.GameDB("gameDB");
        var order = TableDescriptionFixture.Value.Databases.Single(d => d.Namespace == "GameDBKorv").Registration;
        Assert.Equal(183, db.Tables.Count);
        // Compares the keys as a sequence, so a table registered in the wrong place fails even if
        // the set of names is right.
        Assert.Equal(order, db.Tables.Keys);
        Assert.Equal("Achievements", db.Tables.Keys.First());
        Assert.Equal("InterstitialGracePeriodSeconds", db.Tables.Keys.Last());
        Assert.Equal("Korv", db.ScopeName);
        // Construction registers empty tables; rows come from a later import.
        Assert.All(db.Tables, t => Assert.Empty(t.Value.Data));
    }

    [Fact]
    public void TheLogicDatabaseRegistersItsFourteenTables()
    {
        var db = new GameDBKorvLogic.GameDB("logicDB");
        Assert.Equal(["CleanConfig", "DailyChallengeGameConfig", "GameConfig", "GameMode", "GameplayGameMode", "MetagameGameMode",
            "MissionConfig", "Phase", "RemoteEventConfig", "ScoreConfig", "specialOfferConfig", "ThreeStarEventConfig", "Turn",
            "VideoRewardConfig"], db.Tables.Keys);
        Assert.Equal("KorvLogic", db.ScopeName);
        Assert.Same(db.Tables["specialOfferConfig"], db.specialOfferConfigTable);
    }

    public static readonly TheoryData<string> Databases = new() { "game", "logic" };

    /// <summary>
    /// A name other than "game" yields the logic database, so a misspelt entry in Databases would
    /// test that one twice.
    /// </summary>
    private static GameDBBase Make(string database) => database == "game" ? new GameDBKorv.GameDB("gameDB") : new GameDBKorvLogic.GameDB("logicDB");

    [Theory]
    [MemberData(nameof(Databases))]
    public void MakingADatabaseInstallsTheEngineRequestBridgeOfItsEngine(string database)
    {
        // The host must exist before Make, because the engine bridge is installed when an engine
        // is present at construction.
        using var host = new HeadlessHost();
        // Puts the library's own implementations in place first, so that finding the engine types
        // afterwards shows that the constructor installed them.
        WebRequestHelper.Request = new HTTPRequest();
        WebRequestHelper.FormFactory = new GameDBLibrary.FormFactory();

        Make(database);

        Assert.IsType<GameDBLibraryEngine.WebRequest>(WebRequestHelper.Request);
        Assert.IsType<GameDBLibraryEngine.EngineForm>(WebRequestHelper.FormFactory.CreateNewForm());
    }

    [Theory]
    [MemberData(nameof(Databases))]
    public void WithoutAnEngineTheRunTimeKeepsItsOwnRequests(string database)
    {
        // States the precondition: with an engine running, Make would install the bridge and the
        // checks below would fail.
        Assert.Null(global::Platform.Core.Engine.CurrentOrNull);
        Make(database);
        Assert.IsType<HTTPRequest>(WebRequestHelper.Request);
        Assert.IsType<PostForm>(WebRequestHelper.FormFactory.CreateNewForm());
    }

    [Fact]
    public void EveryTypedAccessorReturnsItsRegisteredTable()
    {
        foreach (var db in new GameDBBase[] { new GameDBKorv.GameDB("g"), new GameDBKorvLogic.GameDB("l") })
        {
            foreach (var (name, table) in db.Tables)
            {
                // The accessor is found by name, so the table "Tile" needs a property "TileTable".
                // A missing property gives null here and fails on the next line.
                var accessor = db.GetType().GetProperty(name + "Table")!;
                Assert.Same(table, accessor.GetValue(db));
                Assert.Equal(name + "Table", table.GetType().Name);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Unregistered))]
    public void UnregisteredTablesHaveClassesButNoTableOrAccessor(string name)
    {
        Assert.NotNull(TableDescriptionFixture.Generated("GameDBKorv." + name + "Table"));
        var db = new GameDBKorv.GameDB("g");
        Assert.False(db.Tables.ContainsKey(name));
        Assert.Null(typeof(GameDBKorv.GameDB).GetProperty(name + "Table"));
    }

    [Fact]
    public void ImportIgnoresUnregisteredTablesAndMakesRowsOfThisDatabase()
    {
        var db = TableFixtures.Game();
        Assert.False(db.Tables.ContainsKey("Achivements"));
        var row = db.CellTable.GetByKey(CellSchema.KeyCellDefault);
        Assert.IsType<Cell>(row);
        // Comparing references shows that the tile row resolves its key in the database that
        // created it.
        Assert.Same(db.TileDamageConfigTable.GetByKey("DamagedByMatch"), db.TileTable.GetByKey("TileRed").damageConfigVal);
    }

    [Fact]
    public void ARowMissingADeclaredFieldFailsTheImportWithItsName()
    {
        var db = new GameDBKorv.GameDB("gameDB");
        // Import returns the failure instead of throwing it. The row gives a type but no
        // resourcePath, and the message has to name that missing field.
        var error = db.Import(TableFixtures.Complete(db, """{"Aim": {"AimDefault": {"type": "Default"}}}"""), notify: false);
        Assert.NotNull(error);
        Assert.Contains("row missing field: resourcePath", error.Message);
    }
}
