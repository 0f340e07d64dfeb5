using System.Globalization;

namespace Platform.Localization;

/// <summary>
/// The player's language as the system gives it, as a culture name ("de-DE"). The program runs without the
/// system's culture data, so the process's own culture is the invariant one; the language then comes from the
/// POSIX locale variables, in their order of precedence (LC_ALL, LC_MESSAGES, LANG). "C", "POSIX" and none
/// give "", which the texts read as the fallback language.
/// </summary>
public static class DeviceLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>The device's culture name; <paramref name="environment"/> and <paramref name="uiCulture"/> stand
    /// in for the process's own in tests.</summary>
    public static string Name(Func<string, string?>? environment = null, CultureInfo? uiCulture = null)
    {
        var ui = uiCulture ?? CultureInfo.CurrentUICulture;
        if (!string.IsNullOrEmpty(ui.Name))
            return ui.Name;
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var variable in Variables)
        {
            var value = environment(variable);
            if (!string.IsNullOrEmpty(value))
                return FromPosix(value);
        }
        return "";
    }

    /// <summary>"de_DE.UTF-8@euro" as "de-DE"; "C" and "POSIX" as "".</summary>
    public static string FromPosix(string locale)
    {
        int cut = locale.IndexOfAny(['.', '@']);
        var name = (cut >= 0 ? locale[..cut] : locale).Trim();
        if (name is "C" or "POSIX" || name.Length == 0)
            return "";
        // Only letters, digits and the separators of a culture name: the value comes from outside.
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-'))
                return "";
        return name.Replace('_', '-');
    }
}
