namespace Ravelo;

public interface IRvLogger
{
    void Log(string message);

    void LogError(string error);
}

/// <summary>Writes to the engine log.</summary>
public sealed class RvEditorLogger : IRvLogger
{
    public void Log(string message) => Platform.Diagnostics.Log.Info(message);

    public void LogError(string error) => Platform.Diagnostics.Log.Error(error);

    public void Dispose() { }
}
