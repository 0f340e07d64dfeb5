namespace GameDBKorvLogic;

public sealed partial class GameDB
{
    partial void OnTablesRegistered() => Logger = new EngineLogger();

    /// <summary>Writes the run time's reports to the platform log unchanged, in every build.</summary>
    public sealed class EngineLogger : GameDBLibrary.Logger
    {
        public override void Log(string message) => Platform.Diagnostics.Log.Info(message);

        public override void LogError(string message) => Platform.Diagnostics.Log.Error(message);

        public override void LogException(Exception e) => Platform.Diagnostics.Log.Exception(e);
    }
}
