namespace Platform.Storage;

/// <summary>Where the player's files live: the command-line option, else the environment variable, else
/// $XDG_DATA_HOME/&lt;game&gt;, else ~/.local/share/&lt;game&gt;.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "HEXKITCHEN_DATA_DIR";

    /// <summary>The data folder, always an absolute path; null when none can be told, <paramref name="refused"/>
    /// then saying why (a variable set to nothing, a home that is not an absolute path or does not exist) and naming
    /// the option that gives one. Nothing is created.</summary>
    public static string? Resolve(string gameName, string? commandLineOverride, out string? refused) =>
        Resolve(gameName, commandLineOverride, Environment.GetEnvironmentVariable,
            () => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
            out refused);

    /// <summary>As <see cref="Resolve(string, string?, out string?)"/>, with the environment read through
    /// <paramref name="variable"/> and the home folder the system has for the user (HOME, else the user's entry)
    /// through <paramref name="home"/>.</summary>
    internal static string? Resolve(string gameName, string? commandLineOverride, Func<string, string?> variable,
        Func<string?> home, out string? refused)
    {
        refused = null;
        if (!string.IsNullOrWhiteSpace(commandLineOverride))
            return Path.GetFullPath(commandLineOverride);
        // Set to nothing is refused as a blank --data-dir is: it would otherwise play, and save, on the player's own folder.
        if (variable(EnvironmentVariable) is { } env)
        {
            if (!string.IsNullOrWhiteSpace(env))
                return Path.GetFullPath(env);
            refused = $"{EnvironmentVariable} needs a folder";
            return null;
        }
        var xdg = variable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, gameName);
        // A home that is relative, missing or unknown would put the folder below the current directory (or make a
        // home): the player is asked for the folder instead.
        var user = home();
        string? problem = string.IsNullOrEmpty(user) ? "the home folder is not known"
            : !Path.IsPathRooted(user) ? $"the home folder \"{user}\" is not an absolute path"
            : !Directory.Exists(user) ? $"the home folder \"{user}\" does not exist"
            : null;
        if (problem is null)
            return Path.Combine(user!, ".local", "share", gameName);
        refused = $"{problem}, so the data folder cannot be told; give one with --data-dir DIR (or {EnvironmentVariable})";
        return null;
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
