using System.Text.Json;
using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>
/// The offline analytics service: every call becomes one JSON line ({"t": UTC time, "kind", "name", …}) appended
/// to a file, for example "analytics.jsonl" in the data folder. A write that fails is logged once and the game goes on.
/// </summary>
public sealed class JsonLinesAnalyticsService : IAnalyticsService
{
    private readonly object _gate = new();
    private bool _reportedFailure;

    public JsonLinesAnalyticsService(string filePath) => FilePath = filePath;

    public string FilePath { get; }

    public void SetUserProperty(string name, string value) =>
        Write(w => { w.WriteString("kind", "user_property"); w.WriteString("name", name); w.WriteString("value", value); });

    public void SetUserId(string userId) =>
        Write(w => { w.WriteString("kind", "user_id"); w.WriteString("value", userId); });

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        Write(w =>
        {
            w.WriteString("kind", "event");
            w.WriteString("name", name);
            w.WriteStartObject("params");
            foreach (var (key, value) in parameters)
                w.WriteString(key, value);
            w.WriteEndObject();
        });

    private void Write(Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("t", WallClock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            body(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        lock (_gate)
        {
            try
            {
                var folder = Path.GetDirectoryName(FilePath);
                if (!string.IsNullOrEmpty(folder))
                    Directory.CreateDirectory(folder);
                // A link in the data folder is not written through (it may lead outside it), nor is a pipe or a
                // device, whose open or write could block the game: both are refused and said once.
                if (new FileInfo(FilePath).LinkTarget is { } target)
                    throw new IOException("it is a link to " + target + ", which is not followed");
                using var file = Platform.Storage.SafeFile.OpenAppend(FilePath);
                buffer.Position = 0;
                buffer.CopyTo(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_reportedFailure)
                    Log.Error($"[Analytics] Could not write \"{FilePath}\": {e.Message}");
                _reportedFailure = true;
            }
        }
    }
}
