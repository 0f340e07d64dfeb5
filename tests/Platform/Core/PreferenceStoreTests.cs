/*
 * Exercises PreferenceStore against real files in a temporary folder. A typical test sets values,
 * saves, and opens a second store on the same path, so that the assertions see what reached the
 * disk and not what the first store holds in memory. The constructor does the reading: content it
 * cannot use is logged and kept beside the file under a .corrupt- name. AutoSave takes the time as
 * an argument, so its pacing is tested without waiting. The BeforeReplace hook runs during a save,
 * before the old file is replaced, and serves both to count writes and to imitate a crash.
 */
using Platform.Diagnostics;
using Platform.Storage;

namespace Tests.Platform.Core;

public class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a fresh Guid here gives each
    /// case its own folder and no file carries over to the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(_folder, "prefs.json");

    /// <summary>
    /// xUnit calls this after each test case, whether it passed or failed.
    /// </summary>
    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a test may end before anything has
        // created it.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }

    [Fact]
    public void ValuesRoundTripWithTheirKinds()
    {
        // The folder does not exist yet. Nothing in this test creates it, so Save has to.
        var store = new PreferenceStore(FilePath);
        store.SetInt("lives", 5);
        store.SetFloat("volume", 0.25f);
        // The accented letter and the quotation marks make the value depend on correct encoding
        // and escaping in the file.
        store.SetString("name", "Zoë \"chef\"");
        store.SetString("nothing", null!);   // kept as empty: a null in the file would be unreadable at the next start
        store.Save();
        var again = new PreferenceStore(FilePath);
        // Getting "" and not "absent" shows that the key itself was written. A dropped key would
        // have returned the default.
        Assert.Equal("", again.GetString("nothing", "absent"));
        Assert.Equal(5, again.GetInt("lives"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("Zoë \"chef\"", again.GetString("name"));
        Assert.Equal(0, again.GetInt("name"));          // wrong kind gives the default
        Assert.Equal(-7, again.GetInt("name", -7));
        // Numbers are not converted between kinds: lives holds the int 5, so asking for a float
        // returns the default -7 and not 5.
        Assert.Equal(-7f, again.GetFloat("lives", -7f));
        Assert.Equal("none", again.GetString("volume", "none"));
        Assert.Equal(3, again.GetInt("missing", 3));
        again.DeleteKey("lives");
        Assert.False(again.HasKey("lives"));
        // A deleted key stays deleted in the file.
        again.Save();
        Assert.False(new PreferenceStore(FilePath).HasKey("lives"));
    }

    [Fact]
    public void EverythingDeletedIsSavedAndAWritableFolderSaysSo()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("coins", 5);
        store.SetString("name", "Zoë");
        // Asked before the first Save, while the folder is still missing, the check must already
        // answer true.
        Assert.True(store.CheckWritable());
        store.DeleteAll();
        store.Save();
        Assert.Empty(new PreferenceStore(FilePath).Keys);
        Assert.True(store.CheckWritable());
    }

    /// <summary>A value moved to another key (how a save that cannot be read is set aside) keeps its kind, replaces
    /// what the new key held, leaves the old key empty, and is saved like any other change.</summary>
    [Fact]
    public void AMovedValueIsSavedUnderItsNewKeyOnly()
    {
        var store = new PreferenceStore(FilePath);
        store.SetString("record", "{broken");
        store.SetInt("coins", 7);
        store.SetString("record.aside", "older");
        store.Save();

        // A move that has nothing to do returns false: the source is missing, or source and target
        // are the same key.
        Assert.False(store.MoveKey("missing", "record.aside"));
        Assert.False(store.MoveKey("record", "record"));
        // A null target is refused by throwing, and the next assertion shows that the value has
        // not left its old key.
        Assert.Throws<ArgumentNullException>(() => store.MoveKey("record", null!));
        Assert.Equal("{broken", store.GetString("record"));
        // The target already holds "older", which the move overwrites. The int moved next shows
        // that the kind travels with the value.
        Assert.True(store.MoveKey("record", "record.aside"));
        Assert.True(store.MoveKey("coins", "coins.aside"));
        store.Save();

        var again = new PreferenceStore(FilePath);
        Assert.Equal(("{broken", 7), (again.GetString("record.aside"), again.GetInt("coins.aside")));
        Assert.False(again.HasKey("record") || again.HasKey("coins") || again.HasKey("missing"));
    }

    [Fact]
    public void TheAutosaveWritesAChangeWithinASecondAndNotMoreOften()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("coins", 1);
        // The argument is a time in seconds. The first change is written at once at 100.0. The
        // second is held back at 100.5, half a second after that write, and goes out at 101.0, so
        // a gap of exactly one second is enough.
        store.AutoSave(100.0);
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("coins"));

        store.SetInt("coins", 2);
        store.AutoSave(100.5);
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("coins"));
        store.AutoSave(101.0);
        Assert.Equal(2, new PreferenceStore(FilePath).GetInt("coins"));
    }

    /// <summary>
    /// Maps a case name to an action that leaves the stored values as they were. The theory
    /// receives only the names, which xUnit can list as separate cases, and the test looks the
    /// action up again by name.
    /// </summary>
    private static readonly Dictionary<string, Action<PreferenceStore>> NoChanges = new()
    {
        ["nothing done"] = _ => { },
        ["a value set to what it holds"] = s => s.SetInt("coins", 7),
        ["a missing key deleted"] = s => s.DeleteKey("missing"),
        ["a missing key moved"] = s => s.MoveKey("missing", "elsewhere"),
        ["an empty store emptied"] = s => s.DeleteAll(),
    };

    public static TheoryData<string> NoChangeNames => new(NoChanges.Keys);

    /// <summary>Once saved, a store whose values stay as they are writes nothing more, however often it is asked.</summary>
    [Theory]
    [MemberData(nameof(NoChangeNames))]
    public void AStoreAsSavedIsNotWrittenAgain(string name)
    {
        // This case needs a store that never held a value, because DeleteAll on a filled store
        // would be a real change.
        bool empty = name == "an empty store emptied";
        var store = new PreferenceStore(FilePath);
        if (!empty)
            store.SetInt("coins", 7);
        // Brings the file in line with the store before the hook is set, so the list below counts
        // only writes made after this point.
        store.AutoSave(100.0);
        var writes = new List<string>();
        store.BeforeReplace = () => writes.Add("write");
        NoChanges[name](store);
        // The calls are two seconds apart, beyond the one-second spacing, so only the lack of a
        // change can hold these writes back. The explicit Save must write nothing either.
        store.AutoSave(102.0);
        store.AutoSave(104.0);
        store.Save();
        Assert.Empty(writes);
        // The empty case expects 0 because GetInt returns that default for a missing key.
        Assert.Equal(empty ? 0 : 7, new PreferenceStore(FilePath).GetInt("coins"));
    }

    [Fact]
    public void ACrashBeforeTheRenameLeavesTheOldFile()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("coins", 100);
        store.Save();
        store.SetInt("coins", 200);
        // The hook throws before the old file is replaced. Save must not let the exception out, or
        // the test would end at the next line.
        store.BeforeReplace = () => throw new IOException("power cut");
        store.Save();
        // The file still holds 100 although the store in memory holds 200.
        Assert.Equal(100, new PreferenceStore(FilePath).GetInt("coins"));
        store.BeforeReplace = null;
        // No value is set between the two saves, so the failed one must have left the change
        // pending for this one to write 200.
        store.Save();
        Assert.Equal(200, new PreferenceStore(FilePath).GetInt("coins"));
    }

    /// <summary>
    /// None of these texts yields a usable coins entry: one is cut off inside it, one gives it
    /// twice, two hold numbers too large for an int, one has a number where a string belongs, and
    /// the last is an array instead of an object.
    /// </summary>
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
        // The text kept aside must equal the original exactly, so that nothing is lost for a later
        // repair by hand.
        Assert.Equal(text, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void ASecondCorruptFileDoesNotReplaceTheFirstOneKeptAside()
    {
        Directory.CreateDirectory(_folder);
        // A stopped clock gives both corrupt files the same time stamp, so the second would
        // collide with the first unless the store picks another name. The global:: prefix is
        // needed because, inside this namespace, Platform alone means Tests.Platform.
        global::Platform.Core.WallClock.Set(() => new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        try
        {
            File.WriteAllText(FilePath, "first");
            // Constructing the store is enough: it reads the file and moves it aside, which frees
            // the path for the second text.
            _ = new PreferenceStore(FilePath);
            File.WriteAllText(FilePath, "second");
            _ = new PreferenceStore(FilePath);
        }
        finally
        {
            // The clock is set statically and outlives this test, so it is put back even when an
            // assertion or the store throws.
            global::Platform.Core.WallClock.Set(null);
        }
        // Directory listings come in no guaranteed order, so the contents are sorted before they
        // are compared.
        var kept = Directory.GetFiles(_folder, "prefs.json.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    /// <summary>
    /// JSON has no number form for NaN or the infinities. SetFloat therefore refuses them with a
    /// warning and keeps the old 0.5, and the coins set afterwards are still saved.
    /// </summary>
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

    [Theory]
    [InlineData("{\"int\": null}", "its int is null")]
    [InlineData("{\"string\": null}", "its string is null")]
    [InlineData("{\"int\": \"abc\"}", "\"abc\" is not a valid int")]
    [InlineData("{\"int\": 1.5}", "1.5 is not a valid int")]
    [InlineData("{\"float\": \"x\"}", "\"x\" is not a valid float")]
    [InlineData("{\"long\": 1}", "unknown kind \"long\"")]
    [InlineData("{\"int\": 1, \"string\": \"a\"}", "more than one value")]
    [InlineData("{}", "no value")]
    [InlineData("7", "not an object")]
    public void AnEntryThatCannotBeReadIsNamedAndSetAsideAndTheOthersAreKept(string bad, string reason)
    {
        Directory.CreateDirectory(_folder);
        // The bad entry stands between two good ones, so the test also shows that reading goes on
        // past it: coins come before it and name after it.
        var text = "{\"coins\": {\"int\": 150}, \"bad\": " + bad + ", \"name\": {\"string\": \"Zoë\"}}";
        File.WriteAllText(FilePath, text);
        using var log = Log.Capture();

        var store = new PreferenceStore(FilePath);

        Assert.Equal((150, "Zoë", false), (store.GetInt("coins"), store.GetString("name"), store.HasKey("bad")));
        // One error covers the whole file, giving the bad key with its reason and the number of
        // entries that were read.
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Contains("could not be read: \"bad\" (" + reason + ")", error);
        Assert.Contains("The other 2 entries were read.", error);
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"))));

        // The next save writes what was read; then the file loads without a word.
        store.Save();
        using var again = Log.Capture();
        Assert.Equal(150, new PreferenceStore(FilePath).GetInt("coins"));
        Assert.Empty(again.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// In the first three cases the damage comes after complete entries, which are kept. In the
    /// last, name appears twice with 1 and 2; neither is preferred, so the key is absent, while
    /// lives, which stands between the two, is still read.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\": {\"int\": 150}, \"lives\": {\"int\": 5}, \"name\": {\"string\": \"Zo", "whatever follows the last entry read")]
    [InlineData("{\"coins\": {\"int\": 150}, \"lives\": {\"int\": 5}} and more", "whatever follows the last entry read")]
    [InlineData("{\"coins\": {\"int\": 150}, \"lives\": {\"int\": 5},}", "whatever follows the last entry read")]
    [InlineData("{\"coins\": {\"int\": 150}, \"name\": {\"int\": 1}, \"lives\": {\"int\": 5}, \"name\": {\"int\": 2}}", "\"name\" (given more than once)")]
    public void ACutOrRepeatedFileKeepsWhatItCanRead(string text, string named)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, text);
        using var log = Log.Capture();

        var store = new PreferenceStore(FilePath);

        Assert.Equal((150, 5, false), (store.GetInt("coins"), store.GetInt("lives"), store.HasKey("name")));
        Assert.Contains(named, Assert.Single(log.Messages(LogLevel.Error)));
        Assert.Single(Directory.GetFiles(_folder, "prefs.json.corrupt-*"));
    }

    [Fact]
    public void AFailedSaveIsReportedOnceKeepsTheValuesAndIsTriedAgain()
    {
        // A file where the folder should be: no one, not even root, can save there.
        Directory.CreateDirectory(_folder);
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "");
        var store = new PreferenceStore(Path.Combine(blocked, "prefs.json"));
        var told = new List<string>();
        // SaveFailed passes a message to its handlers. Collecting the messages lets the test count
        // how often a failure is announced.
        store.SaveFailed += told.Add;
        using var log = Log.Capture();

        Assert.False(store.CheckWritable());
        store.SetInt("coins", 7);
        store.Save();
        store.AutoSave(10.0);
        store.AutoSave(12.0);
        // One Save and two AutoSave calls make three failed saves, yet the event and the log each
        // report only once. The 7 stays in memory throughout.
        Assert.Equal((3, 7, false), (store.FailedSaves, store.GetInt("coins"), store.HasSaved));
        Assert.NotNull(store.SaveError);
        Assert.Single(told);
        Assert.Single(log.Messages(LogLevel.Error), m => m.StartsWith("[PreferenceStore] Could not save"));

        // The autosave waits longer after a failure; once the folder can be written, the values land.
        File.Delete(blocked);
        // At 14.0, two seconds after the last failure, no attempt is made and the count stays at
        // 3. At 15.0, three seconds after it, the store tries again, creates the folder itself and
        // succeeds.
        store.AutoSave(14.0);
        Assert.Equal(3, store.FailedSaves);
        store.AutoSave(15.0);
        Assert.Equal((null, true), (store.SaveError, store.HasSaved));
        Assert.True(log.Contains("is saved again (3 saves had failed)", LogLevel.Info));
        Assert.Equal(7, new PreferenceStore(store.FilePath).GetInt("coins"));

        // A failure after saving worked again is a new one, told again.
        File.Delete(store.FilePath);
        // A folder at the file's own path stops the new file from taking that place, so the next
        // save fails.
        Directory.CreateDirectory(store.FilePath);
        store.SetInt("coins", 8);
        store.Save();
        Assert.Equal(2, told.Count);
    }

    /// <summary>What cannot be read and cannot be kept aside either stays where it is: the file is never replaced,
    /// whether nothing of it could be read (it would have been moved) or some entries could (it would have been copied).</summary>
    [Theory]
    [InlineData("not json", "nor moved aside", 0)]
    [InlineData("{\"coins\": {\"int\": 150}, \"bad\": {\"int\": null}}", "could not be copied aside", 150)]
    public void AFileThatCanBeNeitherReadNorKeptAsideIsNeverReplaced(string text, string said, int coinsRead)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(FilePath, text);
        // The name of the kept file is built from the clock. Stopping it at 12:00:00.000 on 1 May
        // 2026 makes the suffix 20260501-120000-000, which the test can then occupy in advance.
        global::Platform.Core.WallClock.Set(() => new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        try
        {
            // What stands in the way of the move or the copy: a folder under the name the file would be kept as.
            Directory.CreateDirectory(FilePath + ".corrupt-20260501-120000-000");
            using var log = Log.Capture();
            var store = new PreferenceStore(FilePath);
            Assert.True(log.Contains(said, LogLevel.Error));
            // Text that is not JSON yields no entries, so coins is the default 0. In the other
            // case the readable 150 is still available.
            Assert.Equal(coinsRead, store.GetInt("coins"));
            // A changed value gives Save something to write, so the refusal below does not come
            // merely from having no change.
            store.SetInt("lives", 1);
            store.Save();
            Assert.False(store.CheckWritable());
            Assert.Contains("not replaced", store.SaveError);
            Assert.Equal(text, File.ReadAllText(FilePath));
        }
        finally
        {
            global::Platform.Core.WallClock.Set(null);
        }
    }
}
