using GameDBLibrary;

namespace Tests.gamedb.runtime;

/// <summary>The compressed database form at the edges of its sizes: data that does not compress, and output exactly
/// at its cap.</summary>
public sealed class LzfSizeTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4096)]
    [InlineData(200_000)]
    public void DataThatDoesNotCompressComesBackWhole(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);

        var packed = Lzf.Compress(data);

        Assert.True(packed.Length > length);
        Assert.Equal(data, Lzf.Decompress(packed, length));
    }

    [Theory]
    // the cap against the 300 000 bytes the stream holds, read
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void OutputExactlyAtTheCapIsReadAndOneByteMoreIsRefused(int capOverSize, bool read)
    {
        const int size = 300_000;
        var data = Enumerable.Range(0, size).Select(i => (byte)(i / 1000)).ToArray();
        var packed = Lzf.Compress(data);

        var error = Record.Exception(() => Assert.Equal(data, Lzf.Decompress(packed, size + capOverSize)));

        Assert.Equal(read, error is null);
        if (!read)
            Assert.IsType<InvalidDataException>(error);
    }
}
