namespace GameDBLibrary;

/// <summary>A failure of the update server's answer or of a download.</summary>
public sealed class RemoteUpdateException : Exception
{
    public RemoteUpdateException(string message, Exception? inner = null) : base(message, inner) { }
}
