using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>
/// The offline remote configuration: the registered defaults, overridden on fetch by an optional JSON object
/// file (key to text, number or flag). A missing file activates the defaults alone, as a fetch that found
/// nothing new would; a file that does not parse is reported, the fetch answers false and activates nothing, so
/// the values in use stay. Tests can set values. While someone listens for real-time updates, a later change
/// of the file (seen by <see cref="CheckForUpdates"/>, which the engine's frame hook calls every couple of
/// seconds once installed with <see cref="PollEvery"/>) is reported as an update with the changed keys; the
/// offline service applies them at once, so activation only confirms them.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _fetched = new(StringComparer.Ordinal);
    private readonly string? _filePath;

    /// <param name="filePath">The optional override file, for example "remote_config.json" in the data folder.</param>
    public LocalRemoteConfigService(string? filePath = null) => _filePath = filePath;

    /// <summary>The most of the settings file that is read, as of a downloaded configuration: a longer file, or one that
    /// is not a regular file (a pipe would stop the game at its next look), is refused unread.</summary>
    public const long MaxFileBytes = Platform.Storage.SafeFile.OutsideLimit;

    private string? _lastFileText;

    public bool IsUpdated { get; private set; }

    public event Action? Updated;

    public event Action<RemoteConfigUpdate>? ConfigUpdated;

    /// <summary>Whether anyone listens for real-time updates.</summary>
    public bool HasUpdateListeners => ConfigUpdated is not null;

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
    private bool TryReadFile(out Dictionary<string, string> values) => TryReadFile(out values, out _);

    private bool TryReadFile(out Dictionary<string, string> values, out string? error)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        error = null;
        if (_filePath is null || !File.Exists(_filePath))
            return true;
        try
        {
            var text = Platform.Storage.SafeFile.ReadAllText(_filePath, MaxFileBytes);
            _lastFileText = text;
            using var doc = JsonDocument.Parse(text);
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
            error = e.Message;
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

    public Task<bool> ActivateAsync() => Task.FromResult(true);

    /// <summary>
    /// Simulates the server pushing new values: they are applied, and the listeners hear the keys whose value
    /// changed (nothing is raised when none did).
    /// </summary>
    public void PushUpdate(IReadOnlyDictionary<string, string> values)
    {
        var changed = new List<string>();
        foreach (var (key, value) in values)
        {
            if (_fetched.TryGetValue(key, out var old) && old == value)
                continue;
            _fetched[key] = value;
            changed.Add(key);
        }
        if (changed.Count > 0)
            ConfigUpdated?.Invoke(new RemoteConfigUpdate(changed));
    }

    /// <summary>Simulates a real-time update that failed.</summary>
    public void PushError(string error) => ConfigUpdated?.Invoke(new RemoteConfigUpdate(Array.Empty<string>(), error));

    /// <summary>
    /// Reads the file again when its text changed since it was last read and reports the changed keys; a
    /// damaged file is reported as a failed update and changes nothing. Does nothing without listeners.
    /// </summary>
    public void CheckForUpdates()
    {
        if (ConfigUpdated is null || _filePath is null || !File.Exists(_filePath))
            return;
        string text;
        try
        {
            text = Platform.Storage.SafeFile.ReadAllText(_filePath, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        if (text == _lastFileText)
            return;
        if (TryReadFile(out var values, out var error))
            PushUpdate(values);
        else
            PushError(error!);
    }

    /// <summary>Checks the file for changes on the engine's frames, every <paramref name="seconds"/> of unscaled time.</summary>
    public void PollEvery(Platform.Core.Engine engine, double seconds) => engine.AddHook(new FilePoll(this, seconds));

    private sealed class FilePoll : Platform.Core.IFrameHook
    {
        private readonly LocalRemoteConfigService _service;
        private readonly double _seconds;
        private double _next;
        private DateTime _stamp;

        public FilePoll(LocalRemoteConfigService service, double seconds)
        {
            _service = service;
            _seconds = seconds;
            _next = seconds;
        }

        public int Order => Platform.Core.HookOrder.RemoteConfigPoll;

        public void AfterLateUpdate(Platform.Core.Engine engine)
        {
            if (engine.Time.UnscaledTime < _next)
                return;
            _next = engine.Time.UnscaledTime + _seconds;
            if (!_service.HasUpdateListeners || _service._filePath is not { } path)
                return;
            // Only a file whose time stamp moved is read again.
            var stamp = File.Exists(path) ? File.GetLastWriteTimeUtc(path) : default;
            if (stamp == _stamp)
                return;
            _stamp = stamp;
            _service.CheckForUpdates();
        }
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
