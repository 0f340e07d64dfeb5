namespace Code.Data;

/// <summary>Asset folders of the editing tools.</summary>
public static class RootConstants
{
    public const string PREFABS_PATH = "Assets/Prefabs/";
    public const string SOUNDS_PATH = "Assets/Data/Sounds/";
    public const string DBCONFIG_PATH = "Assets/Data/DBConfig/";

    /// <summary>The folder where assets of a type are kept: sound data under the sounds folder, scene-object
    /// templates under the prefabs folder, anything else under the database configuration folder.</summary>
    public static string GetFolder(Type type)
    {
        if (type.Namespace is { } ns && ns.StartsWith("Code.Data.Sounds", StringComparison.Ordinal))
            return SOUNDS_PATH;
        if (typeof(Platform.Core.EngineObject).IsAssignableFrom(type))
            return PREFABS_PATH;
        return DBCONFIG_PATH;
    }
}
