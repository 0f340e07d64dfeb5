namespace Platform.Diagnostics;

/// <summary>One message as the sinks receive it. <see cref="Exception"/> is set for exception entries.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, DateTime UtcTime)
{
    /// <summary>The entry as a log line: the message on one line, its control characters escaped; an exception
    /// follows on lines of its own, each indented, so no line of it reads as an entry.</summary>
    public override string ToString()
    {
        var text = $"{UtcTime:HH:mm:ss.fff} [{Level}] {LogText.Escape(Message)}";
        if (Exception is null)
            return text;
        var lines = Exception.ToString().ReplaceLineEndings("\n").Split("\n");
        return text + string.Concat(lines.Select(line => Environment.NewLine + "    " + LogText.Escape(line)));
    }
}
