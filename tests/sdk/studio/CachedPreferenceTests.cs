/*
 * Checks the cached wrappers that keep a preference in memory. Each test seeds the host's store,
 * builds wrappers over its keys, and then looks at two places: Prefs, the live store, and OnDisk,
 * a second store opened on the same file, which shows only what was flushed. A value planted in
 * Prefs behind a wrapper's back serves as a tripwire, for it survives exactly when Set wrote
 * nothing.
 */
using OndrelSDK.Utils.Prefs;
using Platform.Storage;

namespace Tests.sdk.studio;

/// <summary>The studio's cached preference values: read once, written and flushed to disk only on a change.</summary>
public sealed class CachedPreferenceTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private PreferenceStore Prefs => _host.Engine.Preferences;

    /// <summary>What a fresh read of the store's file holds: the value reached the disk.</summary>
    private PreferenceStore OnDisk => new(Prefs.FilePath);

    [Fact]
    public void EachKindReadsOnceAndWritesOnlyAChangeToDisk()
    {
        Prefs.SetInt("flag", 0);
        Prefs.SetFloat("ratio", 0.5f);
        Prefs.SetString("name", "cook");
        // The flag is stored as an integer, and each default differs from the stored value, so the
        // reads below can't pass by falling back.
        var flag = new PlayerPrefsCachedVariableBool("flag", true);
        var ratio = new PlayerPrefsCachedVariableFloat("ratio", 2f);
        var name = new PlayerPrefsCachedVariableString("name", "");
        Assert.Equal((false, 0.5f, "cook"), (flag.Value, ratio.Value, name.Value));

        // The store changed behind them: each keeps what it read.
        Prefs.SetString("name", "chef");
        Assert.Equal("cook", name.Value);

        flag.Set(true);
        ratio.Set(1.25f);
        name.Set("baker");
        Assert.Equal((1, 1.25f, "baker"), (OnDisk.GetInt("flag"), OnDisk.GetFloat("ratio"), OnDisk.GetString("name")));

        // An equal value writes nothing.
        Prefs.SetString("name", "other");
        name.Set("baker");
        Assert.Equal("other", Prefs.GetString("name"));
    }

    [Fact]
    public void ATextTheCultureOrdersAsTheHeldOneWritesNothing()
    {
        // The key is absent, so the default with the single accented letter is held. The text set
        // next spells it as e plus a combining accent: different characters, equal under culture
        // comparison, hence no write.
        var name = new Veltrix.Utils.Prefs.PlayerPrefsCachedVariableString("name", "caf\u00e9");
        Prefs.SetString("name", "other");
        name.Set("cafe\u0301");
        Assert.Equal("other", Prefs.GetString("name"));
        name.Set("cafe");
        Assert.Equal("cafe", OnDisk.GetString("name"));
    }

    [Fact]
    public void ACounterStepsUpAndDownAndSavesEachStep()
    {
        var count = new PlayerPrefsCachedVariableInt("count", 3);
        Assert.False(Prefs.HasKey("count"));
        Assert.Equal(4, count.Inc());
        Assert.Equal(4, OnDisk.GetInt("count"));
        Assert.Equal(3, count.Dec());
        Assert.Equal(2, count.Dec());
        Assert.Equal(2, OnDisk.GetInt("count"));
        Assert.Equal(2, new PlayerPrefsCachedVariableInt("count", 0).Value);

        count.Set(int.MaxValue);
        // The step wraps round instead of throwing or stopping at the limit.
        Assert.Equal(int.MinValue, count.Inc());
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    public void AFlagStoredAsAPositiveNumberReadsTrueAndAnAbsentOneTakesItsDefault(int stored, bool value)
    {
        Prefs.SetInt("flag", stored);
        // The default is the opposite of the expected result, so only the stored number can make
        // this pass.
        Assert.Equal(value, new PlayerPrefsCachedVariableBool("flag", !value).Value);
        Assert.True(new PlayerPrefsCachedVariableBool("absent", true).Value);
        Assert.False(new PlayerPrefsCachedVariableBool("absent", false).Value);
    }
}
