/*
 * Sends one message through each logging call and compares the captured entries, level and text,
 * in order.
 */
using Platform.Diagnostics;

namespace Tests.framework;

public class DebugTests
{
    [Fact]
    public void EveryLevelReachesThePlatformLogAndBadFormatsDoNotThrow()
    {
        using var log = Log.Capture();
        Vantor.Debug.Log("[A] plain");
        Vantor.Debug.LogFormat("[A] {0} of {1}", 1, 2);
        // There is no argument with index 2, which makes string.Format throw. The raw format text
        // is expected in the log instead.
        Vantor.Debug.LogFormat("[A] {2}", 1);
        Vantor.Debug.LogWarning("[A] warn");
        Vantor.Debug.LogError("[A] error");
        Vantor.Debug.LogException(new InvalidOperationException("boom"));

        Assert.Equal(new[] { (LogLevel.Debug, "[A] plain"), (LogLevel.Debug, "[A] 1 of 2"), (LogLevel.Debug, "[A] {2}"),
                (LogLevel.Warning, "[A] warn"), (LogLevel.Error, "[A] error"), (LogLevel.Error, "boom") },
            log.Entries.Select(e => (e.Level, e.Message)));
    }
}
