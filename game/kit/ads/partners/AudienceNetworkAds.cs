namespace Ravelo.AdNetworks;

/// <summary>
/// The audience network partner's data-processing options, as the ad layer sets them before the mediation starts.
/// The partner runs no code of its own in this build; the options it was given are kept per engine, and logged.
/// </summary>
public static class AudienceNetworkAds
{
    /// <summary>One setting of the options: the option names with the country and state they apply to.</summary>
    public sealed record DataProcessing(IReadOnlyList<string> Options, int Country, int State);

    private sealed class Box
    {
        public DataProcessing? Current;
    }

    /// <summary>The options last set; none before the ad layer set any.</summary>
    public static DataProcessing? DataProcessingOptions => KitRuntime.Current.Static<Box>().Current;

    public static void SetDataProcessingOptions(string[] options, int country, int state)
    {
        KitRuntime.Current.Static<Box>().Current = new DataProcessing(options.ToArray(), country, state);
        RvLogger.Log("[AudienceNetworkAds] Data processing options: " + string.Join(", ", options) + " (country " + country + ", state " + state + ")");
    }
}
