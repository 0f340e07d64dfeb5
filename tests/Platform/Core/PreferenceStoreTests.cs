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

    [Fact]
    public void ACorruptFileIsKeptAsideAndReported()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, "{\"coins\": {\"int\": 12");
        using var log = Log.Capture();
        var store = new PreferenceStore(FilePath);
        Assert.False(store.HasKey("coins"));
        Assert.True(log.Contains("could not be read", LogLevel.Error));
        var aside = Directory.GetFiles(_folder, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal("{\"coins\": {\"int\": 12", File.ReadAllText(aside[0]));
    }
}
