/*
 * Supplies the power-up steps of the generic factory: finding the record by id, loading the
 * template its resource path names, cloning that template and, in editor or debug mode, tagging
 * the clone. A null from the lookup, the load or the clone means there is no object to hand out.
 */
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>Makes a power-up's scene object from its record's template. Main thread only.</summary>
public class PowerUpFactory : Factory<GamePowerUp, PowerUpData>
{
    private string LogTag => "[" + GetType().Name + "] ";

    protected override PowerUpData? GetGameObjectData(string objectDataId) =>
        string.IsNullOrEmpty(objectDataId) ? null : Singleton<DataManagerImpl>.instance?.GetPowerUpData(objectDataId);

    protected override GamePowerUp? GetPrefab(PowerUpData objectData)
    {
        var template = string.IsNullOrEmpty(objectData?.resourcePath) ? null : Engine.Current.Resources.Load<GameObject>(objectData!.resourcePath);
        if (template == null)
        {
            Debug.LogWarning(LogTag + "Unable to get board prefab.");
            return null;
        }
        // A missing component is added to the template itself, not to a clone, so that the
        // GetComponent call on the clone in InstantiateGameObject finds one.
        return template.GetComponent<GamePowerUp>() ?? template.AddComponent<GamePowerUp>();
    }

    protected override GamePowerUp? InstantiateGameObject(GamePowerUp template, PowerUpData objectData) =>
        template == null ? null : EngineObject.Instantiate(template.GameObject).GetComponent<GamePowerUp>();

    /// <summary>In the level editor the object carries the editor's marker with a copy of its record.</summary>
    protected override void SetupGameObject(GamePowerUp go, PowerUpData data)
    {
        // debugEnabled alone is enough for the marker, even outside editor mode.
        if (go == null || data is null || !(editorMode || debugEnabled))
            return;
        var marker = go.GameObject.GetComponent<Editor.EditorPowerUp>() ?? go.GameObject.AddComponent<Editor.EditorPowerUp>();
        marker.Id = data.id;
        marker.Data = data.Clone();
    }
}
