using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// The key-value preference store: typed int, float and string values in one JSON file, loaded once.
/// Writes replace the file whole (<see cref="AtomicFile"/>), so a crash leaves either the old or the new file,
/// never a torn one. Loading keeps every entry it can read: entries that cannot be read (a null value, a value
/// of the wrong form, a key given twice, the rest of a cut file) are named in one error and the file as it was
/// is copied aside with a time stamp; a file of which nothing can be read is moved aside and the store starts
/// empty. Changes are saved by <see cref="Save"/>, at quit, and within about a second by <see cref="AutoSave"/>.
/// A save that fails keeps the values in memory, is reported once (<see cref="SaveFailed"/>) and is tried again
/// later. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>How long the autosave waits after a save that failed before it tries again, in seconds.</summary>
    public const double RetryAfterFailure = 5.0;

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private bool _dirty;
    private double _lastSave = double.NegativeInfinity;
    // Set when the file holds something that could not be read and could not be kept aside either: then
    // the file is never replaced, so what it holds is not lost.
    private string? _mustNotReplace;

    public PreferenceStore(string filePath)
    {
        FilePath = filePath;
        Load();
    }

    public string FilePath { get; }

    /// <summary>Why the last save failed; null while saving works.</summary>
    public string? SaveError { get; private set; }

    /// <summary>Whether a save has worked since the store was made.</summary>
    public bool HasSaved { get; private set; }

    /// <summary>How many saves have failed since the store was made.</summary>
    public int FailedSaves { get; private set; }

    /// <summary>Raised with the reason when a save fails after the store was made or after a save that worked
    /// (not again for each retry of the same failure). Main thread.</summary>
    public event Action<string>? SaveFailed;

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

    /// <summary>Moves the value of <paramref name="from"/>, of whatever kind it is, to <paramref name="to"/> (replacing
    /// what that held); false, changing nothing, when <paramref name="from"/> holds nothing.</summary>
    public bool MoveKey(string from, string to)
    {
        ArgumentNullException.ThrowIfNull(to);
        if (from == to || !_values.Remove(from, out var entry))
            return false;
        _values[to] = entry;
        _dirty = true;
        return true;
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

    /// <summary>Saves if something changed and the last save is at least a second old (five after a failure).</summary>
    public void AutoSave(double realTime)
    {
        if (_dirty && realTime - _lastSave >= (SaveError is null ? 1.0 : RetryAfterFailure))
        {
            _lastSave = realTime;
            Save();
        }
    }

    /// <summary>Writes the file now if anything changed. Failures are logged; the values stay in memory.</summary>
    public void Save()
    {
        if (_dirty)
            Write();
    }

    /// <summary>Writes the file now whether or not anything changed: what a start does to learn whether
    /// progress can be kept. False (after the failure was reported) when it cannot.</summary>
    public bool CheckWritable() => Write();

    private bool Write()
    {
        try
        {
            if (_mustNotReplace is not null)
                throw new IOException(_mustNotReplace);
            AtomicFile.Write(FilePath, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                WriteJson(writer);
            }, BeforeReplace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            FailedSaves++;
            if (SaveError is null)
            {
                SaveError = e.Message;
                Log.Error($"[PreferenceStore] Could not save \"{FilePath}\": {e.Message} The values are kept in memory and saving is tried again.");
                SaveFailed?.Invoke(e.Message);
            }
            return false;
        }
        _dirty = false;
        HasSaved = true;
        if (SaveError is not null)
        {
            SaveError = null;
            Log.Info($"[PreferenceStore] \"{FilePath}\" is saved again ({FailedSaves} saves had failed).");
        }
        return true;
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
        var unreadable = new List<string>();
        string? damage = null;
        byte[] bytes = [];
        try
        {
            // Only a regular file is read (a pipe there would block the start): anything else is set aside whole.
            bytes = SafeFile.ReadAllBytes(FilePath, SafeFile.OwnLimit);
            ReadEntries(bytes, unreadable);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            damage = e.Message;
        }
        if (damage is null && unreadable.Count == 0)
            return;
        if (_values.Count == 0)
            SetFileAside(damage ?? string.Join(", ", unreadable));
        else
            SetEntriesAside(bytes, unreadable, damage);
    }

    /// <summary>Reads the entries up to the first damage to the file itself (which raises); entries that are
    /// whole JSON but not a value of the store are listed in <paramref name="unreadable"/> and left out.</summary>
    private void ReadEntries(byte[] bytes, List<string> unreadable)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { AllowTrailingCommas = false });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException("the top level is not an object");
        var twice = new HashSet<string>(StringComparer.Ordinal);
        while (true)
        {
            if (!reader.Read())
                throw new JsonException("the file ends inside its top-level object");
            if (reader.TokenType == JsonTokenType.EndObject)
                break;
            string key = reader.GetString()!;
            if (!reader.Read())
                throw new JsonException($"the file ends at \"{key}\"");
            using var value = JsonDocument.ParseValue(ref reader);
            string? problem = ToEntry(value.RootElement, out var entry);
            if (_values.ContainsKey(key) || twice.Contains(key))
            {
                // Which of two values is the player's cannot be told: both are kept aside.
                if (twice.Add(key))
                    unreadable.Add($"\"{key}\" (given more than once)");
                _values.Remove(key);
            }
            else if (problem is not null)
                unreadable.Add($"\"{key}\" ({problem})");
            else
                _values[key] = entry;
        }
        if (reader.Read())
            throw new JsonException("there is more after the top-level object");
    }

    private static string? ToEntry(JsonElement value, out Entry entry)
    {
        entry = default;
        if (value.ValueKind != JsonValueKind.Object)
            return "not an object";
        using var members = value.EnumerateObject();
        if (!members.MoveNext())
            return "no value";
        var (kind, v) = (members.Current.Name, members.Current.Value);
        if (members.MoveNext())
            return "more than one value";
        if (v.ValueKind == JsonValueKind.Null)
            return $"its {kind} is null";
        switch (kind)
        {
            case "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt64(out long i):
                entry = new Entry('i', null, i, 0);
                return null;
            case "float" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out double f) && double.IsFinite(f):
                entry = new Entry('f', null, 0, f);
                return null;
            case "string" when v.ValueKind == JsonValueKind.String:
                entry = new Entry('s', v.GetString(), 0, 0);
                return null;
            case "int" or "float" or "string":
                return $"{v.GetRawText()} is not a valid {kind}";
            default:
                return $"unknown kind \"{kind}\"";
        }
    }

    /// <summary>Nothing could be read: the file is moved aside and the store starts empty.</summary>
    private void SetFileAside(string reason)
    {
        var aside = UniqueAside();
        try
        {
            File.Move(FilePath, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _mustNotReplace = $"\"{FilePath}\" could not be read nor moved aside, so it is not replaced";
            Log.Error($"[PreferenceStore] \"{FilePath}\" could not be read ({reason}) nor moved aside ({e.Message}); the store starts empty and will not replace it.");
            return;
        }
        Log.Error($"[PreferenceStore] \"{FilePath}\" could not be read ({reason}); it was kept as \"{aside}\" and the store starts empty.");
    }

    /// <summary>Some entries were read: a copy of the file as it was is kept aside, and the next save writes
    /// the entries read.</summary>
    private void SetEntriesAside(byte[] read, List<string> unreadable, string? damage)
    {
        if (damage is not null)
            unreadable.Add($"whatever follows the last entry read ({damage})");
        var named = string.Join(", ", unreadable);
        var aside = UniqueAside();
        try
        {
            SafeFile.WriteNew(aside, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _mustNotReplace = $"\"{FilePath}\" holds entries that could not be read nor kept aside, so it is not replaced";
            Log.Error($"[PreferenceStore] Entries of \"{FilePath}\" could not be read: {named}; the file could not be copied aside ({e.Message}), so it will not be replaced. The other {_values.Count} entries were read.");
            return;
        }
        _dirty = true;
        Log.Error($"[PreferenceStore] Entries of \"{FilePath}\" could not be read: {named}; the file as it was is kept as \"{aside}\". The other {_values.Count} entries were read.");
    }

    /// <summary>The file's name with a time stamp, with "-2", "-3", … appended, so an earlier file kept aside is
    /// never replaced.</summary>
    private string UniqueAside()
    {
        var name = FilePath + ".corrupt-" + Platform.Core.WallClock.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var candidate = name;
        for (int n = 2; File.Exists(candidate); n++)
            candidate = name + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }
}
