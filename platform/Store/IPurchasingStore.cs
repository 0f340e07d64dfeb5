namespace Platform.Store;

/// <summary>A platform store the game can start with its products.</summary>
public interface IPurchasingStore
{
    /// <summary>Starts the store; the listener hears <see cref="IStoreListener.OnInitialized"/> or a failure later.</summary>
    void Initialize(IStoreListener listener, ConfigurationBuilder configuration);
}
