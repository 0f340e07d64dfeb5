using Platform.Core;

namespace Vantor.Taliq;

/// <summary>The places of the saga as the menu shows them: their records and the factory of the place on show.
/// The menu initialises it with force at each start. Main thread only.</summary>
public class PlaceManagerImpl : Common.Manager
{
    public PlaceFactory? placeFactory;

    protected override void LoadControllers()
    {
        base.LoadControllers();
        if (placeFactory != null)
            return;
        placeFactory = GetComponentInChildren<PlaceFactory>() ?? GameObject.AddComponent<PlaceFactory>();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (placeFactory != null)
            placeFactory.Init(true);
        else
            Debug.LogError("[" + GetType().Name + "] Unable to find PlaceFactory");
    }

    public List<PlaceData?> GetAllPlaces() => Singleton<DataManagerImpl>.instance?.GetPlacesData() ?? new();

    public PlaceData? GetPlaceData(string? id) => string.IsNullOrEmpty(id) ? null : Singleton<DataManagerImpl>.instance?.GetPlaceData(id);

    /// <summary>The player's current place; when the player's record cannot tell, the place of the saga map that holds
    /// the player's current level (the map's first place for a player who has not played yet).</summary>
    public string GetCurrentPlaceId() => MapController.CurrentPlaceId(Singleton<MapManagerImpl>.instance?.GetCurrentMapId() ?? "");

    /// <summary>The place of the player's map that holds the level; empty when no place does.</summary>
    public static string GetLevelPlaceId(string? levelId)
    {
        if (string.IsNullOrEmpty(levelId) || Singleton<MapManagerImpl>.instance is not { } maps)
            return "";
        return maps.GetMapLevelPlace(maps.GetCurrentMapId() ?? "", levelId)?.placeId ?? "";
    }

    public PlaceData? GetCurrentPlaceData() => GetPlaceData(GetCurrentPlaceId());

    public MetaGameEntity? GetNewGamePlaceEntity(PlaceData? data, GameObject? placeObject) =>
        placeFactory != null ? placeFactory.CreateGameEntity(data, placeObject) : null;
}
