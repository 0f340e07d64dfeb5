/*
 * Checks that the player is told about failing saves once, with the right text, and that leftovers
 * of interrupted saves are cleared at start. The tests cause real file system failures in a
 * temporary folder, start a headless host on it and then look for SaveProblemNotice objects.
 * Preferences are loaded and first saved while the host is being built, so the folder has to be
 * prepared beforehand. A save that never worked and one that fails later give different kinds of
 * notice.
 */
using Platform.Core;
using Platform.UI;
using Vantor.Common.UI;

namespace Tests.framework.UI;

public sealed class SaveProblemNoticeTests : IDisposable
{
    /// <summary>
    /// A fresh folder per test, since xUnit builds a new instance for each. Hosts are disposed at
    /// the end of the test method, before Dispose deletes the folder with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("saves-notice-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private static List<SaveProblemNotice> Shown() => GameObject.FindObjectsOfType<SaveProblemNotice>(true).ToList();

    [Fact]
    public void AnUnwritableDataFolderStartsTheGameAndTellsThePlayerOnceAcrossScenes()
    {
        // A file where the data folder should be: it cannot be made or written, whoever runs the game.
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "");
        // The data folder lies beneath a path that is a file, so creating it fails whatever the
        // user's rights are.
        using var host = new HeadlessHost(Path.Combine(blocked, "hexkitchen"));

        Assert.NotNull(host.Engine.Preferences.SaveError);
        var notice = Assert.Single(Shown());
        Assert.Equal(SaveProblemNotice.Texts(SaveProblemNotice.Kind.CannotSave).Title, notice.title!.Value);
        Assert.Contains(blocked, notice.detail!.Value);

        host.Engine.Scenes.LoadScene(Vantor.Taliq.SplashScene.BuildIndex);
        host.Engine.Preferences.SetInt("coins", 3);
        // Save is not called here; the frames give the preferences time to try by themselves. The
        // same notice must outlive the scene load, and another failure must not add a second.
        host.StepFrames(400);
        Assert.Same(notice, Assert.Single(Shown()));

        notice.Close();
        // The closed notice is looked for only after a frame has passed.
        host.Step();
        Assert.Empty(Shown());
        host.Engine.Preferences.SetInt("coins", 4);
        host.StepFrames(400);
        Assert.Empty(Shown());
        // Proves the silence above means something: saving did fail again, but no new notice came.
        Assert.True(host.Engine.Preferences.FailedSaves > 1);
    }

    [Fact]
    public void ASaveThatFailsAfterSavingWorkedIsToldOnceAsSuch()
    {
        using var host = new HeadlessHost(_folder);
        var prefs = host.Engine.Preferences;
        Assert.True(prefs.HasSaved);
        Assert.Empty(Shown());

        // What stands in the way of the next save: a folder under the file's name.
        File.Delete(prefs.FilePath);
        // A folder with the file's name blocks the write although the data folder itself is still
        // writable.
        Directory.CreateDirectory(prefs.FilePath);
        prefs.SetInt("coins", 1);
        prefs.Save();
        var notice = Assert.Single(Shown());
        Assert.Equal(SaveProblemNotice.Texts(SaveProblemNotice.Kind.SaveFailed).Title, notice.title!.Value);

        Directory.Delete(prefs.FilePath);
        // With the obstacle gone this save goes through, which the count of two below confirms:
        // had it failed, there would be three. Recovering in between does not earn the next
        // failure a second notice.
        prefs.Save();
        File.Delete(prefs.FilePath);
        Directory.CreateDirectory(prefs.FilePath);
        prefs.SetInt("coins", 2);
        prefs.Save();
        Assert.Equal(2, prefs.FailedSaves);
        Assert.Single(Shown());
    }

    [Fact]
    public void TheStartRemovesWhatCutShortSavesLeftInTheDataFolder()
    {
        var leftover = Path.Combine(_folder, "prefs.json.tmp-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(leftover, "{\"half");
        // Capturing starts before the host is built, because the clean-up and its log entry happen
        // during construction.
        using var log = global::Platform.Diagnostics.Log.Capture();
        using var host = new HeadlessHost(_folder);
        Assert.False(File.Exists(leftover));
        Assert.True(log.Contains("left by a save that was cut short", global::Platform.Diagnostics.LogLevel.Info));
    }

    /// <summary>
    /// Languages with a translation get their own title. Japanese has none here and falls back to
    /// the English one.
    /// </summary>
    [Theory]
    [InlineData("en", "Progress cannot be saved")]
    [InlineData("es", "No se puede guardar el progreso")]
    [InlineData("de", "Fortschritt kann nicht gespeichert werden")]
    [InlineData("ja", "Progress cannot be saved")]
    public void TheNoticeSpeaksTheDeviceLanguageOrEnglish(string language, string title) =>
        Assert.Equal(title, SaveProblemNotice.Texts(SaveProblemNotice.Kind.CannotSave, language).Title);
}
