/*
 * Keeps publisher signals in memory, merging each put into one dictionary.
 */
namespace Platform.Ads;

public sealed partial class LocalAdNetwork : IPublisherSignalsStore
{
    private readonly Dictionary<string, object> _signals = new(StringComparer.Ordinal);

    /// <summary>How many times signals were put.</summary>
    public int SignalPuts { get; private set; }

    /// <summary>
    /// Hands out a copy, so later puts do not alter it.
    /// </summary>
    public IReadOnlyDictionary<string, object> GetSignals() => new Dictionary<string, object>(_signals);

    public void PutSignals(IReadOnlyDictionary<string, object> signals)
    {
        SignalPuts++;
        // Overwrites matching names and keeps the rest.
        foreach (var (name, value) in signals)
            _signals[name] = value;
    }
}
