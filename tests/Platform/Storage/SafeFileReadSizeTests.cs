using Platform.Storage;

namespace Tests.Platform.Storage;

/// <summary>A read takes memory for what the file holds, not for the most it may hold.</summary>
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
}
