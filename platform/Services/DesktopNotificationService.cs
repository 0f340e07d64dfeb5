using System.Diagnostics;
using System.Globalization;
using System.Text;
using Platform.Core;
using Platform.Diagnostics;

namespace Platform.Services;

/// <summary>
/// Local notifications on a desktop that has a notification service: planned notifications are kept and logged as
/// the offline service keeps them, and each one is handed to the desktop when its time comes while the game still
/// runs (a desktop game left in the background keeps running; nothing arrives once it has quit). The desktop is
/// reached through "notify-send", else through the session bus's notification service with "gdbus"; the texts go
/// as program arguments, never through a shell. A notifier that fails is logged and the later ones are only logged.
/// Main thread (the frame hook).
/// </summary>
public sealed class DesktopNotificationService : ILocalNotifications, IFrameHook
{
    /// <summary>Seconds between two looks at the planned notifications.</summary>
    public const float CheckEvery = 1f;

    private readonly LocalNotificationService _planned = new();
    private readonly Func<string, string, bool> _show;
    private readonly Func<DateTime> _localNow;
    private float _sinceCheck;
    private bool _broken;

    /// <param name="show">Hands one notification (title, text) to the desktop; false when that failed.</param>
    /// <param name="localNow">The local time the fire times are compared with (the clock by default).</param>
    public DesktopNotificationService(Func<string, string, bool> show, Func<DateTime>? localNow = null)
    {
        _show = show;
        _localNow = localNow ?? (() => WallClock.UtcNow.ToLocalTime());
    }

    /// <summary>The desktop's notifications when this machine has a way to show them (the service then watches the
    /// engine's frames), else the offline service, which only logs what it would show.</summary>
    public static ILocalNotifications ForThisDesktop(Engine engine, string appName)
    {
        if (FindNotifier(appName) is not { } show)
        {
            Log.Info("[LocalNotifications] This desktop has no notification service: planned notifications are only logged.");
            return new LocalNotificationService();
        }
        var service = new DesktopNotificationService(show);
        engine.AddHook(service);
        return service;
    }

    /// <summary>The planned notifications not yet shown.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _planned.Scheduled;

    public int Order => HookOrder.DesktopNotifications;

    public event Action<LocalNotification>? Received
    {
        add => _planned.Received += value;
        remove => _planned.Received -= value;
    }

    public void RegisterChannel(NotificationChannel channel) => _planned.RegisterChannel(channel);

    public void Schedule(LocalNotification notification) => _planned.Schedule(notification);

    public void CancelAll() => _planned.CancelAll();

    public void CancelChannel(string channelId) => _planned.CancelChannel(channelId);

    public bool IsDelivered(int id) => _planned.IsDelivered(id);

    public bool HasPermission(string permission) => true;

    public Func<NotificationPermissionStatus> RequestPermission() => () => NotificationPermissionStatus.Allowed;

    void IFrameHook.AfterLateUpdate(Engine engine)
    {
        _sinceCheck += engine.Time.UnscaledDeltaTime;
        if (_sinceCheck < CheckEvery)
            return;
        _sinceCheck = 0f;
        ShowDue();
    }

    /// <summary>Hands every planned notification whose time has come to the desktop, once.</summary>
    public void ShowDue()
    {
        var now = _localNow();
        foreach (var due in _planned.Scheduled.Where(n => n.FireTime <= now).ToList())
        {
            _planned.Scheduled.Remove(due);
            _planned.Delivered.Add(due.Id);
            if (_broken)
                continue;
            if (!_show(due.Title, due.Text))
            {
                _broken = true;
                Log.Warning("[LocalNotifications] The desktop did not take the notification \"" + due.Title + "\": later ones are only logged.");
            }
        }
    }

    /// <summary>A way to show notifications on this machine, or null when it has none.</summary>
    private static Func<string, string, bool>? FindNotifier(string appName)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (OnPath("notify-send") is { } notifySend)
            return (title, text) => Run(notifySend, ["--app-name=" + appName, "--", Plain(title), Plain(text)]);
        bool sessionBus = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"));
        if (sessionBus && OnPath("gdbus") is { } gdbus)
            return (title, text) => Run(gdbus, GdbusNotifyArguments(appName, title, text));
        return null;
    }

    /// <summary>The arguments of the session bus's Notify call; each value is a quoted text literal.</summary>
    public static List<string> GdbusNotifyArguments(string appName, string title, string text) =>
    [
        "call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications",
        "--method", "org.freedesktop.Notifications.Notify",
        Quoted(appName), "0", "''", Quoted(title), Quoted(text), "[]", "{}", "-1",
    ];

    /// <summary>A text as a quoted literal of the bus tool's value syntax: backslashes and quotes escaped, control
    /// characters turned into spaces, so the text cannot end the literal or add values of its own.</summary>
    public static string Quoted(string value)
    {
        var quoted = new StringBuilder("'");
        foreach (char c in Plain(value))
        {
            if (c is '\\' or '\'')
                quoted.Append('\\');
            quoted.Append(c);
        }
        return quoted.Append('\'').ToString();
    }

    private static string Plain(string value)
    {
        var plain = new StringBuilder(value.Length);
        foreach (char c in value)
            plain.Append(char.IsControl(c) ? ' ' : c);
        return plain.ToString();
    }

    private static string? OnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    private static bool Run(string program, List<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            var process = Process.Start(start);
            if (process is null)
                return false;
            // Its answer is read off the frame and dropped; the process is released when it exits.
            _ = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            process.Exited += (_, _) => process.Dispose();
            process.EnableRaisingEvents = true;
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning("[LocalNotifications] " + Path.GetFileName(program) + " could not be started: " + e.Message);
            return false;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"desktop notifications ({_planned.Scheduled.Count} planned)");
}
