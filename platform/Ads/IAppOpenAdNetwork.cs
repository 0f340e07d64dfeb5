namespace Platform.Ads;

/// <summary>The app-open ad network: one full-screen ad shown when the app starts or comes back. Events on the main thread.</summary>
public interface IAppOpenAdNetwork
{
    /// <summary>Starts the network; <paramref name="done"/> runs once it is up.</summary>
    void Initialize(Action done);

    /// <summary>Loads one ad; the answer is null when an ad is held, else the error text.</summary>
    void Load(string adUnitId, Action<string?> done);

    /// <summary>An ad is held and may be shown now.</summary>
    bool CanShow { get; }

    void Show();

    /// <summary>Drops the held ad.</summary>
    void Destroy();

    event Action? FullScreenClosed;
    event Action<string>? FullScreenFailed;
}
