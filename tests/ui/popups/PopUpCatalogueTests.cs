/*
 * Checks the popup catalogue as a whole: kinds, ids and paths do not repeat, each template loads
 * as a popup with its declared controller, and the stories in the data name declared paths. The
 * last test installs the settings area and opens its popup through the typed row. The checks on
 * rows and templates walk the catalogue's own lists, so a newly declared popup is covered with no
 * change here.
 */
using Platform.Core;
using Tests.meta.player;
using Vantor;
using Vantor.Common.UI;
using Vantor.Taliq;

namespace Tests.ui.popups;

/// <summary>The popups' rows, each declared beside its popup and found by the catalogue, and the typed calls that open them.</summary>
public sealed class PopUpCatalogueTests
{
    [Fact]
    public void EveryKindPathAndIdHasOneRow()
    {
        var rows = PopUpCatalogue.All;
        Assert.NotEmpty(rows);
        // Gives an empty string when the keys are unique, else text such as "K: A and B" for rows
        // A and B sharing key K, so a failed comparison prints the clashing rows.
        string Repeated<T>(Func<PopUpRow, T> key) =>
            string.Join(", ", rows.GroupBy(key).Where(g => g.Count() > 1).Select(g => $"{g.Key}: {string.Join(" and ", g)}"));
        Assert.Equal("", Repeated(r => r.Kind));
        Assert.Equal("", Repeated(r => r.Id));
        // No two templates, rows or popups opened from their paths, share a path.
        Assert.Equal("", string.Join(", ", PopUpCatalogue.Templates.GroupBy(t => t.Path).Where(g => g.Count() > 1).Select(g => g.Key)));
    }

    public static TheoryData<string> Paths() => new(PopUpCatalogue.Templates.Select(t => t.Path));

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryTemplateBuildsAPopUpServedByItsControllerAndEveryRowOneOfItsKind(string path)
    {
        var declared = PopUpCatalogue.Templates.Single(t => t.Path == path);
        using var host = new HeadlessHost();
        declared.Register(host.Engine);
        var template = host.Engine.Resources.Load<GameObject>(declared.Path);
        Assert.NotNull(template);
        var popUp = template.GetComponent<UIPopUpController>();
        Assert.NotNull(popUp);
        Assert.IsAssignableFrom(declared.ControllerType, popUp);
        // The kind is read from the row, so a template that is not a row ends with the controller
        // check.
        if (declared is PopUpRow row)
            Assert.Equal(row.Kind, popUp.popUpType);
    }

    [Fact]
    public void EveryStoryOfTheShippedDataNamesAPopUpDeclaredAtItsPath()
    {
        using var data = new PlayerFixture(init: false);
        // Rows are left out on purpose of the check: a story that names a row's path fails just as
        // one with an unknown path does.
        var paths = PopUpCatalogue.Templates.Where(t => t is not PopUpRow).Select(t => t.Path).ToHashSet();
        var stories = data.Data.GetStoriesData()!.OfType<StoryData>().ToList();
        // Assert.All passes on an empty list, so without this line data with no stories would pass
        // unnoticed.
        Assert.NotEmpty(stories);
        Assert.All(stories, s => Assert.True(paths.Contains(s.prefabPath), s.id + " names '" + s.prefabPath + "'"));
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
        // The row must cache the very object that Show returned, not a second popup of the same
        // kind.
        Assert.Same(settings, SettingsPopUpLayout.Row.Cached);
    }
}
