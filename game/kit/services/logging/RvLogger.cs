using Ravelo;

/// <summary>The kit's logger. It writes nothing: callers' lines (some with sensitive data) stay out of the log.</summary>
public static class RvLogger
{
    private sealed class Box
    {
        public IRvLogger _logger = new RvEditorLogger();
    }

    internal static IRvLogger _logger => KitRuntime.Current.Static<Box>()._logger;

    public static void Log(string msg, bool isSensitiveData = false, bool isForced = false) { }

    public static void LogError(string msg, bool isSensitiveData = false, bool isForced = false) { }

    /// <summary>The engine log's stack-trace detail has no switch here; kept for callers.</summary>
    public static void SetLogLevel(bool isDebug) { }
}
