/*
 * Polls the publisher for the outcome of one command and reports it through callbacks. Run
 * schedules Poll after a delay; the answer lands in OnSuccess, or in OnError, which either gives
 * up through Fail or counts the attempt and calls Run again. Both endings set Status before
 * calling out, because the executor's completion hook reads it to decide whether the next command
 * may start.
 */
namespace VeltrixApi.CommandId;

/// <summary>
/// Polls one command: up to <see cref="ATTEMPTS_MAX"/> polls, the first after <see cref="DELAY_IN_SECONDS"/> s
/// and each later one <see cref="TIME_DELAY_ADD_ON_FAIL"/> s more; an answer naming 404, 400 or 500 ends it
/// at once. Success and failure each reach the caller once, then the queue's completion hook. Main thread.
/// </summary>
public sealed class CommandChecker<T> : ICommandChecker where T : class, new()
{
    public const float DELAY_IN_SECONDS = 1f;
    public const float TIME_DELAY_ADD_ON_FAIL = 0.5f;
    public const int ATTEMPTS_MAX = 5;

    private readonly VeltrixApi _api;
    private readonly string commandId;
    private readonly Action<T>? onSuccess;
    private readonly Action? onFail;
    private readonly Action onCompleted;
    private int attempt;

    public CommandChecker(VeltrixApi api, string commandId, Action<T>? onSuccess, Action? onFail, Action onCompleted)
    {
        _api = api;
        this.commandId = commandId;
        this.onSuccess = onSuccess;
        this.onFail = onFail;
        this.onCompleted = onCompleted;
    }

    public CommandIdStatus Status { get; private set; } = CommandIdStatus.WAITING;

    public int Attempt => attempt;

    public void Run()
    {
        // The delay grows with the failures so far: attempt 0 waits 1 s, then come 1.5, 2, 2.5 and
        // 3 s, so five failed polls spend 10 s in delays.
        Coroutines.ActionDelayed(Poll, attempt * TIME_DELAY_ADD_ON_FAIL + DELAY_IN_SECONDS);
        Status = CommandIdStatus.RUNNING;
    }

    private void Poll() => _api.SendCommandId<T>(commandId, OnSuccess, OnError);

    private void OnSuccess(T reply)
    {
        Log("Command executed.");
        Status = CommandIdStatus.DONE;
        onSuccess?.Invoke(reply);
        // Comes after the caller's callback, so a command submitted from inside that callback
        // finds this one still current and is queued.
        onCompleted();
    }

    private void OnError(string error)
    {
        // The code is looked for anywhere in the error text, and these three endings leave the
        // attempt count alone.
        if (error.Contains("404", StringComparison.Ordinal))
        {
            LogError("Stopped by 404: " + error);
            Fail();
            return;
        }
        if (error.Contains("400", StringComparison.Ordinal))
        {
            LogError("Stopped by 400: " + error + ". Check request.");
            Fail();
            return;
        }
        if (error.Contains("500", StringComparison.Ordinal))
        {
            LogError("Stopped by 500: " + error + ". Check request.");
            Fail();
            return;
        }
        Log("ERROR: " + error);
        attempt++;
        if (attempt >= ATTEMPTS_MAX)
        {
            Log("Command is NOT executed, max attempts reached.");
            Fail();
            return;
        }
        // 425 only adds a log line; it is retried like the other remaining errors and uses up an
        // attempt.
        if (error.Contains("425", StringComparison.Ordinal))
            Log("Command is not executed, wait and retry...");
        Run();
    }

    private void Fail()
    {
        Status = CommandIdStatus.FAILED;
        onFail?.Invoke();
        onCompleted();
    }

    private void Log(string message) => RvLogger.Log("[Command] " + commandId + " : " + message);

    private void LogError(string message) => RvLogger.LogError("[Command] " + commandId + " : " + message);
}
