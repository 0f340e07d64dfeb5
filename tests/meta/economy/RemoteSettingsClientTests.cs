using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>The game's client of the remote settings: its registered defaults and its typed reads.</summary>
public sealed class RemoteSettingsClientTests
{
    private static FirebaseRemoteConfigImpl Client(string key, string value)
    {
        var client = new FirebaseRemoteConfigImpl();
        client.Initialize();
        client.SetValue(key, value);
        return client;
    }

    [Theory]
    [InlineData("42", "42", 42L, 42d, false)]
    [InlineData("-7", "-7", -7L, -7d, false)]
    [InlineData("2.5", "2.5", 0L, 2.5d, false)]
    [InlineData("True", "True", 0L, 0d, true)]
    [InlineData("false", "false", 0L, 0d, false)]
    [InlineData("not a number", "not a number", 0L, 0d, false)]
    public void TheTypedReadsConvertTheTextAndGiveZeroWhereItDoesNotConvert(string text, string asText, long asLong, double asDouble, bool asBool)
    {
        var client = Client("k", text);
        Assert.Equal(asText, client.GetRemoteStringValue("k"));
        Assert.Equal(asLong, client.GetRemoteLongValue("k"));
        Assert.Equal(asDouble, client.GetRemoteDoubleValue("k"));
        Assert.Equal(asBool, client.GetRemoteBoolValue("k"));
    }

    [Fact]
    public void TheRegisteredDefaultsAnswerAndAnUnknownKeyGivesNoneOrZero()
    {
        var client = new FirebaseRemoteConfigImpl();
        client.Initialize();
        Assert.Equal("1", client.GetRemoteStringValue("VREL"));
        Assert.Equal(1L, client.GetRemoteLongValue("VREL"));
        Assert.False(client.GetRemoteBoolValue("UseInApp"));
        Assert.Null(client.GetRemoteStringValue("absent"));
        Assert.Equal(0L, client.GetRemoteLongValue("absent"));
        Assert.Equal(0d, client.GetRemoteDoubleValue("absent"));
        Assert.False(client.GetRemoteBoolValue("absent"));
    }
}
