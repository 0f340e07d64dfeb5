/*
 * Each case makes a temporary root with two siblings, data and outside, plants one kind of damage
 * in data, then starts a headless game there and saves a large preference. The case text selects
 * the damage by string comparison, so the texts in Cases and in the test body must stay in step.
 * The log and analytics cases first write through the log sink and the analytics service directly,
 * before the host starts. The outside folder is checked last, once the host is disposed, so writes
 * made at shutdown count too.
 */
using System.Diagnostics;
using Platform.Diagnostics;

namespace Tests.boot;

/// <summary>
/// A hostile data folder at start: what the boot does with it, and that nothing outside the folder is touched.
/// (A player record of another kind is in PlayerManagerTests; a log file on a disk that fails in LogLineTests.)
/// </summary>
public sealed class DataFolderDamageTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hexkitchen-hostile-" + Guid.NewGuid().ToString("N"));
    private string Folder => Path.Combine(_root, "data");
    private string Outside => Path.Combine(_root, "outside");
    /// <summary>
    /// Set only once the mount has succeeded, so Dispose unmounts exactly when there is something
    /// to unmount, also after a failed assertion.
    /// </summary>
    private bool _mounted;

    public DataFolderDamageTests()
    {
        Directory.CreateDirectory(Folder);
        Directory.CreateDirectory(Outside);
    }

    public void Dispose()
    {
        // The unmount has to come first: a folder that is still a mount point cannot be deleted.
        if (_mounted)
            Run("umount", Folder);
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// True only for exit code 0. A program that cannot be started at all gives false as well, so a
    /// machine without mount counts as one where the mount failed.
    /// </summary>
    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true, UseShellExecute = false })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Used both for the file outside and for the link inside, so one name leads to the outside
    /// file in either link case.
    /// </summary>
    private const string Leftover = "prefs.json.tmp-0123456789abcdef0123456789abcdef";

    public static TheoryData<string> Cases() => new()
    {
        "a link to a folder outside", "a link to a file outside", "the log and analytics files linked outside",
        "the log and analytics files hard links to a file outside, the previous log's name a folder", "a full disk",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheGameStartsAndTouchesNothingOutsideItsFolder(string damage)
    {
        string outsideFile = Path.Combine(Outside, Leftover);
        File.WriteAllText(outsideFile, "not the game's");
        // Through this link the outside file is also reachable as cache/ plus its name. A clean-up
        // that walked into the link would delete it, and the closing checks would show that.
        if (damage == "a link to a folder outside")
            Directory.CreateSymbolicLink(Path.Combine(Folder, "cache"), Outside);
        if (damage == "a link to a file outside")
            File.CreateSymbolicLink(Path.Combine(Folder, Leftover), outsideFile);
        if (damage == "a full disk")
        {
            // A small disk of its own that is then filled up; only root can make one (elsewhere the case is left out).
            if (Environment.UserName != "root" || !Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", Folder))
                return;
            _mounted = true;
            using (var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create))
            {
                try
                {
                    // 512 KiB do not fit on a disk of 256 KiB, so the exception is expected. The
                    // filler file stays behind and keeps the space taken.
                    filler.Write(new byte[512 * 1024]);
                    filler.Flush(flushToDisk: true);
                }
                catch (IOException)
                {
                }
            }
        }
        if (damage == "the log and analytics files linked outside")
        {
            File.CreateSymbolicLink(Path.Combine(Folder, "hexkitchen.log"), outsideFile);
            File.CreateSymbolicLink(Path.Combine(Folder, "analytics.jsonl"), outsideFile);
        }
        bool hard = damage.Contains("hard links", StringComparison.Ordinal);
        if (hard)
        {
            if (!OperatingSystem.IsLinux())
                return;
            // A hard link has no target to follow: both names are the same file, so a plain write
            // here would change the text outside.
            Tests.Platform.Storage.SpecialFiles.HardLink(outsideFile, Path.Combine(Folder, "hexkitchen.log"));
            Tests.Platform.Storage.SpecialFiles.HardLink(outsideFile, Path.Combine(Folder, "analytics.jsonl"));
            // The previous run's log cannot be turned over into its place.
            Directory.CreateDirectory(Path.Combine(Folder, "hexkitchen.1.log"));
        }
        // Capturing starts before the direct writes, so their messages and those of the host land
        // in the same log.
        using var log = Log.Capture();
        if (damage == "the log and analytics files linked outside" || hard)
        {
            // The files the window run writes: the log (as the app's boot opens it) and the analytics events.
            Tests.Platform.Storage.SpecialFiles.NoHang(() =>
            {
                using (var sink = new FileLogSink(Path.Combine(Folder, "hexkitchen.log")))
                    sink.Write(new LogEntry(LogLevel.Info, "a line", null, DateTime.UtcNow));
                new global::Platform.Services.JsonLinesAnalyticsService(Path.Combine(Folder, "analytics.jsonl")).LogEvent("start", []);
            });
            // The log sink must have put a file of its own in the link's place and written the
            // line there. The analytics service is held to something else: it refuses to write and
            // logs an error whose reason depends on the kind of link.
            Assert.False(global::Platform.Storage.SafeFile.IsLinked(Path.Combine(Folder, "hexkitchen.log")));
            Assert.EndsWith("[Info] a line", File.ReadAllText(Path.Combine(Folder, "hexkitchen.log")).TrimEnd());
            string reason = hard ? "which is not written through" : "which is not followed";
            Assert.Contains(log.Messages(LogLevel.Error), m => m.StartsWith("[Analytics] Could not write", StringComparison.Ordinal) && m.Contains(reason, StringComparison.Ordinal));
        }

        using (var host = new HeadlessHost(Folder))
        {
            // 65,536 characters are more than the filled disk can take, so the save there has to
            // fail.
            host.Engine.Preferences.SetString("probe", new string('x', 64 * 1024));
            host.Engine.Preferences.Save();
            host.StepFrames(10);
            if (damage == "a full disk")
            {
                // The save failed, said once, and the game went on.
                Assert.NotNull(host.Engine.Preferences.SaveError);
                // Exactly one such error may exist after the save and ten further frames, so a
                // failure reported again on each frame would fail here.
                Assert.Single(log.Messages(LogLevel.Error), m => m.Contains("No space left on device", StringComparison.Ordinal) && m.Contains("[PreferenceStore]", StringComparison.Ordinal));
            }
        }

        Assert.Equal("not the game's", File.ReadAllText(outsideFile));
        Assert.Equal([Leftover], Directory.GetFileSystemEntries(Outside).Select(Path.GetFileName));
        // The outside path may be named only in a message saying that a link was not followed.
        Assert.DoesNotContain(log.Messages(), m => m.Contains(Outside, StringComparison.Ordinal) && !m.Contains("not followed", StringComparison.Ordinal));
    }
}
