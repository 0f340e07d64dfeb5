using Platform.Storage;

namespace Tests.Platform.Storage;

/// <summary>A read takes memory for what the file holds, not for the most it may hold, and a file holding more than
/// its length said is read on to its end, or refused past the limit.</summary>
public sealed class SafeFileReadSizeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-safefile-size-" + Guid.NewGuid().ToString("N"));

    public SafeFileReadSizeTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    // bytes in the file
    [InlineData(0)]
    [InlineData(1000)]
    [InlineData(300_000)]
    public void AFileIsReadWholeIntoMemoryOfAboutItsOwnSize(int length)
    {
        string path = Path.Combine(_folder, "prefs.json");
        var bytes = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, bytes);
        SafeFile.ReadAllBytes(path, SafeFile.OwnLimit);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var read = SafeFile.ReadAllBytes(path, SafeFile.OwnLimit);
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(bytes, read);
        // The file's bytes twice (the buffer and the array handed back) and the opener's own small objects.
        Assert.InRange(taken, 0, 2L * length + 64 * 1024);
    }

    [Theory]
    // the limit, read
    [InlineData(SafeFile.OutsideLimit, true)]
    [InlineData(16, false)]
    public void AFileHoldingMoreThanItsLengthSaidIsReadToItsEndOrRefusedPastTheLimit(long limit, bool read)
    {
        // A kernel status file is a regular file whose length reads as 0 and that holds about a kilobyte.
        const string path = "/proc/self/status";
        if (!File.Exists(path))
            return;

        var error = Record.Exception(() =>
        {
            var bytes = SafeFile.ReadAllBytes(path, limit);
            Assert.Contains("Name:", System.Text.Encoding.ASCII.GetString(bytes), StringComparison.Ordinal);
            Assert.True(bytes.Length > 100);
        });

        Assert.Equal(read, error is null);
        if (!read)
            Assert.IsType<FileRefusedException>(error);
    }
}
