using Platform.Core;
using Platform.Services;

namespace Ravelo.UserId;

/// <summary>Base of the identifier getters: answers from the device plugin are handled on the main thread.</summary>
public abstract class UserIdBase : IUserIdGettable
{
    protected string identifierValue = "";
    protected bool isDone;
    protected bool isSet;
    private bool _disposed;

    public bool IsSet => isSet;
    public string Value => identifierValue;
    public bool IsDone => isDone;

    protected static IIdentifierPlugin Plugin => KitDevice.Identifiers;

    public abstract void Retrieve();

    public void Dispose() => _disposed = true;

    /// <summary>Wraps a handler so that it runs on the main thread and not after <see cref="Dispose"/>.</summary>
    protected Action<string> OnMain(Action<string> handler)
    {
        var engine = Engine.Current;
        return text => engine.Dispatcher.Enqueue(() =>
        {
            if (!_disposed)
                handler(text);
        });
    }

    protected void Log(string name, string message) => RvLogger.Log("UserIdGetter " + name + ": " + message);
}
