using Code.Data;
using Code.Data.Sounds;

namespace Tests.framework.Sound;

public class ShippedSoundTableTests
{
    [Fact]
    public void EveryEventTheFrameworkPlaysIsInTheShippedTableWithClips()
    {
        using var host = new HeadlessHost();
        global::Platform.Audio.AudioSystem.For(host.Engine);
        var table = QrScriptableObjectList<SoundData>.Get<SoundDataList>()!;
        foreach (var name in new[] { "GameInit", "GameMenu", "GamePlay0", "GamePlay1", "GamePlay2", "UIButtonForward",
                     "UIButtonBack", "UIPanelAppears", "UIPanelBuilds", "UIPanelDisappears", "StarPanel", "StarPanelUp", "BookShowNewPlate" })
        {
            var record = table.LoadItemById(name);
            Assert.True(record is not null, name);
            Assert.All(record!.layersList!, layer => Assert.All(layer.clips!, Assert.NotNull));
        }
        Assert.All(new[] { "GameInit", "GameMenu", "GamePlay0" },
            name => Assert.Contains(table.LoadItemById(name)!.layersList!, l => l.layerName == "Default"));
    }
}
