/*
 * Checks the text form of log entries and the file sink's behaviour when its stream fails. The
 * escaping tests feed hostile text through a message or an exception and read the formatted entry,
 * while the sink test swaps in a stream that throws and counts what reaches it. xUnit makes a new
 * instance for each case, so each one gets a folder of its own from the constructor and loses it
 * in Dispose.
 */
using Platform.Diagnostics;

namespace Tests.Platform.Diagnostics;

/// <summary>
/// A log line carries outside text (level ids, file names, answers of servers): it stays one line and drives no
/// terminal, and a log file on a disk that fills up is said once and written no more, the game going on.
/// </summary>
public sealed class LogLineTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-log-" + Guid.NewGuid().ToString("N"));

    public LogLineTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    [Theory]
    [InlineData("Level_0001\n12:00:00.000 [Info] forged", "Level_0001\\n12:00:00.000 [Info] forged")]
    [InlineData("a\r\nb", "a\\r\\nb")]
    [InlineData("\u001b[31mred\u001b[0m", "\\x1b[31mred\\x1b[0m")]
    [InlineData("bell\u0007 del\u007f c1\u009b", "bell\\x07 del\\x7f c1\\x9b")]
    [InlineData("tab\there", "tab\\there")]
    [InlineData("line\u2028para\u2029", "line\\u2028para\\u2029")]
    [InlineData("Küche \\n plain, \"quoted\"", "Küche \\n plain, \"quoted\"")]
    [InlineData("", "")]
    public void ControlCharactersAreEscapedAndTheRestKept(string text, string escaped)
    {
        Assert.Equal(escaped, LogText.Escape(text));
        var line = new LogEntry(LogLevel.Warning, text, null, new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc)).ToString();
        Assert.Equal("03:04:05.000 [Warning] " + escaped, line);
    }

    [Fact]
    public void AnExceptionFollowsOnIndentedLinesThatReadAsNoEntry()
    {
        var entry = new LogEntry(LogLevel.Error, "failed", new InvalidOperationException("bad\n12:00:00.000 [Info] forged\u001b]0;title\u0007"), DateTime.UtcNow);

        var lines = entry.ToString().Split(Environment.NewLine);

        Assert.EndsWith("[Error] failed", lines[0]);
        // All passes on an empty sequence; the search for the escaped title below is what shows
        // that the exception was written at all.
        Assert.All(lines.Skip(1), l => Assert.StartsWith("    ", l));
        Assert.DoesNotContain(lines, l => l.Any(char.IsControl));
        Assert.Contains(lines, l => l.Contains("\\x1b]0;title\\x07"));
    }

    /// <summary>A file stream on a disk that is full: every write fails as the kernel says it.</summary>
    private sealed class FullDisk(string path) : FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1)
    {
        public int Writes { get; private set; }

        /// <summary>
        /// Hands over to the span overload, so a write is counted once whichever overload the sink
        /// ends up calling.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            Writes++;
            throw new IOException("No space left on device");
        }

        public override void Flush(bool flushToDisk) => throw new IOException("No space left on device");
    }

    [Fact]
    public void ALogFileOnAFullDiskIsSaidOnceAndWrittenNoMore()
    {
        string path = Path.Combine(_folder, "hexkitchen.log");
        FullDisk? disk = null;
        // Capturing starts before the sink exists, so an error reported at any point of its life
        // is caught.
        using var log = Log.Capture();
        var sink = new FileLogSink(path, (p, _) => disk = new FullDisk(p));
        foreach (var text in new[] { "first", "second", "third" })
            sink.Write(new LogEntry(LogLevel.Info, text, null, DateTime.UtcNow));
        sink.Dispose();
        // The second disposal must neither throw nor report the failure again.
        sink.Dispose();

        var said = Assert.Single(log.Messages(LogLevel.Error));
        Assert.Equal($"[Log] The log file {path} cannot be written (No space left on device); the log goes on to standard error only.", said);
        Assert.Equal("No space left on device", sink.Failure);
        // Only the first entry reached the stream; the other two and both disposals tried no
        // further write.
        Assert.Equal(1, disk!.Writes);
    }
}
