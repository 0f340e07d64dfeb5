using Vantor.Taliq;

namespace Vantor.Common.UI;

/// <summary>The place list of the recipe book: its fixed rows take the places of the player's current map in map
/// order; a place beyond the last row, or without a page of the book, gets none. Main thread only.</summary>
public class RecipePlaceListUIController : UIController
{
    public List<MapPlaceData> places = new();
    public List<RecipePlaceUIController> buttons = new();

    protected override void LoadData()
    {
        base.LoadData();
        var maps = Singleton<MapManagerImpl>.instance;
        places = maps?.GetAllMapPlaces(maps.GetCurrentMapId() ?? "") ?? new();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        for (int i = 0; i < places.Count && i < buttons.Count; i++)
        {
            var row = buttons[i];
            if (row == null || places[i] is not { } place)
                continue;
            row.GameObject.SetActive(true);
            row.SetData(place.placeId);
            row.Init(true);
            // A place without a page of the book has nothing to show.
            row.GameObject.SetActive(row.RecipePageData is not null);
        }
        for (int i = places.Count; i < buttons.Count; i++)
            buttons[i]?.GameObject.SetActive(false);
    }

    public override void Refresh()
    {
        base.Refresh();
        foreach (var row in buttons)
        {
            if (row != null && row.GameObject.ActiveSelf)
                row.Refresh();
        }
    }
}
