/*
 * Checks that AtomicFile replaces a file whole or not at all, and that its clean-up removes
 * temporary files of interrupted writes without touching other files. A write goes to a temporary
 * file beside the target, is flushed to disk and then renamed over it; the tests step into that
 * path through the optional callbacks of Write, one run just before the rename and one that opens
 * the stream. Each test works in its own temporary folder, and Leftovers tells whether a temporary
 * file stayed behind.
 */
using System.Text;
using Platform.Storage;

namespace Tests.Platform.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("atomic-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    private string[] Leftovers() => Directory.GetFiles(_folder, "*.tmp-*", SearchOption.AllDirectories);

    /// <summary>
    /// The old content is longer than the new, so a write over it in place would leave a tail. In
    /// the last case the subfolder does not exist yet, and the write has to make it.
    /// </summary>
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "")]
    [InlineData(false, "deep/er")]
    public void WritesOrReplacesTheWholeFileAndLeavesNothingBeside(bool exists, string subfolder)
    {
        var path = Path.Combine(_folder, subfolder, "save.json");
        if (exists)
            File.WriteAllText(path, "an older and much longer content than the new one");

        AtomicFile.WriteAllText(path, "{\"coins\": 150}");

        Assert.Equal("{\"coins\": 150}", File.ReadAllText(path));
        // Comparing bytes as well catches a byte order mark, which ReadAllText would strip unseen.
        Assert.Equal(Encoding.UTF8.GetBytes("{\"coins\": 150}"), File.ReadAllBytes(path));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void AFailureBeforeTheRenameOrWhileWritingLeavesTheOldFile()
    {
        var path = Path.Combine(_folder, "save.bin");
        AtomicFile.WriteAllBytes(path, [1, 2, 3]);

        // The first failure comes from the callback before the rename, when the content is already
        // written; the second comes from the writer itself after one byte. Both exceptions must
        // reach the caller, and both temporary files must be gone.
        Assert.Throws<IOException>(() => AtomicFile.Write(path, s => s.Write([9, 9, 9, 9]), () => throw new IOException("power cut")));
        Assert.Throws<InvalidOperationException>(() => AtomicFile.Write(path, s =>
        {
            s.Write([7]);
            throw new InvalidOperationException("half written");
        }));

        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void WritersRacingOnOnePathEachLandWhole()
    {
        var path = Path.Combine(_folder, "cache.bin");
        // Writer i writes i times 64 KiB of the byte i, from 64 KiB of ones to 512 KiB of eights.
        // As both length and value differ, a mixture of two writers equals none of the arrays.
        var contents = Enumerable.Range(1, 8).Select(i => Enumerable.Repeat((byte)i, 64 * 1024 * i).ToArray()).ToArray();
        using var start = new Barrier(contents.Length);
        var threads = contents.Select(bytes => new Thread(() =>
        {
            // The barrier holds every thread until all eight are ready, so that the writes really
            // overlap.
            start.SignalAndWait();
            AtomicFile.WriteAllBytes(path, bytes);
        })).ToArray();
        foreach (var t in threads)
            t.Start();
        foreach (var t in threads)
            t.Join();

        var written = File.ReadAllBytes(path);
        Assert.Contains(contents, c => c.AsSpan().SequenceEqual(written));
        Assert.Empty(Leftovers());
    }

    [Fact]
    public void LeftoversOfCutShortWritesAreRemovedAndNothingElse()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "gamedb", "live"));
        Directory.CreateDirectory(Path.Combine(_folder, ".cache"));
        string[] leftovers =
        [
            Path.Combine(_folder, "prefs.json.tmp-0123456789abcdef0123456789abcdef"),
            // Hidden files are the folder's own too.
            Path.Combine(_folder, ".state.json.tmp-00000000000000000000000000000000"),
        ];
        string gamedb = Path.Combine(_folder, "gamedb", "live", "Game.gamedb.tmp-ffffffffffffffffffffffffffffffff");
        // A leftover is a non-empty name, ".tmp-" and 32 lowercase hex digits, directly in the
        // folder. The files here each miss one part of that: they lie in a subfolder, have no
        // suffix, too few digits, uppercase digits or no name before the suffix.
        string[] kept =
        [
            // A subfolder is swept only when the game writes there.
            gamedb,
            Path.Combine(_folder, ".cache", "icons.bin.tmp-abcdefabcdefabcdefabcdefabcdefab"),
            Path.Combine(_folder, "prefs.json"),
            Path.Combine(_folder, "notes.tmp-1234"),
            Path.Combine(_folder, "prefs.json.tmp-0123456789ABCDEF0123456789ABCDEF"),
            Path.Combine(_folder, ".tmp-0123456789abcdef0123456789abcdef"),
        ];
        foreach (var file in leftovers.Concat(kept))
            File.WriteAllText(file, "x");

        Assert.Equal(leftovers.Order(), AtomicFile.RemoveLeftovers(_folder).Order());
        Assert.All(leftovers, f => Assert.False(File.Exists(f)));
        Assert.All(kept, f => Assert.True(File.Exists(f)));
        // A folder that does not exist gives an empty result, not an exception.
        Assert.Empty(AtomicFile.RemoveLeftovers(Path.Combine(_folder, "missing")));

        // The game's first write into the subfolder removes what an earlier write there left, and nothing elsewhere.
        AtomicFile.WriteAllBytes(Path.Combine(_folder, "gamedb", "live", "Game.gamedb"), [1]);
        Assert.False(File.Exists(gamedb));
        // The first entry of kept is the gamedb leftover just removed, so it is skipped; its place
        // in the array matters.
        Assert.All(kept.Skip(1), f => Assert.True(File.Exists(f)));
    }

    /// <summary>A file named like a save's leftover deep in a folder the game never writes in is the player's: neither
    /// the start nor a game played removes it.</summary>
    [Fact]
    public void ALeftoversNameInAFolderTheGameDoesNotWriteInIsKept()
    {
        // The name has the full form of a leftover, so the folder it lies in is what protects it.
        string notes = Path.Combine(_folder, "a", "b", "c", "notes.tmp-0123456789abcdef0123456789abcdef");
        Directory.CreateDirectory(Path.GetDirectoryName(notes)!);
        File.WriteAllText(notes, "the player's notes");

        Tests.Platform.Storage.SpecialFiles.NoHang(() =>
        {
            using var host = new HeadlessHost(_folder);
            host.Engine.Preferences.SetInt("coins", 3);
            host.Engine.Preferences.Save();
            host.StepFrames(10);
        });

        Assert.Equal("the player's notes", File.ReadAllText(notes));
    }

    /// <summary>What a save killed before its rename leaves beside the file is what the next start removes.</summary>
    [Fact]
    public void TheHalfOfASaveCutShortIsRemovedAtTheNextStart()
    {
        var path = Path.Combine(_folder, "prefs.json");
        string? cut = null;
        // The kill: the temporary file as it stands just before the rename is kept, as a killed process leaves it.
        AtomicFile.Write(path, s => s.Write([1, 2]), () =>
        {
            var temporary = Assert.Single(Leftovers());
            // The rename takes the temporary file away, so a copy is made under another name. The
            // prefix goes in front, which leaves the suffix that the clean-up looks for intact.
            cut = Path.Combine(_folder, "other" + Path.GetFileName(temporary));
            File.Copy(temporary, cut);
        });

        Assert.Equal([cut!], AtomicFile.RemoveLeftovers(_folder));
        Assert.Empty(Leftovers());
        Assert.Equal([1, 2], File.ReadAllBytes(path));
    }

    [Fact]
    public void TheCleanUpFollowsNoLinkAndDeletesNothingOutsideTheFolder()
    {
        string outside = Path.Combine(Path.GetTempPath(), "hexkitchen-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(outside);
        try
        {
            const string name = "keep.tmp-0123456789abcdef0123456789abcdef";
            string elsewhere = Path.Combine(outside, name);
            File.WriteAllText(elsewhere, "not ours");
            // The first link would lead a recursive sweep into the outside folder. The second has
            // a leftover's name itself, but is a link and not a regular file, so it must stay too.
            string[] links =
            [
                Path.Combine(_folder, "linked"),                                           // a folder elsewhere
                Path.Combine(_folder, "other.tmp-ffffffffffffffffffffffffffffffff"),        // a file elsewhere
            ];
            Directory.CreateSymbolicLink(links[0], outside);
            File.CreateSymbolicLink(links[1], elsewhere);
            string ours = Path.Combine(_folder, "sub", name);
            Directory.CreateDirectory(Path.GetDirectoryName(ours)!);
            File.WriteAllText(ours, "x");

            Assert.Empty(AtomicFile.RemoveLeftovers(_folder));
            Assert.True(File.Exists(ours));
            Assert.Equal("not ours", File.ReadAllText(elsewhere));
            // LinkTarget is read from the link itself, so this shows that the links still stand,
            // not merely their targets.
            Assert.All(links, l => Assert.NotNull(new FileInfo(l).LinkTarget));
        }
        finally
        {
            // This folder lies beside the test's own, so Dispose would not remove it.
            Directory.Delete(outside, true);
        }
    }

    /// <summary>
    /// A file stream that remembers whether it was ever asked to flush through to the disk.
    /// CreateNew makes it fail if the temporary name is already taken.
    /// </summary>
    private sealed class WatchedStream(string path) : FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None)
    {
        public bool ToDisk { get; private set; }

        public override void Flush(bool flushToDisk)
        {
            // Kept with an or, so that a later Flush(false) does not wipe out an earlier
            // Flush(true).
            ToDisk |= flushToDisk;
            base.Flush(flushToDisk);
        }
    }

    [Fact]
    public void TheContentReachesTheDiskBeforeItReplacesTheFile()
    {
        var path = Path.Combine(_folder, "prefs.json");
        WatchedStream? stream = null;
        bool flushedBeforeRename = false;
        // The last argument opens the stream first, then the content is written, and the callback
        // before the rename reads the flag. A flush that came only after the rename would leave it
        // false.
        AtomicFile.Write(path, s => s.Write([1, 2]), () => flushedBeforeRename = stream!.ToDisk, p => stream = new WatchedStream(p));
        Assert.True(flushedBeforeRename);
        Assert.Equal([1, 2], File.ReadAllBytes(path));
    }
}
