/*
 * Runs one synchronous and one asynchronous failing job through Worker.Run and checks that both
 * tasks complete successfully while the captured log holds each failure as an error.
 */
using Platform.Diagnostics;
using Platform.Threading;

namespace Tests.Platform.Threading;

public class WorkerTests
{
    [Fact]
    public async Task WorkThatThrowsIsLoggedUnderItsNameAndEndsQuietly()
    {
        using var log = Log.Capture();

        var plain = Worker.Run("plain job", () => throw new InvalidOperationException("broken"));
        var awaited = Worker.Run("awaited job", async () =>
        {
            // Yielding makes the exception arise after the delegate has returned its task.
            await Task.Yield();
            throw new IOException("disk gone");
        });
        await Task.WhenAll(plain, awaited);

        Assert.True(plain.IsCompletedSuccessfully);
        Assert.True(awaited.IsCompletedSuccessfully);
        Assert.True(log.Contains("plain job failed: broken", LogLevel.Error));
        Assert.True(log.Contains("awaited job failed: disk gone", LogLevel.Error));
    }
}
