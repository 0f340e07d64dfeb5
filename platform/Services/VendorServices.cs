using Platform.Core;

namespace Platform.Services;

/// <summary>
/// Where game code reaches the vendor services. Each running engine gets the offline implementations on first
/// use (files in its data folder: "remote_config.json" read on fetch, "analytics.jsonl" written); hosts and
/// tests replace them per engine with <see cref="Install"/>. Main thread only.
/// </summary>
public static class VendorServices
{
    private sealed class Set
    {
        public IRemoteConfigService? RemoteConfig;
        public IAnalyticsService? Analytics;
        public IUrlOpener? Urls;
        public IMessagingService? Messaging;
    }

    private static readonly EngineLocal<Set> Sets = new(static _ => new Set());

    private static Set For(Engine engine) => Sets.Of(engine);

    public static IRemoteConfigService RemoteConfig
    {
        get
        {
            var engine = Engine.Current;
            var set = For(engine);
            if (set.RemoteConfig is null)
            {
                var local = new LocalRemoteConfigService(Path.Combine(engine.DataFolder, "remote_config.json"));
                local.PollEvery(engine, LocalRemoteConfigPollSeconds);
                set.RemoteConfig = local;
            }
            return set.RemoteConfig;
        }
    }

    /// <summary>How often the offline remote configuration looks for a changed file while updates are listened for.</summary>
    public const double LocalRemoteConfigPollSeconds = 2;

    public static IAnalyticsService Analytics
    {
        get
        {
            var engine = Engine.Current;
            var set = For(engine);
            return set.Analytics ??= new JsonLinesAnalyticsService(Path.Combine(engine.DataFolder, "analytics.jsonl"));
        }
    }

    public static IUrlOpener Urls => For(Engine.Current).Urls ??= new LoggingUrlOpener();

    public static IMessagingService Messaging => For(Engine.Current).Messaging ??= new LocalMessagingService();

    /// <summary>Replaces the given services of an engine; null arguments leave the current ones.</summary>
    public static void Install(Engine engine, IRemoteConfigService? remoteConfig = null, IAnalyticsService? analytics = null,
        IUrlOpener? urls = null, IMessagingService? messaging = null)
    {
        var set = For(engine);
        if (remoteConfig is not null) set.RemoteConfig = remoteConfig;
        if (analytics is not null) set.Analytics = analytics;
        if (urls is not null) set.Urls = urls;
        if (messaging is not null) set.Messaging = messaging;
    }
}
