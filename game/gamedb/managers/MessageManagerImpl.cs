namespace Vantor.Taliq;

/// <summary>Where the interface asks for its confirmation boxes ("QuitGame", "QuitLevel", "RestartLevel" …).</summary>
public class MessageManagerImpl : Vantor.Common.Manager
{
    public List<MessageData?>? GetAllMessages() => Data?.GetMessagesData();

    /// <summary>A new record of the message, or null for an empty id or an unknown message.</summary>
    public MessageData? GetMessageData(string? id) => string.IsNullOrEmpty(id) ? null : Data?.GetMessageData(id);

    private static DataManagerImpl? Data => Vantor.Singleton<DataManagerImpl>.instance;
}

/// <summary>The scene component that reaches the message manager.</summary>
public class MessageManager : Vantor.Singleton<MessageManagerImpl>
{
}
