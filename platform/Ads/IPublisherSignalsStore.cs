namespace Platform.Ads;

/// <summary>The partner SDK's publisher-signals store: signals by name, each an int or a double.</summary>
public interface IPublisherSignalsStore
{
    /// <summary>The signals stored so far (possibly none).</summary>
    IReadOnlyDictionary<string, object> GetSignals();

    /// <summary>Adds or replaces the given signals.</summary>
    void PutSignals(IReadOnlyDictionary<string, object> signals);
}
