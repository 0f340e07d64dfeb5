using System.Text.Json;
using Vantor.Korv;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>The remote configuration document's sections and settings under their short keys.</summary>
public sealed class RemoteConfigDocumentTests
{
    [Fact]
    public void TheDocumentsSettingsAndVersionListsAreReadFromTheirShortKeys()
    {
        const string text = """
            {"v":"7","fU":true,"mV":"0.3.1","soE":true,"sOu":"https://offers","aSt":"store://a","iSt":"store://i",
             "m":{"l":[{"id":"MapDefault","v":"2"}]},"s":{"sIL":[{"id":"pr_coins","v":"3"}]},"mG":{}}
            """;
        var data = JsonSerializer.Deserialize<RemoteConfigData>(text, LevelJsonSerializer.Options)!;
        Assert.Equal(("7", true, "0.3.1"), (data.version, data.forceUpdate, data.minVersion));
        Assert.Equal((true, "https://offers", "store://a", "store://i"), (data.specialOfferEnable, data.specialOffersUrl, data.androidStoreUrl, data.iosStoreUrl));
        var map = Assert.Single(data.maps!.mapList!);
        Assert.Equal(("MapDefault", "2"), (map.id, map.version));
        var item = Assert.Single(data.store!.storeItemList!);
        Assert.Equal(("pr_coins", "3"), (item.id, item.version));
        Assert.NotNull(data.metaGame);

        var empty = JsonSerializer.Deserialize<RemoteConfigData>("{}", LevelJsonSerializer.Options)!;
        Assert.Equal(("", false, ""), (empty.version, empty.forceUpdate, empty.minVersion));
        Assert.Null(empty.maps);
        Assert.Null(empty.store);
    }

    [Fact]
    public void TheShippedDocumentHasItsVersion()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", RemoteConfigManagerImpl.ShippedPath));
        Assert.Equal("1", JsonSerializer.Deserialize<RemoteConfigData>(text, LevelJsonSerializer.Options)!.version);
    }

    [Fact]
    public void TheStandByClientAnswersZeroValues()
    {
        var client = new TestRemoteConfigImpl();
        client.Initialize();
        Assert.Equal(0, client.GetRemoteConfigValue<int>("VREL"));
        Assert.Null(client.GetRemoteConfigValue<string>("UseInApp"));
        Assert.Equal("default", client.GetDBVariableName());
    }
}
