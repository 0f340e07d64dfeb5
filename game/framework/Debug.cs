using System.Globalization;
using PlatformLog = Platform.Diagnostics.Log;

namespace Vantor;

/// <summary>
/// The logging facade of the framework. Warnings, errors and exceptions always reach the platform log.
/// Plain messages (<see cref="Log"/>, <see cref="LogFormat"/>) go to it at debug level, so a host that logs
/// from Info upwards keeps them out of its sinks. Callers build messages as "[" + class name + "] " + text.
/// Safe to call from any thread.
/// </summary>
public static class Debug
{
    /// <summary>Compile-time switch of the original facade; plain messages are written at debug level either way.</summary>
    public const bool DEBUG_ON = false;

    public static void Log(string message) => PlatformLog.Debug(message ?? "");

    public static void LogWarning(string message) => PlatformLog.Warning(message ?? "");

    public static void LogError(string message) => PlatformLog.Error(message ?? "");

    public static void LogException(Exception exception) => PlatformLog.Exception(exception);

    /// <summary>A composite format with invariant rules; a format that does not fit its arguments is logged
    /// as it stands instead of throwing.</summary>
    public static void LogFormat(string format, params object?[] arguments)
    {
        string text;
        try
        {
            text = string.Format(CultureInfo.InvariantCulture, format ?? "", arguments);
        }
        catch (FormatException)
        {
            text = format ?? "";
        }
        PlatformLog.Debug(text);
    }
}
