using Platform.Core;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;

namespace Tests.ui.popups;

/// <summary>The popups' rows, each declared beside its popup and found by the catalogue, and the typed calls that open them.</summary>
public sealed class PopUpCatalogueTests
{
    [Fact]
    public void EveryKindPathAndIdHasOneRow()
    {
        var rows = PopUpCatalogue.All;
        Assert.NotEmpty(rows);
        string Repeated<T>(Func<PopUpRow, T> key) =>
            string.Join(", ", rows.GroupBy(key).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(" and ", g)}"));
        Assert.Equal("", Repeated(r => r.Kind));
        Assert.Equal("", Repeated(r => r.Path));
        Assert.Equal("", Repeated(r => r.Id));
    }

    public static TheoryData<string> Paths() => new(PopUpCatalogue.All.Select(r => r.Path));

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryRowBuildsAPopUpOfItsKindServedByItsController(string path)
    {
        var row = PopUpCatalogue.All.Single(r => r.Path == path);
        using var host = new HeadlessHost();
        row.Register(host.Engine);
        var template = host.Engine.Resources.Load<GameObject>(row.Path);
        Assert.NotNull(template);
        var popUp = template.GetComponent<UIPopUpController>();
        Assert.NotNull(popUp);
        Assert.Equal(row.Kind, popUp.popUpType);
        Assert.IsAssignableFrom(row.ControllerType, popUp);
    }

    [Fact]
    public void AnAreaInstallsEachOfItsRowsAndTheTypedCallOpensThePopUp()
    {
        using var player = new PlayerFixture();
        SettingsPopUps.Install(player.Host.Engine);
        var manager = Singleton<PopUpManagerImpl>.instance!;
        foreach (var row in PopUpCatalogue.Of(PopUpArea.Settings))
        {
            Assert.True(player.Host.Engine.Resources.HasTemplate(row.Path), row.ToString());
            Assert.Contains(manager.GetPopUpRecords(), r => r.popUpType == row.Kind && r.resourcePath == row.Path);
        }

        var settings = SettingsPopUpLayout.Row.Show(forceInit: true);
        player.Host.StepFrames(30);
        Assert.NotNull(settings);
        Assert.True(settings.IsShowed);
        Assert.Same(settings, SettingsPopUpLayout.Row.Cached);
    }
}
