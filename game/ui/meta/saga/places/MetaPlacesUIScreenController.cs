using Platform.Core;
using Platform.UI;

namespace Vantor.Taliq.UI;

/// <summary>The list of the saga's places, one row per place that must be shown, in the order they open, with up
/// to two teaser rows for places still to come after them. Rows are made the first time and on refresh.</summary>
public class MetaPlacesUIScreenController : Common.UI.UIScreenController
{
    /// <summary>The places, sorted by the level they open at, and the player's records of them.</summary>
    public sealed class MetaPlacePopUpData
    {
        public List<PlaceMetaData> places = new();
        public List<PlayerPlaceData> playerPlaces = new();
        /// <summary>The places of the player's map past the one the player stands in: they show locked, whatever
        /// their records say (every place has its record from the start).</summary>
        public HashSet<string> placesAhead = new();
    }

    public RectTransform? container;
    public MetaPlaceUIController? placePrefab;
    public GameObject? placeNext1Prefab;
    public GameObject? placeNext2Prefab;
    public MetaPlacePopUpData? _data;

    protected override void LoadData()
    {
        base.LoadData();
        _data ??= BuildData();
    }

    /// <summary>The places of the game database by the level they open at, and the current player's own records.</summary>
    public static MetaPlacePopUpData BuildData() => new()
    {
        places = (Singleton<DataManagerImpl>.instance?.GetPlaceMetasData() ?? new()).OfType<PlaceMetaData>().OrderBy(p => p.minLevelIndex).ToList(),
        playerPlaces = PlayerManager.instance?.GetCurrentPlayerPlacesMeta() ?? new(),
        placesAhead = PlacesAhead(),
    };

    /// <summary>The places of the player's current map that come after the place the player stands in.</summary>
    public static HashSet<string> PlacesAhead()
    {
        var maps = Singleton<MapManagerImpl>.instance;
        string mapId = maps?.GetCurrentMapId() ?? "";
        var order = (maps?.GetAllMapPlaces(mapId) ?? new()).Where(p => p is not null).Select(p => p.placeId).ToList();
        int at = order.IndexOf(Vantor.Taliq.MapController.CurrentPlaceId(mapId));
        return at < 0 ? new() : order.Skip(at + 1).Where(id => !string.IsNullOrEmpty(id)).ToHashSet();
    }

    public void SetData(MetaPlacePopUpData popUpData, bool completed) => _data = popUpData;

    protected override void InitControllers()
    {
        base.InitControllers();
        Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        Clear();
        Fill(false);
    }

    /// <summary>Rebuilds the rows with the completion check: the place just completed plays its transition.</summary>
    public void ShowPlaceMetaCompleted()
    {
        Clear();
        Fill(true);
    }

    private void Clear()
    {
        if (container == null)
            return;
        foreach (var child in container.Transform.Children.ToList())
            DestroyImmediate(child.GameObject);
    }

    private void Fill(bool checkCompleted)
    {
        if (_data is not { places.Count: > 0 } || container == null || placePrefab == null)
            return;
        string completedId = Singleton<BlackboardImpl>.instance?.transientData.gameplay.placeMetaCompletedId ?? "";
        foreach (var place in _data.places)
        {
            if (place is null || !place.mustShow)
                continue;
            var playerPlace = string.IsNullOrEmpty(place.id) ? null : _data.playerPlaces.FirstOrDefault(p => p is not null && !string.IsNullOrEmpty(p.id) && p.id == place.id);
            var row = Instantiate(placePrefab, container.Transform);
            row.Transform.LocalScale = System.Numerics.Vector3.One;
            row.GameObject.SetActive(true);
            var state = playerPlace is null || _data.placesAhead.Contains(place.id) ? ContentState.Locked : playerPlace.state;
            if (checkCompleted && state == ContentState.Complete && place.id == completedId)
                state = ContentState.GettingComplete;
            row.SetData(new MetaPlaceUIController.MetaPlaceUIData(place, playerPlace, state));
            row.Init(true);
            if (checkCompleted)
                row.CheckTransitions();
        }
        foreach (var teaser in new[] { placeNext1Prefab, placeNext2Prefab })
        {
            if (teaser == null)
                continue;
            var copy = Instantiate(teaser, container.Transform);
            copy.SetActive(true);
        }
    }
}
