/*
 * Keeps the shown rows and their ids in step with the game data: each InitControllers run has
 * Clean drop both lists and Build refill them through DebugPopUps.FillRows.
 */
using Platform.Core;
using Platform.UI;

namespace Vantor.Common.UI;

/// <summary>The testers' level picker: one row per level id of the game data; a row starts its level at once.</summary>
public class SelectLevelUIPopUpController : UIPopUpController
{
    public RectTransform? levelsContent;
    public SelectLevelUIController? selectLevelPrefab;
    public List<SelectLevelUIController> _levelsList = new();
    public List<string> _levels = new();

    public override void setData(object? data) { }

    public override void Show(object? data, bool forceInit)
    {
        PlayShowSoundFx(false);
        base.Show(data, forceInit);
        Init(true, false);
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        // Clean has to come first, because Build leaves old rows alone when there are no ids or
        // when the list area or template is missing.
        Clean();
        Build();
    }

    public void Clean()
    {
        foreach (var row in _levelsList)
            if (row != null && !row.IsDestroyed)
                Destroy(row.GameObject);
        _levelsList = new();
        _levels = new();
    }

    private void Build()
    {
        _levels = Singleton<Vantor.Korv.DataManagerImpl>.instance?.GetAllLevelsIds() ?? new();
        // FillRows makes one row per id in the same order, so _levelsList[i] shows _levels[i].
        if (_levels.Count > 0 && levelsContent != null && selectLevelPrefab != null)
            _levelsList = DebugPopUps.FillRows(levelsContent, selectLevelPrefab, _levels, (row, id) => row.SetData(id));
    }

    public override void Close(bool clearQueue)
    {
        PlayCloseSoundFx();
        base.Close(clearQueue);
    }
}
