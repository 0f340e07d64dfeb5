using Platform.Core;
using Vantor.Common;
using Vantor.Korv;

namespace Vantor.Taliq;

/// <summary>Makes the scene object of a place from its record's resource, one prototype per place, and the place
/// entity that shows it. Main thread only.</summary>
public class PlaceFactory : Factory<GamePlace, PlaceData>
{
    public override void Init(bool forceInit)
    {
        PlaceTemplates.Register(Engine.Current.Resources);
        base.Init(forceInit);
    }

    protected override PlaceData? GetGameObjectData(string objectDataId) => Singleton<DataManagerImpl>.instance?.GetPlaceData(objectDataId);

    protected override GamePlace? GetPrefab(PlaceData objectData) =>
        PlaceTemplates.LoadTemplate<GamePlace>(objectData?.resourcePath, GetType().Name);

    protected override GamePlace? InstantiateGameObject(GamePlace template, PlaceData objectData) => template == null ? null : Instantiate(template);

    protected override void SetupGameObject(GamePlace go, PlaceData data) { }

    /// <summary>The place entity of a record, shown by <paramref name="placeObject"/> or, without one, by a new
    /// copy of the place's template; none (logged) when there is no object or it has no view.</summary>
    public MetaGameEntity? CreateGameEntity(PlaceData? data, GameObject? placeObject)
    {
        GamePlace? place;
        if (placeObject is null)
        {
            place = data is null ? null : CreateGameObject(data.id);
            if (place is null)
            {
                Debug.LogError("[" + GetType().Name + "] Unable to instantiate place with id: " + data?.id);
                return null;
            }
        }
        else
        {
            place = placeObject.GetComponent<GamePlace>() ?? placeObject.AddComponent<GamePlace>();
        }
        if (data is null)
            return null;
        SetupGameObject(place, data);
        place.Transform.SetParent(null, worldPositionStays: true);
        if (place.GetComponent<IViewController>() is not { } view)
        {
            Debug.LogError("[PlaceFactory] NULL IViewController");
            return null;
        }
        return PlaceMetaGameContextExtension.CreatePlaceEntity(Contexts.sharedInstance.metaGame, data, view, place.GetComponent<IAnimatorController>());
    }
}
