namespace Ravelo.UserId;

/// <summary>
/// This installation's own identifier: made once, on the first read, and kept in the kit's preference store under
/// "desktop_install_id", so it stays the same from run to run. It stands in for the app-set id on a device that has
/// none (a desktop), so the publisher's requests and reports carry one identifier. Main thread.
/// </summary>
public static class InstallId
{
    public const string PREFS_KEY = "desktop_install_id";

    private sealed class Box
    {
        public string? Value;
    }

    public static string Value
    {
        get
        {
            var box = KitRuntime.Current.Static<Box>();
            if (box.Value is { } known)
                return known;
            var stored = PlayerPrefsManager.GetString(PREFS_KEY, "");
            if (!UserIdController.IsIdValid(stored))
            {
                stored = Guid.NewGuid().ToString("D");
                PlayerPrefsManager.SetString(PREFS_KEY, stored);
                PlayerPrefsManager.Save();
            }
            return box.Value = stored;
        }
    }
}
