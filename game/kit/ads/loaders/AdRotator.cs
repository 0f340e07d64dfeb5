/*
 * Links AdLoader objects into a chain and presents them as a single ad source. Load and Show enter
 * at the first loader, and the loaders pass the request along themselves. Only the last loader
 * gets the failure callbacks, which become this class's events, while successful loads are heard
 * directly from the network. A per-frame timer supervises the chain and restarts it when it is
 * idle. Dispose must be called to detach the rotator and its loaders from the network and frame
 * events.
 */
using System.Text;
using Platform.Ads;
using Platform.Core;

namespace Ravelo.AdNetworks;

/// <summary>
/// A chain of loaders over several ad-unit ids of one kind, in list order: loading starts at the first, showing
/// goes to the first that holds an ad. Every 5 s of unscaled time it restarts a chain that has stopped loading,
/// and it re-enables every loader once all are disabled. Main thread only.
/// </summary>
public sealed class AdRotator : IDisposable
{
    private const float SupervisionSeconds = 5f;

    public readonly AdLoader[] loaders;
    public readonly AdUnitType adType;
    private readonly IAdNetwork _network;
    private readonly Action _onFrame;
    private float timer;

    public AdRotator(IReadOnlyList<string> identifiers, AdUnitType adType)
    {
        this.adType = adType;
        Log("Create x" + identifiers.Count + " " + adType + " loaders.");
        Log("IDs to use: " + string.Join(" > ", identifiers));
        loaders = new AdLoader[identifiers.Count];
        AdLoader? next = null;
        // Built from the end because each loader needs its successor at construction. For A, B, C,
        // the loader for C is made first with the callbacks, then B pointing to C, then A pointing
        // to B.
        for (int i = identifiers.Count - 1; i >= 0; i--)
        {
            bool last = i == identifiers.Count - 1;
            loaders[i] = new AdLoader(identifiers[i], adType, next, last ? OnChainLoadFailed : null, last ? OnChainDisplayFailed : null);
            next = loaders[i];
        }
        _network = AdNetwork.Current;
        if (adType == AdUnitType.rewarded_video)
        {
            Log("Subscribe rewarded events");
            _network.RewardedAdLoaded += OnLoaded;
        }
        else if (adType == AdUnitType.interstitial)
        {
            Log("Subscribe inter events");
            _network.InterstitialLoaded += OnLoaded;
            _network.InterstitialHidden += OnHidden;
        }
        _onFrame = OnFrame;
        EngineBehaviourEvents.OnUpdateEvent.Add(_onFrame);
    }

    public event Action? OnAdLoadedEvent;
    public event Action? OnAdLoadFailedEvent;
    public event Action? OnAdDisplayFailedEvent;

    /// <summary>
    /// Starts just the first loader; the others follow when it is slow, fails or is disabled. An
    /// empty id list makes this a no-op.
    /// </summary>
    public void Load()
    {
        if (loaders.Length == 0)
            return;
        Log("Load " + loaders[0].Identifier + "...");
        loaders[0].Load();
    }

    public void Show(string placements)
    {
        if (loaders.Length == 0)
            return;
        Log("Show " + loaders[0].Identifier + "...");
        loaders[0].Show(placements);
    }

    public bool IsLoaded => loaders.Any(l => l.IsLoaded);

    /// <summary>
    /// Here the loader's identifier must contain the given id, ignoring case; Mine tests the
    /// opposite direction and respects case.
    /// </summary>
    public bool IsThisAdUnit(string adUnitId) => loaders.Any(l => l.Identifier.Contains(adUnitId, StringComparison.OrdinalIgnoreCase));

    public void Dispose()
    {
        Log("Dispose");
        _network.RewardedAdLoaded -= OnLoaded;
        _network.InterstitialLoaded -= OnLoaded;
        _network.InterstitialHidden -= OnHidden;
        EngineBehaviourEvents.OnUpdateEvent.Remove(_onFrame);
        foreach (var loader in loaders)
            loader.Dispose();
    }

    private bool Mine(string id) => loaders.Any(l => id.Contains(l.Identifier, StringComparison.Ordinal));

    private void OnLoaded(string id)
    {
        if (!Mine(id))
            return;
        Log("Unit " + id + " loaded. Invoke OnAdLoadedEvent");
        OnAdLoadedEvent?.Invoke();
    }

    private void OnHidden(string id)
    {
        if (Mine(id))
            Log("Unit " + id + " hidden. Do nothing");
    }

    private void OnChainLoadFailed()
    {
        Log("Failed (inv calback)");
        // Done before the event, so a listener that calls Load at once finds the loaders enabled
        // if all had been disabled.
        ReEnableCheck();
        OnAdLoadFailedEvent?.Invoke();
    }

    private void OnChainDisplayFailed()
    {
        Log("Failed display (inv callback)");
        OnAdDisplayFailedEvent?.Invoke();
    }

    private void OnFrame()
    {
        timer += Time.UnscaledDeltaTime;
        // Runs once the sum exceeds 5 s: 4.99 plus a 0.02 frame gives 5.01 and triggers it. The
        // excess is dropped by the reset.
        if (timer <= SupervisionSeconds)
            return;
        timer = 0;
        var status = new StringBuilder("Loaders status:");
        for (int i = 0; i < loaders.Length; i++)
        {
            var l = loaders[i];
            // The first match wins, so a disabled loader is logged as disabled even if it holds an
            // ad.
            string state = l.IsDisabled ? "disabled" : l.IsLoaded ? "loaded" : l.IsLoading ? "loading" : "wait";
            status.Append('\n').Append(i).Append(". Loader ").Append(l.Identifier).Append(" is ").Append(state).Append(" Fails=").Append(l.CountersFail);
        }
        Log(status.ToString());
        // One loaded or loading link is enough to leave the chain alone. Loaders waiting for the
        // network count as neither, so Load is called again, and their own guard prevents a second
        // wait.
        if (loaders.Any(l => l.IsLoaded) || loaders.Any(l => l.IsLoading))
            return;
        Log("No loaders is loading! Fix: Load...");
        // Must precede Load: with every loader disabled, the request would only run down the chain
        // without issuing a load.
        ReEnableCheck();
        Load();
    }

    private void ReEnableCheck()
    {
        // All is true for an empty array, hence the length test. With a limit of 3, failures of 3,
        // 3 and 2 change nothing, while 3, 3 and 3 reset every count to 0.
        if (loaders.Length == 0 || !loaders.All(l => l.IsDisabled))
            return;
        Log("All loaders is disabled due to loading errors - re-enable it again!");
        foreach (var l in loaders)
            l.ReEnable();
    }

    private void Log(string message) => RvLogger.Log("AdLoader " + adType + ": " + message);
}
