namespace Platform.Storage;

/// <summary>Where the player's files live: the command-line option, else the environment variable, else
/// $XDG_DATA_HOME/&lt;game&gt;, else ~/.local/share/&lt;game&gt;.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "HEXKITCHEN_DATA_DIR";

    public static string Resolve(string gameName, string? commandLineOverride)
    {
        if (!string.IsNullOrWhiteSpace(commandLineOverride))
            return Path.GetFullPath(commandLineOverride);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env))
            return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, gameName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", gameName);
    }
}
