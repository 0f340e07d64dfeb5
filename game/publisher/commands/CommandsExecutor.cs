/*
 * Runs commands one after another. Execute starts a checker when nothing is current and queues it
 * otherwise; a checker that ends calls OnCommandDone, which frees the slot and starts the oldest
 * waiting one.
 */
namespace VeltrixApi.CommandId;

/// <summary>Polls one command at a time; the others wait in arrival order. Main thread only.</summary>
public sealed class CommandsExecutor
{
    public const float RecheckDelay = 0.5f;

    private readonly VeltrixApi _api;
    private readonly Queue<ICommandChecker> commands = new();
    private ICommandChecker? current;

    public CommandsExecutor(VeltrixApi api) => _api = api;

    public ICommandChecker? Current => current;

    public int Waiting => commands.Count;

    public void Execute<T>(string commandId, Action<T>? onSuccess, Action? onFail) where T : class, new()
    {
        var checker = new CommandChecker<T>(_api, commandId, onSuccess, onFail, OnCommandDone);
        if (current is not null)
        {
            Log("Enqueue command");
            commands.Enqueue(checker);
            return;
        }
        Log("Run command now");
        // Set before Run, so the slot is already taken if anything calls Execute from then on.
        current = checker;
        checker.Run();
    }

    public void OnCommandDone() => CheckAndClean();

    private void CheckAndClean()
    {
        // OnCommandDone is public, and a call with nothing running has no slot to free.
        if (current is null)
            return;
        // Only a final status frees the slot; with WAITING or RUNNING the checker stays current
        // and the check repeats after RecheckDelay.
        if (current.Status is CommandIdStatus.DONE or CommandIdStatus.FAILED)
        {
            current = null;
            if (commands.Count == 0)
            {
                Log("All commands completed.");
                return;
            }
            current = commands.Dequeue();
            Log("Run next");
            current.Run();
            return;
        }
        Log("!!! Command is still not completed after callback!");
        Coroutines.ActionDelayed(CheckAndClean, RecheckDelay);
    }

    private static void Log(string message) => RvLogger.Log("[CommandExecutor]: " + message);
}
