using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The testers' level list: one row per level of the game data; a row opens that level's info popup.</summary>
public class DebugMenuController : UIPopUpController
{
    public RectTransform? content;
    public DebugMenuElementController? elementPrefab;
    public List<string> levelIds = new();

    public override void setData(object? data) { }

    protected override void LoadData()
    {
        base.LoadData();
        levelIds = (Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetLevelsData() ?? new())
            .Where(l => l != null && !string.IsNullOrEmpty(l.id)).Select(l => l!.id).ToList();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh() => DebugPopUps.FillRows(content, elementPrefab, levelIds, (row, id) => row.SetData(id));
}
