/*
 * Builds stage elements from their data records, loading the prefab by resource path.
 * CreateGameEntity is the entry point: it finds or creates the scene object, sets it up, binds its
 * view and animator to a new entity, and hangs extra art below obstacles.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>Makes stage-element objects and their entities; an obstacle's own art is placed under its element object.</summary>
public class StageElementFactory : Factory<GameStageElement, StageElementData>
{
    private string Prefix => "[" + GetType().Name + "] ";

    public override void Init(bool forceInit)
    {
        // Registered before the base initialisation, so that loads made from then on can find the
        // templates.
        StageTemplates.Register(Engine.Current.Resources);
        base.Init(forceInit);
    }

    protected override StageElementData? GetGameObjectData(string objectDataId) => DataManager.instance?.GetStageElementData(objectDataId);

    protected override GameStageElement? GetPrefab(StageElementData objectData)
    {
        if (objectData == null || string.IsNullOrEmpty(objectData.resourcePath))
        {
            Debug.LogWarning(Prefix + "Unable to load stage prefab.");
            return null;
        }
        return DataResources.Load<GameStageElement>(objectData.resourcePath, GetType().Name);
    }

    protected override GameStageElement? InstantiateGameObject(GameStageElement template, StageElementData objectData) =>
        template == null ? null : Instantiate(template);

    /// <summary>In editor mode the object gets the level editor's marker holding a copy of its record.</summary>
    protected override void SetupGameObject(GameStageElement go, StageElementData data)
    {
        if (editorMode && go != null && data != null)
            go.GameObject.AddComponent<Editor.EditorStageElement>().Data = data.Clone();
    }

    /// <summary>
    /// Accepts an existing object or, when go is null, creates one from the record's id. Returns
    /// null when there is no data or no view controller to bind.
    /// </summary>
    public GameEntity? CreateGameEntity(StageElementData? data, Vector3 position, GameObject? go)
    {
        GameStageElement? element;
        if (go == null)
            element = data == null ? null : CreateGameObject(data.id);
        else
            element = go.GetComponent<GameStageElement>() ?? go.AddComponent<GameStageElement>();
        // Runs before the view is looked up, for supplied and created objects alike.
        if (element != null && data != null)
            SetupGameObject(element, data);
        // A supplied object may already have gained a GameStageElement component by this point,
        // even though no entity is made.
        if (data == null)
            return null;
        var holder = element != null ? element.GameObject : go;
        // Also covers a null holder, which happens when no object was supplied and creation
        // failed.
        if (holder?.GetComponent<IViewController>() is not { } view)
        {
            Debug.LogError("[StageElementFactory] NULL IViewController");
            return null;
        }
        var entity = Contexts.sharedInstance.game.CreateStageElement(data, position, view, holder.GetComponent<IAnimatorController>());
        // For obstacles the resource path names art that is copied under the holder. If it is
        // empty or fails to load, the entity is still returned, just without that art.
        if (data is StageObstacleData)
        {
            if (string.IsNullOrEmpty(data.resourcePath))
                Debug.LogWarning(Prefix + "Unable to load stage prefab.");
            else if (DataResources.Load<GameObject>(data.resourcePath, GetType().Name) is { } art)
            {
                var child = Instantiate(art, holder.Transform);
                // Puts the art at the holder's origin, whatever offset the template carries.
                child.Transform.LocalPosition = Vector3.Zero;
                // A copy of an inactive template would otherwise stay invisible.
                child.SetActive(true);
            }
        }
        return entity;
    }
}
