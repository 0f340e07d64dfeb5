/*
 * Checks SafeFile against real files, links, pipes, sockets and devices laid out in two sibling
 * folders: data, where the paths handed to it usually lie, and outside, which stands for what must
 * stay untouched. The theories name an opener by a string, look it up in a shared table and record
 * the exception it gives, then inspect the disk as well as the message. Openers that might wait on
 * a special file run under SpecialFiles.NoHang. The rest covers size limits, missing files, text
 * decoding and the round trip through create, append and truncate.
 */
using System.Text;
using Platform.Storage;

namespace Tests.Platform.Storage;

/// <summary>The one opener of the game's files: only regular files, never waiting on a pipe, no link followed where a
/// file is made or written, no more read than the limit.</summary>
public sealed class SafeFileTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hexkitchen-safefile-" + Guid.NewGuid().ToString("N"));
    private string Folder => Path.Combine(_root, "data");
    private string Outside => Path.Combine(_root, "outside");

    public SafeFileTests()
    {
        Directory.CreateDirectory(Folder);
        Directory.CreateDirectory(Outside);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Keyed by name because theory data carries plain strings. The two write openers are disposed
    /// without writing, so whatever changes on disk comes from opening alone. Creating is not here,
    /// since WriteNew also needs the content; the link test handles it apart.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> Openers = new()
    {
        ["read"] = path => SafeFile.ReadAllBytes(path, SafeFile.OwnLimit),
        ["append"] = path => SafeFile.OpenAppend(path).Dispose(),
        ["truncate"] = path => SafeFile.OpenTruncate(path).Dispose(),
    };

    /// <summary>
    /// Four kinds of entry crossed with the three keys of Openers, twelve cases; a new opener needs
    /// its four rows here to be covered.
    /// </summary>
    public static TheoryData<string, string> NotRegular() => new()
    {
        { "a named pipe", "read" }, { "a named pipe", "append" }, { "a named pipe", "truncate" },
        { "a device", "read" }, { "a device", "append" }, { "a device", "truncate" },
        { "a folder", "read" }, { "a folder", "append" }, { "a folder", "truncate" },
        { "a socket", "read" }, { "a socket", "append" }, { "a socket", "truncate" },
    };

    [Theory]
    [MemberData(nameof(NotRegular))]
    public void WhatIsNotARegularFileIsRefusedWithoutWaiting(string what, string opener)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string path = what switch
        {
            "a device" => "/dev/null",
            _ => Path.Combine(Folder, "prefs.json"),
        };
        if (what == "a named pipe")
            SpecialFiles.Fifo(path);
        if (what == "a folder")
            Directory.CreateDirectory(path);
        // Binding is what makes the socket's entry on disk. The using keeps it bound until the
        // test ends, and does nothing for the other kinds, where the variable is null.
        using var socket = what == "a socket" ? new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix,
            System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified) : null;
        socket?.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(path));

        // The exception is recorded inside the guarded work, so a refusal comes back as a value
        // and a failure of NoHang itself can mean only a wait.
        var refused = SpecialFiles.NoHang(() => Record.Exception(() => Openers[opener](path)), path);

        var io = Assert.IsAssignableFrom<IOException>(refused);
        Assert.Contains(path, io.Message);
        // The reason must fit the kind of entry, or a refusal for another cause would pass; a
        // folder takes the default arm.
        Assert.Contains(what switch { "a named pipe" => "named pipe", "a device" => "device", "a socket" => "it is a socket,", _ => "folder" }, io.Message);
    }

    public static TheoryData<string, string> Links() => new()
    {
        { "to a file outside", "append" }, { "to a file outside", "truncate" }, { "to a file outside", "create" },
        { "that leads nowhere", "append" }, { "that leads nowhere", "truncate" }, { "that leads nowhere", "create" },
    };

    /// <summary>A link where the game makes or writes a file may lead anywhere: it is refused, and what it leads to is
    /// neither changed nor made.</summary>
    [Theory]
    [MemberData(nameof(Links))]
    public void ALinkIsNotFollowedWhereAFileIsWritten(string link, string opener)
    {
        // Left unmade in the case of a link that leads nowhere, so a file found here afterwards
        // was created through the link.
        string target = Path.Combine(Outside, "target");
        if (link == "to a file outside")
            File.WriteAllText(target, "not the game's");
        string path = Path.Combine(Folder, "hexkitchen.log");
        File.CreateSymbolicLink(path, target);

        var refused = Record.Exception(() =>
        {
            // WriteNew is called directly because it takes the bytes to write. It must fail on the
            // link's own name, even when the target is missing and creating it would be possible.
            if (opener == "create")
                SafeFile.WriteNew(path, "x"u8);
            else
                Openers[opener](path);
        });

        Assert.IsAssignableFrom<IOException>(refused);
        // Creation need only fail with an IOException; the wording is checked for the two openers
        // that work on an existing file.
        if (opener != "create")
            Assert.Contains("symbolic link", refused.Message);
        // Listing the folder catches a file made through the dangling link: one entry is expected
        // when the target was written above, none otherwise.
        Assert.Equal(link == "to a file outside" ? ["target"] : [], Directory.GetFileSystemEntries(Outside).Select(Path.GetFileName));
        if (link == "to a file outside")
            Assert.Equal("not the game's", File.ReadAllText(target));
        // Refusing must leave the link in place too, neither deleted nor replaced by a regular
        // file.
        Assert.Equal(target, new FileInfo(path).LinkTarget);
    }

    /// <summary>A file of two names, one of them outside the folder: writing it here would write the outside file. It is
    /// refused before anything is written or emptied; reading it changes nothing and is allowed.</summary>
    [Theory]
    [InlineData("append")]
    [InlineData("truncate")]
    [InlineData("read")]
    public void AHardLinkIsNotWrittenThrough(string opener)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string target = Path.Combine(Outside, "target");
        File.WriteAllText(target, "not the game's");
        string path = Path.Combine(Folder, "analytics.jsonl");
        SpecialFiles.HardLink(target, path);
        // Confirms that the setup really gave the file a second name; otherwise the refusals below
        // would be tested against an ordinary file.
        Assert.True(SafeFile.IsLinked(path));

        var refused = SpecialFiles.NoHang(() => Record.Exception(() => Openers[opener](path)));

        // Reading through a second name harms nothing and gives no exception. The write openers
        // must give exactly FileRefusedException, since IsType does not accept a derived or base
        // type.
        if (opener == "read")
            Assert.Null(refused);
        else
            Assert.Contains("hard link", Assert.IsType<FileRefusedException>(refused).Message);
        // Both names share one content, so truncating before the check would show here as an empty
        // file even though the opener threw.
        Assert.Equal("not the game's", File.ReadAllText(target));
        Assert.Equal(["target"], Directory.GetFileSystemEntries(Outside).Select(Path.GetFileName));
    }

    [Fact]
    public void AFileIsReadThroughALinkToIt()
    {
        string target = Path.Combine(Outside, "level.json");
        File.WriteAllText(target, "{}");
        File.CreateSymbolicLink(Path.Combine(Folder, "level.json"), target);

        // The content is two bytes and the limit is 2, so this also shows that a file exactly at
        // its limit is read through a link.
        Assert.Equal("{}"u8.ToArray(), SafeFile.ReadAllBytes(Path.Combine(Folder, "level.json"), 2));
    }

    /// <summary>
    /// The limit is inclusive: 100 bytes under a limit of 100 are read, 101 are refused, and an
    /// empty file passes a limit of 0. The last row, 52,428,800 bytes, must exceed OutsideLimit for
    /// its expectation to hold.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(100, 100, true)]
    [InlineData(101, 100, false)]
    [InlineData(50L * 1024 * 1024, SafeFile.OutsideLimit, false)]
    public void AFileLongerThanItsLimitIsRefusedUnread(long length, long limit, bool read)
    {
        string path = Path.Combine(Folder, "services.json");
        // SetLength gives the file its size without the test having to build or write that many
        // bytes.
        using (var file = new FileStream(path, FileMode.CreateNew))
            file.SetLength(length);

        // The length is compared inside the recorded call, so a short read also surfaces as an
        // error and fails the cases that expect none.
        var error = Record.Exception(() => Assert.Equal(length, SafeFile.ReadAllBytes(path, limit).Length));

        if (read)
            Assert.Null(error);
        else
            Assert.Contains($"more than the {limit} that are read", Assert.IsType<FileRefusedException>(error).Message);
    }

    [Fact]
    public void AMissingFileIsNoneAndItsLinkTooButAPipeIsRefused()
    {
        Assert.Null(SafeFile.ReadIfPresent(Path.Combine(Folder, "missing"), 10));
        // The target is not made, so following the link finds nothing, and that counts as absent
        // just like a missing name.
        File.CreateSymbolicLink(Path.Combine(Folder, "dangling"), Path.Combine(Outside, "none"));
        Assert.Null(SafeFile.ReadIfPresent(Path.Combine(Folder, "dangling"), 10));
        if (!OperatingSystem.IsLinux())
            return;
        string pipe = Path.Combine(Folder, "pipe");
        SpecialFiles.Fifo(pipe);
        // NoHang unwraps the task with GetResult, which rethrows the original exception rather
        // than an AggregateException, so the exact type can be asserted around it.
        Assert.Throws<FileRefusedException>(() => SpecialFiles.NoHang(() => SafeFile.ReadIfPresent(pipe, 10), pipe));
    }

    /// <summary>Texts decode as they did when they were read with the runtime's own reader: what loaded before loads alike.</summary>
    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-8 with a byte order mark")]
    [InlineData("utf-16")]
    [InlineData("utf-32")]
    public void ATextReadsAsTheRuntimesReaderReadsIt(string encoding)
    {
        string path = Path.Combine(Folder, "services.json");
        // WriteAllText puts the encoding's byte order mark first. Only the first choice has none;
        // the others carry the mark by which a reader can tell them apart.
        Encoding chosen = encoding switch
        {
            "utf-8" => new UTF8Encoding(false),
            "utf-8 with a byte order mark" => new UTF8Encoding(true),
            "utf-16" => Encoding.Unicode,
            _ => Encoding.UTF32,
        };
        // The é is what makes the case tell: it takes two bytes in UTF-8, so a wrong decoding
        // changes the text.
        File.WriteAllText(path, "{\"supportEmail\": \"café@example.com\"}", chosen);

        Assert.Equal(File.ReadAllText(path), SafeFile.ReadAllText(path, SafeFile.OutsideLimit));
    }

    [Fact]
    public void AFileWrittenNewAndOneAppendedOrEmptiedHoldWhatWasWritten()
    {
        string path = Path.Combine(Folder, "aside");
        SafeFile.WriteNew(path, "first"u8);
        // Throws wants exactly IOException, not a subclass. That the failed call left the content
        // alone is shown by "first line" below, which still starts with the first write.
        Assert.Throws<IOException>(() => SafeFile.WriteNew(path, "second"u8));
        using (var append = SafeFile.OpenAppend(path))
            append.Write(" line"u8);
        Assert.Equal("first line", File.ReadAllText(path));
        using (var truncate = SafeFile.OpenTruncate(path))
            truncate.Write("new"u8);
        Assert.Equal("new", File.ReadAllText(path));
    }
}
