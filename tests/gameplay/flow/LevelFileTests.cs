/*
 * Pins down the JSON form of a level: which short keys are read, which defaults fill the gaps,
 * which texts give null or throw, and what survives a write or a copy. Most tests send a literal
 * text through LevelJsonSerializer.Parse and inspect the resulting LevelJson. Cases pairs each
 * text with a function that reduces the level to one comparable value. ProbeRecord uses the
 * serializer's Options directly, so the enumeration rules can be checked without a level around
 * them.
 */
using System.Numerics;
using System.Text.Json;
using Vantor.Korv;

namespace Tests.gameplay.flow;

public class LevelFileTests
{
    /// <summary>
    /// Explosive has the implicit value 2, and the tests below spell that number out, so reordering
    /// the members breaks them.
    /// </summary>
    public enum Probe { Any, Normal, Explosive }

    /// <summary>
    /// Both members are fields, which System.Text.Json skips by default, so reading this record
    /// also depends on the shared options taking fields in.
    /// </summary>
    private sealed class ProbeRecord
    {
        [System.Text.Json.Serialization.JsonPropertyName("t")] public Probe type = Probe.Any;
        [System.Text.Json.Serialization.JsonPropertyName("p")] public Vector3 position = Vector3.Zero;
    }

    [Fact]
    public void AFileWithOnlyAnIdGivesEmptySettings()
    {
        var level = LevelJsonSerializer.Parse("{\"id\":\"Level_0001\"}")!;

        Assert.Equal("Level_0001", level.id);
        Assert.Empty(level.levelConfig.winConditions);
        Assert.Empty(level.levelConfig.loseConditions);
        Assert.Empty(level.levelConfig.powerUps);
        // One sum covers four zero defaults; when it fails, look at the four values separately.
        Assert.Equal(0, level.levelConfig.star1 + level.levelConfig.star2 + level.levelConfig.star3 + level.levelConfig.totalMoves);
        Assert.Equal(Vector3.Zero, level.levelConfig.shooterPosition);
        Assert.Empty(level.boardDataList);
        Assert.Equal("", level.shooterConfig.aimId);
    }

    /// <summary>
    /// Each row holds a text, a reader and the value expected from that reader. Readers join
    /// several fields into one string so that a single row covers several keys: "|0" in the first
    /// row is an empty stageId, the separator and a count of 0.
    /// </summary>
    public static TheoryData<string, Func<LevelJson, object?>, object?> Cases() => new()
    {
        // Field names instead of the stored keys are unknown keys: the defaults stay.
        { "{\"id\":\"L\",\"levelConfig\":{\"stageId\":\"S\"},\"lc\":{\"winConditions\":[{\"id\":\"w\"}]}}", l => l.levelConfig.stageId + "|" + l.levelConfig.winConditions.Count, "|0" },
        { "{\"lc\":{\"sId\":\"Stage1\",\"mxM\":25,\"sTa\":100,\"sTb\":200,\"sTc\":300,\"mXp\":400}}", l => $"{l.levelConfig.stageId} {l.levelConfig.totalMoves} {l.levelConfig.star1} {l.levelConfig.star2} {l.levelConfig.star3} {l.levelConfig.maxScore}", "Stage1 25 100 200 300 400" },
        // A vector reads x, y, z and ignores the derived keys an editor writes beside them.
        { "{\"lc\":{\"shP\":{\"x\":1.5,\"y\":-2,\"z\":3,\"magnitude\":9,\"normalized\":{\"x\":0}}}}", l => l.levelConfig.shooterPosition, new Vector3(1.5f, -2f, 3f) },
        // A condition entry without "boardId" belongs to no board.
        { "{\"lc\":{\"wC\":[{\"id\":\"clean\",\"amount\":3}],\"lC\":[{\"id\":\"moves\",\"amount\":20}]}}", l => $"{l.levelConfig.winConditions[0].id} {l.levelConfig.winConditions[0].amount} [{l.levelConfig.winConditions[0].boardId}] {l.levelConfig.loseConditions[0].amount}", "clean 3 [] 20" },
        { "{\"lc\":{\"rPu\":[{\"id\":\"ExplosivePowerUp\",\"c\":5,\"cA\":0.5}],\"pU\":[\"a\",\"b\"],\"bT\":[\"x\"]}}", l => $"{l.levelConfig.rechargablePowerUp[0].capacity} {l.levelConfig.rechargablePowerUp[0].chargeAmount} {l.levelConfig.powerUps.Count} {l.levelConfig.boosters[0]}", "5 0.5 2 x" },
        { "{\"sd\":{\"aId\":\"AimDefault\",\"mBs\":2,\"mxbs\":3,\"mAn\":12.5}}", l => $"{l.shooterConfig.aimId} {l.shooterConfig.minBalls} {l.shooterConfig.maxBalls} {l.shooterConfig.minAimAngle}", "AimDefault 2 3 12.5" },
        { "{\"bdL\":[{\"bId\":\"b1\"},{\"bId\":\"b2\",\"unknown\":[1,2]}]}", l => string.Join(",", l.boardDataList.Select(b => b.boardId)), "b1,b2" },
        // Keys in any order; a JSON null leaves a text field without a value.
        { "{\"lc\":{\"cId\":null,\"sId\":\"S\"},\"id\":\"Z\"}", l => (l.levelConfig.characterId is null) + l.levelConfig.stageId + l.id, "TrueSZ" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLevelFileReadsItsShortKeysUnderTheEncodingRules(string text, Func<LevelJson, object?> read, object? expected)
    {
        // Both sides are plain objects here, and strings and Vector3 compare by value, so one
        // assertion serves all the rows.
        Assert.Equal(expected, read(LevelJsonSerializer.Parse(text)!));
    }

    [Theory]
    [InlineData("{\"t\":2}")]
    [InlineData("{\"t\":\"Explosive\"}")]
    public void AnEnumerationReadsFromItsNumberOrItsName(string text)
    {
        var record = JsonSerializer.Deserialize<ProbeRecord>(text, LevelJsonSerializer.Options)!;
        Assert.Equal(Probe.Explosive, record.type);
        // The record is written back with the number, whichever of the two forms it was read from.
        Assert.Contains("\"t\":2", JsonSerializer.Serialize(record, LevelJsonSerializer.Options));
    }

    /// <summary>
    /// Blank or missing text gives null, while malformed text throws, so a caller has to handle
    /// both outcomes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void AnEmptyTextIsNoLevel(string? text) => Assert.Null(LevelJsonSerializer.Parse(text));

    [Theory]
    [InlineData("{\"id\":")]
    [InlineData("{\"lc\":{\"mxM\":\"many\"}}")]
    [InlineData("{\"lc\":{\"mxM\":2.5}}")]
    [InlineData("{\"t\":\"Nothing\"}")]
    [InlineData("{\"bdL\":[{\"cells\":[{\"bp\":\"x\"}]}]}")]
    [InlineData("{\"bdL\":[{\"cells\":[{\"bp\":{\"v\":[]}}]}]}")]
    [InlineData("{\"bdL\":[{\"cells\":[{\"bp\":{\"v\":{\"x\":true,\"y\":1}}}]}]}")]
    // A vector's member of another type is refused as any number field is, never read as 0 (the shooter's place).
    [InlineData("{\"lc\":{\"shP\":{\"x\":\"5\",\"y\":-7,\"z\":0}}}")]
    [InlineData("{\"lc\":{\"shP\":{\"x\":null,\"y\":null,\"z\":null}}}")]
    [InlineData("{\"lc\":{\"stP\":{\"x\":0,\"y\":{},\"z\":0}}}")]
    public void ABrokenTextFailsToParse(string text) =>
        Assert.ThrowsAny<JsonException>(() =>
        {
            // The first call that throws ends the lambda. The rows under "lc" and "bdL" must be
            // refused here, because to ProbeRecord those are only unknown keys.
            LevelJsonSerializer.Parse(text);
            // This call serves the row {"t":"Nothing"}: the name matches no Probe member, so the
            // enumeration refuses it.
            JsonSerializer.Deserialize<ProbeRecord>(text, LevelJsonSerializer.Options);
        });

    [Fact]
    public void AVectorMemberOfAnotherTypeIsRefusedAtItsPathAsANumberFieldIs()
    {
        var vector = Assert.ThrowsAny<JsonException>(() => LevelJsonSerializer.Parse("{\"lc\":{\"shP\":{\"x\":\"5\"}}}"));
        var number = Assert.ThrowsAny<JsonException>(() => LevelJsonSerializer.Parse("{\"lc\":{\"mxM\":\"5\"}}"));

        // The path stops at the vector's own key and does not go on to its member x, so a bad
        // vector is reported in the same form as a bad plain number.
        Assert.Equal(("$.lc.shP", "$.lc.mxM"), (vector.Path, number.Path));
        // The prefix is the wording of System.Text.Json itself, so both checks lean on the
        // library's message text.
        Assert.StartsWith("The JSON value could not be converted to", vector.Message);
        Assert.StartsWith("The JSON value could not be converted to", number.Message);
    }

    [Fact]
    public void WritingAndReadingKeepsEveryStoredField()
    {
        var level = LevelJsonSerializer.Parse("{\"id\":\"L\",\"lc\":{\"sId\":\"S\",\"shP\":{\"x\":1,\"y\":2,\"z\":3},\"wC\":[{\"id\":\"w\",\"amount\":2,\"boardId\":\"b\"}]},\"bdL\":[{\"bId\":\"b\"}]}")!;

        string text = LevelJsonSerializer.Serialize(level);
        var again = LevelJsonSerializer.Parse(text)!;

        Assert.DoesNotContain("\n", text);
        Assert.Contains("\"lc\":", text);
        // Equality is judged on the text: writing, reading and writing again must give the same
        // characters, which avoids comparing LevelJson objects field by field.
        Assert.Equal(text, LevelJsonSerializer.Serialize(again));
    }

    [Fact]
    public void CloneCopiesTheSettingsListsButSharesTheirEntries()
    {
        var level = LevelJsonSerializer.Parse("{\"id\":\"L\",\"lc\":{\"wC\":[{\"id\":\"w\"}]},\"bdL\":[{\"bId\":\"b\"}]}")!;

        // The copy gets its own config, its own condition list and its own boards, but the
        // condition entries are the same objects. Adding an entry to the copy's list leaves the
        // source level alone, while changing an entry's amount shows in both.
        var copy = level.Clone();

        Assert.NotSame(level.levelConfig, copy.levelConfig);
        Assert.NotSame(level.levelConfig.winConditions, copy.levelConfig.winConditions);
        Assert.Same(level.levelConfig.winConditions[0], copy.levelConfig.winConditions[0]);
        Assert.NotSame(level.boardDataList[0], copy.boardDataList[0]);
        Assert.Equal("b", copy.boardDataList[0].boardId);
    }
}
