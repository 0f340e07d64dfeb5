namespace Vantor.Korv;

public partial class LevelManagerImpl
{
    private string? _requestedLevelId;
    private (string Text, string Source)? _requestedLevelText;

    /// <summary>Why the last requested level could not be had; null when it could (or nothing was requested).</summary>
    public string? levelLoadError { get; private set; }

    /// <summary>Asks for the level of that id to be the next one played (the level scene opens on it).</summary>
    public void RequestLevel(string levelId)
    {
        _requestedLevelId = levelId;
        _requestedLevelText = null;
    }

    /// <summary>Asks for a level given as text (a level file) to be the next one played; its id is read from the text.</summary>
    public void RequestLevelText(string text, string source)
    {
        _requestedLevelText = (text, source);
        _requestedLevelId = null;
    }

    /// <summary>Turns a pending request into the current level; a request that cannot be met leaves no current
    /// level and one error in the log.</summary>
    private void ResolveRequest()
    {
        if (_requestedLevelId is { } id)
        {
            _requestedLevelId = null;
            var level = GetLevelJson(id, false);
            levelLoadError = level is null ? "The level \"" + id + "\" cannot be loaded: " + (lastParseError ?? "there is no level text for it.") : null;
            if (level is null && lastParseError is null)
                Debug.LogError(LogTag + levelLoadError);
            currentLevel = level;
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
                AddLevelJson(level);
            currentLevel = level;
        }
    }
}
