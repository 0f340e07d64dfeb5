using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The key-value preference store: typed int, float and string values in one JSON file, loaded once.
/// Writes replace the file whole (<see cref="AtomicFile"/>), so a crash leaves either the old or the new file,
/// never a torn one. A file that does not parse is renamed aside with a time
/// stamp and reported; the store then starts empty. Changes are saved by <see cref="Save"/>, at quit, and
/// within about a second by <see cref="AutoSave"/>. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private double _lastSave = double.NegativeInfinity;

    public PreferenceStore(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    public string FilePath { get; }

    /// <summary>Test seam: called after the temporary file is written and before it replaces the real one.</summary>
    internal Action? BeforeReplace { get; set; }

    private readonly record struct Entry(char Kind, string? Text, long Int, double Float);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == 'i' ? (int)e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == 'f' ? (float)e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == 's' ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry('i', null, value, 0));
    /// <summary>NaN and infinities have no form in the file: they are refused with a warning and the key keeps its value.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"[PreferenceStore] \"{key}\" cannot be set to {value}; it keeps its value.");
            return;
        }
        Set(key, new Entry('f', null, 0, value));
    }
    public void SetString(string key, string value) => Set(key, new Entry('s', value ?? "", 0, 0));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public IEnumerable<string> Keys => _values.Keys;

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _dirty = true;
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == entry)
            return;
        _values[key] = entry;
        _dirty = true;
    }

    /// <summary>Saves if something changed and the last save is at least a second old.</summary>
    public void AutoSave(double realTime)
    {
        if (_dirty && realTime - _lastSave >= 1.0)
        {
            _lastSave = realTime;
            Save();
        }
    }

    /// <summary>Writes the file now if anything changed. Failures are logged; the values stay in memory.</summary>
    public void Save()
    {
        if (!_dirty)
            return;
        try
        {
            AtomicFile.Write(FilePath, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                WriteJson(writer);
            }, BeforeReplace);
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"[PreferenceStore] Could not save \"{FilePath}\": {e.Message}");
        }
    }

    private void WriteJson(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        foreach (var (key, e) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            w.WriteStartObject(key);
            switch (e.Kind)
            {
                case 'i': w.WriteNumber("int", e.Int); break;
                case 'f': w.WriteNumber("float", e.Float); break;
                default: w.WriteString("string", e.Text); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndObject();
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
            return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath), null, new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject
                       ?? throw new JsonException("the top level is not an object");
            var loaded = new Dictionary<string, Entry>(StringComparer.Ordinal);
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject o || o.Count != 1)
                    throw new JsonException($"value of \"{key}\" is malformed");
                var (kind, value) = o.First();
                loaded[key] = kind switch
                {
                    "int" => new Entry('i', null, value!.GetValue<long>(), 0),
                    "float" => new Entry('f', null, 0, value!.GetValue<double>()),
                    "string" => new Entry('s', value!.GetValue<string>(), 0, 0),
                    _ => throw new JsonException($"unknown kind \"{kind}\" for \"{key}\""),
                };
            }
            foreach (var (k, v) in loaded)
                _values[k] = v;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            var aside = FilePath + ".corrupt-" + Platform.Core.WallClock.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            aside = UniqueAside(aside);
            try { File.Move(FilePath, aside); }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
            Log.Error($"[PreferenceStore] \"{FilePath}\" could not be read ({e.Message}); it was kept as \"{aside}\" and the store starts empty.");
            _values.Clear();
        }
    }

    /// <summary>The name itself, or with "-2", "-3", … appended, so an earlier file kept aside is never replaced.</summary>
    private static string UniqueAside(string name)
    {
        var candidate = name;
        for (int n = 2; File.Exists(candidate); n++)
            candidate = name + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }
}
