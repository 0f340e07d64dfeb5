/*
 * Makes shooters in two stages. The overrides give the base factory its steps for the scene
 * object: record lookup, template, copy and completion. CreateGameEntity then takes such an
 * object, or one the caller already has, makes sure it has a view and a shooter controller, and
 * passes both with the settings to the shooter service, which creates the entity.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>Makes the shooter's scene object from its record, and the shooter entity around it. Main thread only.</summary>
public class ShooterFactory : Factory<GameShooter, ShooterData>
{
    private string LogTag => "[" + GetType().Name + "] ";

    protected override ShooterData? GetGameObjectData(string objectDataId) =>
        string.IsNullOrEmpty(objectDataId) ? null : Singleton<DataManagerImpl>.instance?.GetShooterData(objectDataId);

    protected override GameShooter? GetPrefab(ShooterData objectData)
    {
        var template = string.IsNullOrEmpty(objectData?.resourcePath) ? null : Engine.Current.Resources.Load<GameObject>(objectData!.resourcePath);
        if (template == null)
        {
            Debug.LogWarning(LogTag + "Unable to load stage prefab.");
            return null;
        }
        // A missing GameShooter is added to the loaded template, because InstantiateGameObject
        // looks for the component on the copy.
        return template.GetComponent<GameShooter>() ?? template.AddComponent<GameShooter>();
    }

    protected override GameShooter? InstantiateGameObject(GameShooter template, ShooterData objectData) =>
        template == null ? null : EngineObject.Instantiate(template.GameObject).GetComponent<GameShooter>();

    protected override void SetupGameObject(GameShooter go, ShooterData data)
    {
        if (go == null || data is null)
            return;
        // The editor works on a clone, which keeps its changes out of the shared record.
        if (editorMode)
            (go.GameObject.GetComponent<Editor.EditorShooter>() ?? go.GameObject.AddComponent<Editor.EditorShooter>()).Data = data.Clone();
        // Each default controller is added only when the object has no implementation of that
        // interface, so a template can bring its own.
        if (go.GameObject.GetComponent<IViewController>() is null)
            go.GameObject.AddComponent<EngineViewController>();
        if (go.GameObject.GetComponent<IShooterController>() is null)
            go.GameObject.AddComponent<EngineShooterController>();
    }

    /// <summary>
    /// The shooter entity for the level's shooter settings: without an object one is made from the level's
    /// shooter id; null without settings.
    /// </summary>
    public GameEntity? CreateGameEntity(ShooterConfig? config, Vector3 position, int moves, GameObject? go)
    {
        var game = Contexts.sharedInstance.game;
        if (go == null)
        {
            var level = game.levelEntity;
            // Without a level entity, a level config or a shooter id this is the empty string, for
            // which GetGameObjectData finds no record.
            string shooterId = level != null && level.hasLevelConfig ? level.levelConfig.shooterId ?? "" : "";
            go = CreateGameObject(shooterId)?.GameObject;
        }
        else if (go.GetComponent<GameShooter>() is null)
            go.AddComponent<GameShooter>();
        if (config is null)
            return null;
        // An object handed in by the caller has not been through SetupGameObject here, so either
        // controller may be missing and is added below. When no object could be made both stay
        // null, and the service is still called with the settings, position and moves.
        IViewController? view = go?.GetComponent<IViewController>();
        IShooterController? controller = go?.GetComponent<IShooterController>();
        if (go != null && view is null)
        {
            Debug.Log("[" + GetType().Name + "] Adding a new IViewController");
            view = go.AddComponent<EngineViewController>();
        }
        if (go != null && controller is null)
        {
            Debug.Log("[" + GetType().Name + "] Adding a new IShooterController");
            controller = go.AddComponent<EngineShooterController>();
        }
        // Null also when no shooter service exists at the time of the call.
        return game.shooterServiceEntity?.shooterService.instance?.CreateShooter(config, position, moves, view, controller);
    }
}
