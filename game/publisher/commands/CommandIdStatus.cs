namespace VeltrixApi.CommandId;

public enum CommandIdStatus
{
    WAITING = 0,
    RUNNING = 1,
    DONE = 2,
    FAILED = 3,
}

/// <summary>One command to poll until it is done or has failed.</summary>
public interface ICommandChecker
{
    CommandIdStatus Status { get; }

    void Run();
}
