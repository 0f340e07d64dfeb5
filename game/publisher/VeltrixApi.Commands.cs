using VeltrixApi.CommandId;
using VeltrixApi.Requests;

namespace VeltrixApi;

public sealed partial class VeltrixApi
{
    public const string InvalidCommandIdError = "commandID is not valid";

    /// <summary>Queues a command poll; only one command is polled at a time.</summary>
    public void ExecuteCommand<T>(string commandId, Action<T>? onSuccess, Action? onFail) where T : class, new() =>
        _commandsExecutor.Execute(commandId, onSuccess, onFail);

    public void ExecuteCommand(string commandId, Action<CommandResponce>? onSuccess, Action? onFail) =>
        ExecuteCommand<CommandResponce>(commandId, onSuccess, onFail);

    public void ExecuteCommand(string commandId, Action? onSuccess, Action? onFail) =>
        ExecuteCommand<CommandResponce>(commandId, _ => onSuccess?.Invoke(), onFail);

    /// <summary>
    /// One poll of "commands/" + id, after the status call has ended; an empty id fails at once. The id comes from
    /// the server and is percent-encoded, so it can only ever name a command, never another path or a query.
    /// </summary>
    public void SendCommandId<T>(string? commandId, Action<T>? onSuccess, Action<string>? onError) where T : class, new()
    {
        if (string.IsNullOrWhiteSpace(commandId))
        {
            onError?.Invoke(InvalidCommandIdError);
            return;
        }
        ExecuteOnStatusComplete(() => StartCoroutine(new WebRequestHelper<CommandRequest, T>(ApiBaseUrl, credentials)
            .PerformGetRequestCoroutine("commands/" + UrlBuilder.Escape(commandId), new CommandRequest(), onSuccess, onError)));
    }
}
