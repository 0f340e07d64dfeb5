using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The testers' profile picker: one row per stored test profile of the game data; a row loads it.</summary>
public class PlayerSelectionMenuController : UIPopUpController
{
    public RectTransform? content;
    public PlayerSelectionElementController? elementPrefab;
    public List<string> playerIds = new();

    public override void setData(object? data) { }

    protected override void LoadData()
    {
        base.LoadData();
        playerIds = (Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetPlayerJsonsData() ?? new())
            .Where(p => p != null && !string.IsNullOrEmpty(p.id)).Select(p => p!.id).ToList();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        DebugPopUps.FillRows(content, elementPrefab, playerIds, (row, id) => row.SetData(id));
    }
}
