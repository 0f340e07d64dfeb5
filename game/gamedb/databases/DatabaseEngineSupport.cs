using GameDBLibrary;
using Platform.Resources;

namespace Vantor.Korv;

/// <summary>Writes the database run time's reports to the platform log unchanged, in every build.</summary>
public class EngineLogBridge : Logger
{
    public override void Log(string message) => Platform.Diagnostics.Log.Info(message);

    public override void LogError(string message) => Platform.Diagnostics.Log.Error(message);

    public override void LogException(Exception e) => Platform.Diagnostics.Log.Exception(e);
}

/// <summary>What both databases install when they are made.</summary>
public static class DatabaseEngineHooks
{
    /// <summary>
    /// Hands the run time the engine's request bridge and form factory, so a remote update answers inside its
    /// handle's <see cref="RequestUpdater.Update"/>, on the main thread that drives it. They are the running
    /// engine's entries; with no engine running the run time keeps its own defaults.
    /// </summary>
    public static void InstallEngineRequests()
    {
        if (Platform.Core.Engine.CurrentOrNull is null)
            return;
        WebRequestHelper.Request = new GameDBLibraryEngine.WebRequest();
        WebRequestHelper.FormFactory = new GameDBLibraryEngine.FormFactory();
    }
}

/// <summary>Loading a database from a shipped resource, as text or in the encrypted binary form.</summary>
public static class DatabaseResources
{
    /// <summary>The import's error, or an argument error when no resource has the path; never raises. A decoding
    /// error is returned without a log line.</summary>
    public static Exception? Load(GameDBBase database, string path, bool notify, bool binary, string key, string salt)
    {
        var asset = Platform.Core.Engine.CurrentOrNull?.Resources.Load<TextAsset>(path);
        if (asset is null)
            return new ArgumentException(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Failed to load gameDB {0} at path: {1}", database.Name, path));
        if (!binary)
            return database.Import(asset.Text, notify);
        try
        {
            return database.Import(BinaryGameDB.Deserialize(asset.Bytes, key, salt), notify);
        }
        catch (DllNotFoundException e)
        {
            // The machine lacks the native decoder: a setup fault, not damaged data, so its remedy is written out.
            database.Logger.LogException(e);
            return e;
        }
        catch (Exception e)
        {
            return e;
        }
    }
}
