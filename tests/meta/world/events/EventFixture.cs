using Platform.Core;
using Tests.meta.player;
using Vantor;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.world.events;

/// <summary>A player over the shipped data, a remote configuration document the test writes and the live-event
/// manager with downloads the test answers.</summary>
internal sealed class EventFixture : IDisposable
{
    public readonly PlayerFixture Player = new();
    public readonly Dictionary<string, EventDownload> Downloads = new();
    public readonly List<string> Asked = new();

    public EventFixture()
    {
        Player.Now = new DateTime(2027, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        Manager = Singleton<RemoteEventManagerImpl>.instance!;
        Manager.downloader = url =>
        {
            Asked.Add(url);
            return Downloads.TryGetValue(url, out var d) ? d : EventDownload.Done(null, "404");
        };
    }

    public RemoteEventManagerImpl Manager { get; }
    public HeadlessHost Host => Player.Host;
    public DateTime Now => Player.Now;
    public int Loaded { get; private set; }

    /// <summary>An entry of type <paramref name="type"/> from <paramref name="startIn"/> to <paramref name="endIn"/> from now.</summary>
    public RemoteEventsConfigData.RemoteEventConfigData Entry(string id, TimeSpan startIn, TimeSpan endIn, int type = 0, RemoteEventLogicData? logic = null, string url = "") => new()
    {
        id = id,
        startDate = (Now + startIn).ToString("o"),
        endDate = (Now + endIn).ToString("o"),
        type = type,
        logicDataUrl = url,
        localLogicConfig = logic,
    };

    public static LevelJson Level(string id) => new() { id = id };

    /// <summary>Loads a document with these entries and steps until the manager has announced them.</summary>
    public void Load(params RemoteEventsConfigData.RemoteEventConfigData[] entries) => Load(new RemoteEventsConfigData { eventList = entries.ToList() });

    public void Load(RemoteEventsConfigData? events, int frames = 900)
    {
        var config = Singleton<RemoteConfigManagerImpl>.instance!;
        config.SetLoadedConfig(new RemoteConfigData { events = events });
        config.Init(true);
        using var listen = Subscription.To(Host.Engine, h => RemoteEventManagerImpl.OnEventsDataLoaded += h, h => RemoteEventManagerImpl.OnEventsDataLoaded -= h, () => Loaded++);
        int before = Loaded;
        Manager.Init(true);
        Assert.True(Host.StepUntil(() => Loaded > before, frames));
    }

    public void Dispose() => Player.Dispose();
}
