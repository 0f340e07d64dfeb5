/*
 * Pins down the contract of the generated game event messages: the one-of payload, optional
 * wrapped values, open enums, and the names in the descriptor. Most tests build a message, turn it
 * into bytes, parse those bytes and compare what comes back, so a schema change that alters the
 * encoding shows up here. The tests share no state.
 */
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Veltrix.Gameapi;
using Veltrix.Gameapi.Events;
using Xunit;

namespace Tests.publisher;

public sealed class GameEventSchemaTests
{
    [Fact]
    public void An_envelope_carries_one_payload_at_a_time()
    {
        var e = new GameEvent { PackageId = "com.hexkitchen.game" };
        Assert.Equal(GameEvent.PayloadOneofCase.None, e.PayloadCase);
        e.LevelStart = new LevelStart { Index = 4, IsBoss = true, Difficulty = Difficulty.Hard };
        // Setting a second member of a one-of drops the first, which is why LevelStart reads null
        // below.
        e.GameWin = new GameWin { Score = 120 };
        Assert.Equal(GameEvent.PayloadOneofCase.GameWin, e.PayloadCase);
        Assert.Null(e.LevelStart);
        // The case value is the field number used on the wire, so renumbering the field would
        // break this.
        Assert.Equal(106, (int)e.PayloadCase);
        e.ClearPayload();
        Assert.Equal(GameEvent.PayloadOneofCase.None, e.PayloadCase);
    }

    [Fact]
    public void A_full_envelope_round_trips_through_its_bytes()
    {
        var e = new GameEvent
        {
            PackageId = "com.hexkitchen.game", GameVersion = "1.0", SessionId = "s-1",
            User = new UserIds { Idfv = "set-1", UserId = "" },
            SessionEnd = new SessionEnd { Length = Duration.FromTimeSpan(TimeSpan.FromSeconds(95.5)) },
        };
        var back = GameEvent.Parser.ParseFrom(e.ToByteArray());
        Assert.Equal(e, back);
        // An id set to the empty string comes back empty, while one never set comes back null.
        Assert.Equal("", back.User.UserId);
        Assert.Null(back.User.Idfa);
        Assert.Equal(TimeSpan.FromSeconds(95.5), back.SessionEnd.Length.ToTimeSpan());
        Assert.Equal("veltrix/gameapi/game-events.proto", GameEvent.Descriptor.File.Name);
        Assert.Equal("veltrix.gameapi.events.GameEvent", GameEvent.Descriptor.FullName);
    }

    [Fact]
    public void A_wrapped_zero_is_sent_and_an_absent_wrapper_is_not()
    {
        var withZero = new LevelFail { Index = 1, Score = 0 };
        var without = new LevelFail { Index = 1 };
        // The wrapper message is written even around zero, which costs bytes; a plain proto3
        // integer would leave zero out.
        Assert.True(withZero.CalculateSize() > without.CalculateSize());
        var back = LevelFail.Parser.ParseFrom(withZero.ToByteArray());
        Assert.Equal(0, back.Score);
        Assert.Null(LevelFail.Parser.ParseFrom(without.ToByteArray()).Score);
    }

    [Fact]
    public void A_difficulty_outside_the_enumeration_keeps_its_number()
    {
        var back = GameStart.Parser.ParseFrom(new GameStart { Difficulty = (Difficulty)9, TotalGamesPlayed = 3 }.ToByteArray());
        Assert.Equal(9, (int)back.Difficulty);
        Assert.Equal(3, back.TotalGamesPlayed);
    }
}
