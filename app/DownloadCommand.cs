namespace App;

/// <summary>How a player starts this program when it runs from the players' download (the native program named
/// <c>hexkitchen</c>, its content beside it): "hexkitchen" where that name on the PATH leads to it (the installed
/// link), else its own path. Null in a developer's build, which is started through dotnet.</summary>
public static class DownloadCommand
{
    public static string? Find()
    {
        string? self = Environment.ProcessPath;
        if (self is null || Path.GetFileName(self) != AppOptions.ProgramName
            || !Directory.Exists(Path.Combine(Path.GetDirectoryName(self)!, "content")))
            return null;
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            try
            {
                var candidate = new FileInfo(Path.Combine(folder, AppOptions.ProgramName));
                if (!candidate.Exists)
                    continue;
                string target = candidate.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? candidate.FullName;
                // The first of the name on the PATH is what the shell runs: it is this program or another.
                return target == self ? AppOptions.ProgramName : Platform.Raylib.DisplayCheck.Quote(self);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
            }
        }
        return Platform.Raylib.DisplayCheck.Quote(self);
    }
}
