/*
 * Checks that SpriteProviderImpl, when given no data source by the test, takes its thumbnail
 * records from the gameplay data manager, which is initialised before it.
 */
using Vantor;
using Vantor.Korv;

namespace Tests.framework.Sprites;

public class ShippedThumbnailTests
{
    [Fact]
    public void ByDefaultRecordsComeFromTheGameplayDataManager()
    {
        using var host = new HeadlessHost();
        var data = Singleton<DataManagerImpl>.instance!;
        data.Init(true);
        var provider = Singleton<SpriteProviderImpl>.instance!;
        provider.Init(true);

        var record = provider.GetThumbnailData("Atlas_ball_liquid_blue");

        Assert.Equal("Atlas_ball_liquid_blue", record!.id);
        Assert.NotNull(record.atlas);   // rows always carry an atlas record, so no remote route is taken
        Assert.Null(provider.GetThumbnailData("NoSuchThumbnail"));
        // The record and its atlas also list the ids of their whole tables, which the casts to
        // IEnumeration reach.
        Assert.Contains("Atlas_ball_liquid_blue", ((IEnumeration)record).getItemIds());
        Assert.Contains("atlas_events", ((IEnumeration)record.atlas!).getItemIds());
    }
}
