namespace Platform.Services;

/// <summary>A push message as the messaging service hands it on.</summary>
public sealed record PushMessage(string From, string MessageId);

/// <summary>Push messaging: the device's registration token and the messages that arrive. Events come on the main thread.</summary>
public interface IMessagingService
{
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}

/// <summary>The offline messaging: no token and no message arrive unless a test or tool hands one in.</summary>
public sealed class LocalMessagingService : IMessagingService
{
    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    public bool HasListeners => TokenReceived is not null || MessageReceived is not null;

    public void ReceiveToken(string token) => TokenReceived?.Invoke(token);

    public void Receive(PushMessage message) => MessageReceived?.Invoke(message);
}
