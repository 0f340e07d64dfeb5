namespace Platform.Ecs;

/// <summary>
/// The framework's exception: a message and a hint. <see cref="Exception.Message"/> is the message, a line break
/// ("\n") and the hint; without a hint it is the message alone.
/// </summary>
public class EcsException : Exception
{
    public EcsException(string message, string? hint)
        : base(hint is null ? message : message + "\n" + hint)
    {
        Summary = message;
        Hint = hint;
    }

    /// <summary>The message without the hint.</summary>
    public string Summary { get; }

    public string? Hint { get; }
}
