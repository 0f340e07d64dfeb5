/*
 * Supplies the base factory with the steps that turn an aim record into a scene object: find the
 * record, load its template, copy it and complete the copy. A missing id, record path or template
 * gives null instead of an exception. Making an aim entity is a separate route that hands the id
 * to the shooter service and uses none of these steps.
 */
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>Makes the aim's scene object from its record, and the aim entity. Main thread only.</summary>
public class AimFactory : Factory<GameAim, AimData>
{
    private string LogTag => "[" + GetType().Name + "] ";

    protected override AimData? GetGameObjectData(string objectDataId) =>
        string.IsNullOrEmpty(objectDataId) ? null : Singleton<DataManagerImpl>.instance?.GetAimData(objectDataId);

    protected override GameAim? GetPrefab(AimData objectData)
    {
        var template = string.IsNullOrEmpty(objectData?.resourcePath) ? null : Engine.Current.Resources.Load<GameObject>(objectData!.resourcePath);
        if (template == null)
        {
            Debug.LogWarning(LogTag + "Unable to load stage prefab.");
            return null;
        }
        // A missing GameAim is added to the loaded template itself, so that the copy made from it
        // carries one for InstantiateGameObject to return.
        return template.GetComponent<GameAim>() ?? template.AddComponent<GameAim>();
    }

    protected override GameAim? InstantiateGameObject(GameAim template, AimData objectData) =>
        template == null ? null : EngineObject.Instantiate(template.GameObject).GetComponent<GameAim>();

    protected override void SetupGameObject(GameAim go, AimData data)
    {
        if (go == null || data is null)
            return;
        if (editorMode)
        {
            // The editor component gets a clone, so edits made there do not reach the shared
            // record.
            var editor = go.GameObject.GetComponent<Editor.EditorAim>() ?? go.GameObject.AddComponent<Editor.EditorAim>();
            editor.Data = data.Clone();
            editor.Id = data.id;
        }
        // Adds the default view controller only when the object brings none of its own.
        if (go.GameObject.GetComponent<IViewController>() is null)
            go.GameObject.AddComponent<EngineViewController>();
    }

    /// <summary>
    /// Null when there is no shooter service to ask, as well as when the service itself returns
    /// null.
    /// </summary>
    public GameEntity? CreateNewGameEntity(string? aimId) =>
        Contexts.sharedInstance.game.shooterServiceEntity?.shooterService.instance?.CreateAim(aimId);
}
