using System.Diagnostics;
using Platform.Diagnostics;
using Platform.Storage;

namespace Tests.boot;

/// <summary>One game per data folder: a second game on a folder in use is refused before it touches anything, and
/// the folder is free again once the first game ends, however it ends.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The game's own files in the folder (what a test puts in the old lock file's place is not read).</summary>
    private Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(_folder).Where(f => Path.GetFileName(f) != "hexkitchen.lock")
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    [Fact]
    public void ASecondHostOnTheFolderIsRefusedAndLeavesTheFirstsFilesAlone()
    {
        using (var first = new HeadlessHost(_folder))
        {
            first.Engine.Preferences.SetInt("coins", 120);
            first.Engine.Preferences.Save();
            var before = Files();

            var refused = Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(_folder));
            Assert.Contains("already running", refused.Message);
            Assert.Contains(_folder, refused.Message);
            Assert.Equal(before, Files());

            // The first game is still the folder's: it goes on saving.
            first.Engine.Preferences.SetInt("coins", 130);
            first.Engine.Preferences.Save();
        }
        // Ended: the next start has the folder and what the first saved.
        using var next = new HeadlessHost(_folder);
        Assert.Equal(130, next.Engine.Preferences.GetInt("coins"));
    }

    [Fact]
    public void ALockHeldByAnotherProcessRefusesAndOneLeftByAKilledProcessDoesNot()
    {
        Directory.CreateDirectory(_folder);
        // Another process takes the folder's lock (the same system lock the game takes) and says so once it holds it.
        var holder = Process.Start(new ProcessStartInfo("flock", ["-n", "-o", _folder, "-c", "echo held; exec sleep 600"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        try
        {
            Assert.Equal("held", Tests.Platform.Storage.SpecialFiles.NoHang(() => holder.StandardOutput.ReadLine()));
            Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(_folder));
        }
        finally
        {
            holder.Kill(entireProcessTree: true);   // SIGKILL: nothing of the holder runs to release anything
            holder.WaitForExit();
        }
        // The lock went with the process.
        using var next = new HeadlessHost(_folder);
        next.Engine.Preferences.SetInt("coins", 5);
        next.Engine.Preferences.Save();
        Assert.Null(next.Engine.Preferences.SaveError);
    }

    /// <summary>No file carries the lock: one named as the lock file of earlier versions that is deleted or replaced while
    /// the first game runs (or that is a link leading out, a pipe, a folder) breaks nothing. The second game is still
    /// refused, and the first game's win is kept.</summary>
    [Theory]
    [InlineData("deleted")]
    [InlineData("replaced by another file")]
    [InlineData("a link that leads outside")]
    [InlineData("a named pipe")]
    [InlineData("a folder")]
    public void NoFileInTheFolderCanBreakTheLock(string what)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string outside = _folder + "-outside";
        Directory.CreateDirectory(_folder);
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "kept"), "not the game's");
        string lockFile = Path.Combine(_folder, "hexkitchen.lock");
        try
        {
            switch (what)
            {
                case "deleted" or "replaced by another file":
                    File.WriteAllText(lockFile, "");
                    break;
                case "a link that leads outside":
                    File.CreateSymbolicLink(lockFile, Path.Combine(outside, "lock"));
                    break;
                case "a named pipe":
                    Tests.Platform.Storage.SpecialFiles.Fifo(lockFile);
                    break;
                default:
                    Directory.CreateDirectory(lockFile);
                    break;
            }
            Tests.Platform.Storage.SpecialFiles.NoHang(() =>
            {
                using var first = new HeadlessHost(_folder);
                first.Engine.Preferences.SetInt("coins", 120);
                first.Engine.Preferences.Save();
                if (what == "deleted" || what == "replaced by another file")
                    File.Delete(lockFile);
                if (what == "replaced by another file")
                    File.WriteAllText(lockFile, "");
                var before = Files();

                Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(_folder));

                Assert.Equal(before, Files());
                first.Engine.Preferences.SetInt("coins", 130);
                first.Engine.Preferences.Save();
                Assert.Null(first.Engine.Preferences.SaveError);
            }, lockFile);
            using (var next = new HeadlessHost(_folder))
                Assert.Equal(130, next.Engine.Preferences.GetInt("coins"));
            Assert.Equal(["kept"], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
            Assert.Equal("not the game's", File.ReadAllText(Path.Combine(outside, "kept")));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>What descriptor 1 (standard output) stands for; read without opening anything, since a closed
    /// descriptor is the next one a file opened gets.</summary>
    private static string? StandardOutput()
    {
        try { return new FileInfo("/proc/self/fd/1").LinkTarget; }
        catch (IOException) { return null; }
    }

    [Theory]
    [InlineData("the folder cannot be made")]
    [InlineData("a held lock released twice")]
    public void ReleasingALockClosesNoDescriptorButItsOwn(string how)
    {
        string folder = _folder;
        switch (how)
        {
            case "the folder cannot be made":
                Directory.CreateDirectory(_folder);
                File.WriteAllText(Path.Combine(_folder, "file"), "");
                folder = Path.Combine(_folder, "file", "data");
                break;
        }
        string? output = StandardOutput();
        Assert.NotNull(output);
        var taken = DataFolderLock.Take(folder);
        Assert.Equal(how == "a held lock released twice", taken.Unavailable is null);
        taken.Dispose();
        taken.Dispose();
        Assert.True(output == StandardOutput(), "Releasing the lock closed standard output.");
    }
}
