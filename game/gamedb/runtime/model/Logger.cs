namespace GameDBLibrary;

/// <summary>
/// Where the database run time reports. The default writes to <see cref="Platform.Diagnostics.Log"/>, so errors
/// always reach a real sink; a database may install its own logger (the generated databases forward to the
/// game's log). Called on whatever thread the reporting operation runs on.
/// </summary>
public class Logger
{
    public virtual void Log(string message) => Platform.Diagnostics.Log.Info(message);

    public virtual void LogError(string message) => Platform.Diagnostics.Log.Error("Error: " + message);

    public virtual void LogException(Exception exception) =>
        Platform.Diagnostics.Log.Exception(exception, "Exception: " + exception.Message);
}
