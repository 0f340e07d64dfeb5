/*
 * Reads the logic database through its typed rows, covering references between turns, phases and
 * game modes as well as numbers and vectors. Most tests use the database that the fixture fills
 * for the instance; those that need a particular value build another one with a single row
 * replaced. A missing target shows up when the reference is read, so an import with dangling keys
 * still succeeds.
 */
using System.Numerics;
using GameDBKorvLogic;

namespace Tests.gamedb.tables;

public class LogicTableTests
{
    private readonly GameDBKorvLogic.GameDB _db = TableFixtures.Logic();

    [Fact]
    public void TurnsAndPhasesResolveThroughTheLogicDatabase()
    {
        var setup = _db.TurnTable.GetByKey(TurnSchema.KeyTurnSetup);
        Assert.Same(_db.TurnTable.GetByKey(TurnSchema.KeyTurnDefault), setup.defaultNextTurnVal);
        Assert.False(setup.loopVal);
        // The keys can be read although one has no row; resolving the list throws because of that
        // one, without returning the part that does exist.
        Assert.Equal(["Setup", "NoSuchPhase"], setup.phasesKeyVal);
        Assert.Throws<KeyNotFoundException>(() => setup.phasesVal);

        var turnDefault = _db.TurnTable.GetByKey(TurnSchema.KeyTurnDefault);
        // A turn may name itself as its successor. Code that follows this chain has to expect a
        // loop.
        Assert.Same(turnDefault, turnDefault.defaultNextTurnVal);
        Assert.Equal(0.25f, turnDefault.phasesVal[0]!.startDelayVal);
        Assert.Equal(2f, _db.PhaseTable.GetByKey(PhaseSchema.KeySetup).startDelayVal);

        var lose = _db.TurnTable.GetByKey(TurnSchema.KeyTurnLose);
        Assert.Equal("TurnMissing", lose.defaultNextTurnKeyVal);
        Assert.Throws<KeyNotFoundException>(() => lose.defaultNextTurnVal);
    }

    [Fact]
    public void AGameModeListsItsTurnsWithNoneKept()
    {
        var mode = _db.GameplayGameModeTable.GetByKey(GameModeSchema.KeyGameplayDefault);
        Assert.Null(mode.winTurnKeyVal);
        Assert.Null(mode.winTurnVal);
        // A null entry keeps its place, so index 2 still means the third turn in both lists.
        Assert.Equal(["TurnSetup", null, "TurnDefault"], mode.turnsKeyVal);
        var turns = mode.turnsVal;
        Assert.Equal(TurnSchema.KeyTurnSetup, turns[0]!.Name);
        Assert.Null(turns[1]);
        Assert.Equal(TurnSchema.KeyTurnDefault, turns[2]!.Name);
        // A row without fields is valid and is stored with empty data.
        Assert.Empty(_db.GameModeTable.GetByKey(GameModeSchema.KeyMetaGameDefault).Data);
    }

    [Fact]
    public void AnIntegerListRoundsEachElementHalfToEven()
    {
        var config = _db.MissionConfigTable.GetByKey(MissionConfigSchema.Keydefault);
        // The elements are rounded one by one and a new list is made on each read, whereas the
        // float field below keeps its fraction.
        Assert.Equal([10, 26, 24], config.rerollPriceVal);
        Assert.NotSame(config.rerollPriceVal, config.rerollPriceVal);
        Assert.Equal(30.5f, config.skipCooldownVal);
    }

    /// <summary>
    /// Both halves go to the even neighbour: 6.5 falls to 6 and 7.5 rises to 8.
    /// </summary>
    [Theory]
    [InlineData("6", 6)]
    [InlineData("6.5", 6)]
    [InlineData("7.5", 8)]
    public void GameConfigIntegersRoundHalfToEven(string written, int expected)
    {
        var db = TableFixtures.LogicWithRow("GameConfig", "default", "{\"bigMatchMinAmount\": " + written + "}");
        Assert.Equal(expected, db.GameConfigTable.GetByKey(GameConfigSchema.Keydefault).bigMatchMinAmountVal);
    }

    [Fact]
    public void GameConfigReadsVectorsAndItsScoreConfiguration()
    {
        // The vector text contains blanks around its parts and an exponent, and both must be
        // accepted. A null reference gives a null key and no row.
        var db = TableFixtures.LogicWithRow("GameConfig", "default",
            """{"cameraOffset": "0,1.5,-10", "gravity": " 0 , -9.81e0 ,0", "scoreConfigId": null, "partyTimeEffectId": "PTEffect"}""");
        var config = db.GameConfigTable.GetByKey(GameConfigSchema.Keydefault);
        Assert.Equal(new Vector3(0, 1.5f, -10), config.cameraOffsetVal);
        Assert.Equal(new Vector3(0, -9.81f, 0), config.gravityVal);
        Assert.Null(config.scoreConfigIdKeyVal);
        Assert.Null(config.scoreConfigIdVal);
        // Despite its name this field is a plain string, so it has no key accessor and no lookup
        // takes place.
        Assert.Equal("PTEffect", config.partyTimeEffectIdVal);
        Assert.Equal(1.5f, _db.ScoreConfigTable.GetByKey(ScoreConfigSchema.KeyScoreDefault).scoreMultiplierVal);
    }

    [Fact]
    public void ThePhaseAndLowerCaseNamesAreKeptLetterForLetter()
    {
        // Names keep the spelling of the data, including a lower-case first letter and both IPhone
        // and Iphone. Tidying one of them would make it miss the stored name.
        Assert.Equal("specialOfferConfig", specialOfferConfigSchema.TableName);
        Assert.Equal("shooterRefresh", PhaseSchema.KeyshooterRefresh);
        Assert.Equal("SetUpNextBoard", PhaseSchema.KeySetUpNextBoard);
        Assert.Equal("boosTurn", GameplayGameModeSchema.FieldboosTurn);
        Assert.Equal("cameraIPhoneXOffset", GameConfigSchema.FieldcameraIPhoneXOffset);
        Assert.Equal("cameraIphoneXRotation", GameConfigSchema.FieldcameraIphoneXRotation);
    }
}
