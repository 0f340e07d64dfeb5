/*
 * Severities rise in value because LogCapture filters entries with a numeric >= comparison.
 */
namespace Platform.Diagnostics;

public enum LogLevel
{
    Debug = 0,
    Info = 1,
    Warning = 2,
    Error = 3,
}
