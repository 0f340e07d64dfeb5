using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>Opens a web or store address outside the game.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>The offline opener: the address is logged and remembered; nothing is launched.</summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string url)
    {
        Opened.Add(url);
        Log.Info("[Url] Open " + url);
    }
}
