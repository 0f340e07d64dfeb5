namespace GameDBKorvLogic;

public sealed partial class GameDB
{
    partial void OnTablesRegistered()
    {
        Logger = new EngineLogger();
        Vantor.Korv.DatabaseEngineHooks.InstallEngineRequests();
    }

    /// <summary>Imports the shipped resource at <paramref name="path"/>; returns the error instead of raising.</summary>
    public Exception? Load(string path, bool notify, bool binary, string key, string salt) =>
        Vantor.Korv.DatabaseResources.Load(this, path, notify, binary, key, salt);

    public sealed class EngineLogger : Vantor.Korv.EngineLogBridge
    {
    }
}
