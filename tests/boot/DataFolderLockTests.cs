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

    private Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(_folder).Where(f => Path.GetFileName(f) != DataFolderLock.FileName)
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
        var lockFile = Path.Combine(_folder, DataFolderLock.FileName);
        // Another process takes the folder's lock (the same system lock the game takes) and says so once it holds it.
        var holder = Process.Start(new ProcessStartInfo("flock", ["-n", "-o", lockFile, "-c", "echo held; exec sleep 600"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        try
        {
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            Assert.Throws<DataFolderInUseException>(() => new HeadlessHost(_folder));
        }
        finally
        {
            holder.Kill(entireProcessTree: true);   // SIGKILL: nothing of the holder runs to release anything
            holder.WaitForExit();
        }
        Assert.True(File.Exists(lockFile));   // the file stays; the lock went with the process
        using var next = new HeadlessHost(_folder);
        next.Engine.Preferences.SetInt("coins", 5);
        next.Engine.Preferences.Save();
        Assert.Null(next.Engine.Preferences.SaveError);
    }

    [Fact]
    public void AFolderThatCannotBeLockedIsSaidInTheLogAndTheGameGoesOn()
    {
        // The lock file cannot be opened (a folder stands in its place): as on a file system without locks.
        Directory.CreateDirectory(Path.Combine(_folder, DataFolderLock.FileName));
        using var log = Log.Capture();
        using (var host = new HeadlessHost(_folder))
        {
            Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("cannot be locked"));
            host.Engine.Preferences.SetInt("coins", 7);
            host.Engine.Preferences.Save();
            Assert.Null(host.Engine.Preferences.SaveError);
        }
        using var next = new HeadlessHost(_folder);
        Assert.Equal(7, next.Engine.Preferences.GetInt("coins"));
    }

    /// <summary>What descriptor 1 (standard output) stands for; read without opening anything, since a closed
    /// descriptor is the next one a file opened gets.</summary>
    private static string? StandardOutput()
    {
        try { return new FileInfo("/proc/self/fd/1").LinkTarget; }
        catch (IOException) { return null; }
    }

    [Theory]
    [InlineData("the lock file cannot be opened")]
    [InlineData("the folder cannot be made")]
    [InlineData("a held lock released twice")]
    public void ReleasingALockClosesNoDescriptorButItsOwn(string how)
    {
        string folder = _folder;
        switch (how)
        {
            case "the lock file cannot be opened":
                Directory.CreateDirectory(Path.Combine(_folder, DataFolderLock.FileName));
                break;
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

    /// <summary>A link in the lock file's place is not followed (the lock file would be made wherever it leads), nor is
    /// a pipe opened (that would wait): the folder runs unguarded, said in the log, and nothing outside is touched.</summary>
    [Theory]
    [InlineData("a link that leads outside", "it is a symbolic link, which is not followed")]
    [InlineData("a link to a file outside", "it is a symbolic link, which is not followed")]
    [InlineData("a named pipe", "it is a named pipe, not a regular file")]
    public void ALockFileThatIsNotARegularFileIsNotOpenedAndTheFolderRunsUnguarded(string what, string reason)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string outside = _folder + "-outside";
        Directory.CreateDirectory(_folder);
        Directory.CreateDirectory(outside);
        try
        {
            string lockFile = Path.Combine(_folder, DataFolderLock.FileName);
            string target = Path.Combine(outside, "lock");
            if (what == "a link to a file outside")
                File.WriteAllText(target, "not the game's");
            if (what == "a named pipe")
                Tests.Platform.Storage.SpecialFiles.Fifo(lockFile);
            else
                File.CreateSymbolicLink(lockFile, target);

            using var taken = Tests.Platform.Storage.SpecialFiles.NoHang(() => DataFolderLock.Take(_folder), lockFile);

            Assert.Equal($"\"{lockFile}\" is refused: {reason}.", taken.Unavailable);
            Assert.Equal(what == "a link to a file outside" ? ["lock"] : [], Directory.GetFileSystemEntries(outside).Select(Path.GetFileName));
            if (what == "a link to a file outside")
                Assert.Equal("not the game's", File.ReadAllText(target));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }
}
