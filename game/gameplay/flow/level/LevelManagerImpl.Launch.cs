using System.Globalization;

namespace Vantor.Korv;

public partial class LevelManagerImpl
{
    private string? _requestedLevelId;
    private (string Text, string Source)? _requestedLevelText;
    private (string Source, string Reason)? _refusedLevelFile;

    /// <summary>Why the last requested level could not be had; null when it could (or nothing was requested).</summary>
    public string? levelLoadError { get; private set; }

    private bool _requestedFromFile;
    private readonly HashSet<string> _tryOutIds = new(StringComparer.Ordinal);

    /// <summary>
    /// The level in play came from a level file that is not the shipped level of its id (another text under a
    /// shipped id, or an id the game does not ship): it is played as a try-out, which changes nothing of the
    /// player's saga record (levels, stars, the current level, missions), and its result says so.
    /// </summary>
    public bool currentLevelIsTryOut { get; private set; }

    /// <summary>What a try-out's result popup and a headless run's result line add.</summary>
    public const string TryOutNote = "a try-out: the saga record is not changed";

    /// <summary>Asks for the level of that id to be the next one played (the level scene opens on it).</summary>
    public void RequestLevel(string levelId)
    {
        _requestedLevelId = levelId;
        _requestedLevelText = null;
        _refusedLevelFile = null;
        _requestedFromFile = false;
    }

    /// <summary>Asks for a level given as text (a level file) to be the next one played; its id is read from the text.</summary>
    public void RequestLevelText(string text, string source)
    {
        _requestedLevelText = (text, source);
        _requestedLevelId = null;
        _refusedLevelFile = null;
        _requestedFromFile = false;
    }

    /// <summary>Whether the level is the shipped level of its id, field for field.</summary>
    private bool IsShipped(LevelJson level)
    {
        var error = lastParseError;
        try
        {
            string shipped = GetLevelString(level.id ?? "");
            return shipped.Length > 0 && LevelJsonSerializer.Parse(shipped) is { } original
                && LevelJsonSerializer.Serialize(original) == LevelJsonSerializer.Serialize(level);
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
        finally
        {
            lastParseError = error;
        }
    }

    /// <summary>
    /// Asks for the level in a file to be the next one played. A file longer than a level may be is refused
    /// without being read whole, as is one that cannot be read; the level scene then says why.
    /// </summary>
    public void RequestLevelFile(string path)
    {
        if (ReadLevelFile(path, out string text) is { } error)
        {
            _requestedLevelId = null;
            _requestedLevelText = null;
            _refusedLevelFile = (path, error);
            return;
        }
        RequestLevelText(text, path);
        _requestedFromFile = true;
    }

    /// <summary>Reads a level file of at most <see cref="LevelValidator.MaxFileBytes"/> bytes; null when it was read,
    /// else why not. Only a regular file is opened (a pipe would block), and reading stops after the limit, so a
    /// huge file is never read whole.</summary>
    public static string? ReadLevelFile(string path, out string text)
    {
        text = "";
        // A pipe or a device would block the read or never end it: only a regular file is opened.
        if (Platform.Storage.FileKind.RefuseUnlessRegular(path) is { } notAFile)
            return notAFile + ".";
        byte[] bytes;
        try
        {
            using var stream = Platform.Storage.SafeFile.OpenRead(path, long.MaxValue);
            if (LevelValidator.RefuseSize(stream.Length) is { } tooLong)
                return tooLong + ".";
            var buffer = new byte[LevelValidator.MaxFileBytes + 1];
            int read = 0, got;
            while (read < buffer.Length && (got = stream.Read(buffer, read, buffer.Length - read)) > 0)
                read += got;
            if (read > LevelValidator.MaxFileBytes)
                return string.Create(CultureInfo.InvariantCulture, $"the level text is longer than {LevelValidator.MaxFileBytes} bytes, the most that is read.");
            bytes = buffer[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "it cannot be read: " + e.Message;
        }
        if (LevelValidator.RefuseEncoding(bytes, out text) is { } notUtf8)
            return notUtf8 + ".";
        return null;
    }

    /// <summary>Turns a pending request into the current level; a request that cannot be met leaves no current
    /// level, one error in the log and the reason in <see cref="levelLoadError"/>, which is cleared when nothing
    /// was requested.</summary>
    private void ResolveRequest()
    {
        if (_requestedLevelId is { } id)
        {
            _requestedLevelId = null;
            var level = GetLevelJson(id, false);
            // The id of a try-out stays one (a retry, the level's info popup): its cache entry is the file's level.
            currentLevelIsTryOut = level is not null && _tryOutIds.Contains(id);
            levelLoadError = level is null ? DescribeRefusal(id) : null;
            if (level is null && GetLevelRefusal(id) is null)
                Debug.LogError(LogTag + levelLoadError);
            currentLevel = level;
        }
        else if (_refusedLevelFile is { } refused)
        {
            _refusedLevelFile = null;
            levelLoadError = "The level file " + refused.Source + " cannot be loaded: " + refused.Reason;
            Debug.LogError(LogTag + levelLoadError);
            currentLevel = null;
        }
        else if (_requestedLevelText is { } request)
        {
            _requestedLevelText = null;
            var level = ParseLevel(request.Text, request.Source);
            if (level is not null && string.IsNullOrEmpty(level.id))
            {
                Debug.LogError(LogTag + "The level file " + request.Source + " names no level id.");
                level = null;
                lastParseError = "it names no level id.";
            }
            levelLoadError = level is null ? "The level file " + request.Source + " cannot be loaded: " + (lastParseError ?? "it is empty.") : null;
            if (level is null && lastParseError is null)
                Debug.LogError(LogTag + levelLoadError);
            if (level is not null)
            {
                currentLevelIsTryOut = _requestedFromFile && !IsShipped(level);
                if (!currentLevelIsTryOut)
                    _tryOutIds.Remove(level.id ?? "");
                else
                {
                    _tryOutIds.Add(level.id ?? "");
                    Debug.Log(LogTag + "The level file " + request.Source + " is not the shipped level \"" + level.id + "\": it is played as " + TryOutNote + ".");
                }
                AddLevelJson(level);
            }
            currentLevel = level;
        }
        else
            levelLoadError = null;
    }
}
