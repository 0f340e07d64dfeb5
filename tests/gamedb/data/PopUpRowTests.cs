using Vantor.Common.UI;

namespace Tests.gamedb.data;

public class PopUpRowTests
{
    [Fact]
    public void EveryPopUpRowWithAPathOpensATemplateOfItsOwnKind()
    {
        using var host = new HeadlessHost();
        PopUpTemplates.RegisterAll(host.Engine);
        GameplayPopUps.Install(host.Engine);
        StoreScreen.Install(host.Engine);
        var kinds = PopUpTemplates.Records().Concat(GameplayPopUps.Records()).Concat(StoreScreen.Records()).ToDictionary(r => r.resourcePath, r => r.popUpType);
        // The loading manager opens its screen itself, not through a popup row of its own.
        kinds[PopUpTemplates.Loading] = PopUpType.Loading;
        var db = new GameDBKorv.GameDB("gameDB");
        Assert.Null(db.Import(ShippedTexts.Game, notify: false));

        var rows = db.PopUpTable.GetRowsAs<GameDBKorv.PopUp>();
        var withPath = rows.Where(r => !string.IsNullOrEmpty(r.Value.resourcePathVal)).ToList();

        // The rows carry the kinds the popup manager opens them by, one row per kind.
        Assert.Equal(rows.Count, rows.Select(r => r.Value.popUpTypeVal).Distinct().Count());
        Assert.Contains(rows, r => r.Key == "PausePopUp" && r.Value.popUpTypeVal == PopUpType.Pause);
        Assert.Equal(kinds.Count, withPath.Count);
        foreach (var (key, row) in withPath)
        {
            Assert.True(host.Engine.Resources.HasTemplate(row.resourcePathVal!), $"PopUp[{key}]: no template at {row.resourcePathVal}");
            Assert.Equal(kinds[row.resourcePathVal!], row.popUpTypeVal);
        }
    }
}
