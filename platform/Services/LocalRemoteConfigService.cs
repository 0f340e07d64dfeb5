using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>
/// The offline remote configuration: the registered defaults, overridden on fetch by an optional JSON object
/// file (key to text, number or flag). A missing file activates the defaults alone, as a fetch that found
/// nothing new would; a file that does not parse is reported, the fetch answers false and activates nothing, so
/// the values in use stay. Tests can set values.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _fetched = new(StringComparer.Ordinal);
    private readonly string? _filePath;

    /// <param name="filePath">The optional override file, for example "remote_config.json" in the data folder.</param>
    public LocalRemoteConfigService(string? filePath = null) => _filePath = filePath;

    public bool IsUpdated { get; private set; }

    public event Action? Updated;

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        foreach (var (key, value) in defaults)
            _defaults[key] = value;
    }

    /// <summary>Sets a fetched value directly (test seam; a following fetch keeps it unless the file names the key).</summary>
    public void SetValue(string key, string value) => _fetched[key] = value;

    public Task<bool> FetchAndActivateAsync()
    {
        // A damaged file is a failed fetch: nothing is activated and the values in use stay as they were.
        if (!TryReadFile(out var values))
            return Task.FromResult(false);
        foreach (var (key, value) in values)
            _fetched[key] = value;
        Activate();
        return Task.FromResult(true);
    }

    /// <summary>The file's values (none when there is no file); false, logged, when it cannot be read.</summary>
    private bool TryReadFile(out Dictionary<string, string> values)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (_filePath is null || !File.Exists(_filePath))
            return true;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(_filePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the top level is not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => p.Value.GetRawText(),
                };
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"[RemoteConfig] \"{_filePath}\" could not be read: {e.Message}");
            return false;
        }
    }

    /// <summary>Marks the values as fetched and activated (test seam for a fetch that succeeded).</summary>
    public void Activate()
    {
        IsUpdated = true;
        Updated?.Invoke();
    }

    public RemoteValue GetValue(string key)
    {
        if (_fetched.TryGetValue(key, out var remote))
            return new RemoteValue(remote, RemoteValueSource.Remote);
        if (_defaults.TryGetValue(key, out var value))
            return new RemoteValue(value, RemoteValueSource.Default);
        return RemoteValue.Empty;
    }
}
