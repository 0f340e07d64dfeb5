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

    /// <summary>Why the game cannot be started on <paramref name="folder"/> (as <see cref="Resolve"/> gave it), or null.
    /// A name given in bytes that are not UTF-8 reaches the program with those bytes replaced (by U+FFFD): the folder
    /// of that name is another one, where the player's record is not, so it is refused rather than made and played
    /// on. A regular file (or anything but a folder) in the folder's place is refused too: nothing could be kept
    /// there. Nothing is created or changed.</summary>
    public static string? Refuse(string folder)
    {
        if (folder.Contains('\uFFFD'))
            return $"the data folder \"{folder}\" is named in bytes that are not UTF-8 text; give a folder whose name is UTF-8";
        string? at = folder;
        while (!string.IsNullOrEmpty(at))
        {
            if (Directory.Exists(at))
                return null;
            bool link = new FileInfo(at).LinkTarget is not null;
            string? what = link && !LeadsSomewhere(at) ? "a link that leads nowhere"
                : link || Path.Exists(at) ? "a file"
                : null;
            if (what is not null)
                return at == folder
                    ? $"the data folder \"{folder}\" is {what}, not a folder"
                    : $"the data folder \"{folder}\" cannot be made: \"{at}\" is {what}, not a folder";
            at = Path.GetDirectoryName(at);
        }
        return null;
    }

    private static bool LeadsSomewhere(string link)
    {
        try
        {
            return File.ResolveLinkTarget(link, returnFinalTarget: true) is { Exists: true };
        }
        catch (IOException)
        {
            return false;   // a loop of links
        }
    }
}
