using Platform.Diagnostics;
using Platform.Storage;

namespace Tests.Platform.Core;

public class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(_folder, "prefs.json");

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Fact]
    public void ValuesRoundTripWithTheirKinds()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("lives", 5);
        store.SetFloat("volume", 0.25f);
        store.SetString("name", "Zoë \"chef\"");
        store.Save();
        var again = new PreferenceStore(FilePath);
        Assert.Equal(5, again.GetInt("lives"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("Zoë \"chef\"", again.GetString("name"));
        Assert.Equal(0, again.GetInt("name"));          // wrong kind gives the default
        Assert.Equal(3, again.GetInt("missing", 3));
        again.DeleteKey("lives");
        Assert.False(again.HasKey("lives"));
    }

    [Fact]
    public void ACrashBeforeTheRenameLeavesTheOldFile()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("coins", 100);
        store.Save();
        store.SetInt("coins", 200);
        store.BeforeReplace = () => throw new IOException("power cut");
        store.Save();
        Assert.Equal(100, new PreferenceStore(FilePath).GetInt("coins"));
        store.BeforeReplace = null;
        store.Save();
        Assert.Equal(200, new PreferenceStore(FilePath).GetInt("coins"));
    }

    [Theory]
    [InlineData("{\"coins\": {\"int\": 12")]
    [InlineData("{\"coins\": {\"int\": 1}, \"coins\": {\"int\": 2}}")]
    [InlineData("{\"coins\": {\"int\": 1e400}}")]
    [InlineData("{\"coins\": {\"int\": 99999999999999999999}}")]
    [InlineData("{\"coins\": {\"string\": 5}}")]
    [InlineData("[1]")]
    public void ACorruptFileIsKeptAsideAndReported(string text)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, text);
        using var log = Log.Capture();
        var store = new PreferenceStore(FilePath);
        Assert.False(store.HasKey("coins"));
        Assert.True(log.Contains("could not be read", LogLevel.Error));
        var aside = Directory.GetFiles(_folder, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(text, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void ASecondCorruptFileDoesNotReplaceTheFirstOneKeptAside()
    {
        Directory.CreateDirectory(_folder);
        global::Platform.Core.WallClock.Set(() => new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        try
        {
            File.WriteAllText(FilePath, "first");
            _ = new PreferenceStore(FilePath);
            File.WriteAllText(FilePath, "second");
            _ = new PreferenceStore(FilePath);
        }
        finally
        {
            global::Platform.Core.WallClock.Set(null);
        }
        var kept = Directory.GetFiles(_folder, "prefs.json.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void FloatsWithoutAFileFormAreRefusedAndSavingGoesOn(float value)
    {
        var store = new PreferenceStore(FilePath);
        store.SetFloat("volume", 0.5f);
        using var log = Log.Capture();
        store.SetFloat("volume", value);
        store.SetInt("coins", 3);
        store.Save();
        Assert.True(log.Contains("cannot be set", LogLevel.Warning));
        var again = new PreferenceStore(FilePath);
        Assert.Equal(0.5f, again.GetFloat("volume"));
        Assert.Equal(3, again.GetInt("coins"));
    }
}
