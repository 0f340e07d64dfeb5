/*
 * Fills a popup with one row per level id. LoadData collects the ids and InitControllers has
 * Refresh build the rows from them. Refresh does not read the game data again, so changed levels
 * show only after another LoadData.
 */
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
        // A missing data manager or level list gives no ids; null levels and those without an id
        // are skipped.
        levelIds = (Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetLevelsData() ?? new())
            .Where(l => l != null && !string.IsNullOrEmpty(l.id)).Select(l => l!.id).ToList();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        if (content == null)
            return;
        // The children are copied first because destroying them changes the collection being
        // walked.
        foreach (var child in content.Transform.Children.ToArray())
            DestroyImmediate(child.GameObject);
        // Checked after the clearing, so an empty id list also removes the old rows.
        if (levelIds.Count == 0 || elementPrefab == null)
            return;
        foreach (var id in levelIds)
        {
            var row = Instantiate(elementPrefab.GameObject, content.Transform).GetComponent<DebugMenuElementController>()!;
            row.Transform.LocalScale = System.Numerics.Vector3.One;
            row.GameObject.SetActive(true);
            row.SetData(id);
            row.Init(true);
        }
    }
}
