/*
 * Finds or creates the factories for stages and stage elements, initialises them and forwards
 * requests for game objects and entities to them. An entity asked for by id has its record looked
 * up in DataManager first and then goes through the overload that takes the record.
 * LoadControllers has to fill the factory fields before InitControllers uses them, and while a
 * field is null its creating methods return null.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>Owns the stage and stage-element factories and hands out stage objects and stage entities. Main thread only.</summary>
public class StageManagerImpl : Manager
{
    public StageFactory? stageFactory;
    public StageElementFactory? stageElementFactory;

    /// <summary>The stage records are read from the gameplay data when asked for; nothing to load.</summary>
    protected override void LoadData() { }

    protected override void LoadControllers()
    {
        base.LoadControllers();
        // A factory already assigned is kept, then one found in the children is taken, and a new
        // component is added as the last resort. Running this again adds no second factory.
        stageFactory ??= GameObject.GetComponentInChildren<StageFactory>(true) ?? GameObject.AddComponent<StageFactory>();
        stageElementFactory ??= GameObject.GetComponentInChildren<StageElementFactory>(true) ?? GameObject.AddComponent<StageElementFactory>();
    }

    protected override void InitControllers()
    {
        base.InitControllers();
        if (stageFactory != null)
            stageFactory.Init(true);
        else
            Debug.LogError("[" + GetType().Name + "] Unable to find StageFactory");
        if (stageElementFactory != null)
            stageElementFactory.Init(true);
        else
            Debug.LogError("[" + GetType().Name + "] Unable to find StageElementFactory");
    }

    /// <summary>
    /// An empty id gives null without asking DataManager, and so does a missing DataManager, so
    /// callers have to be ready for null.
    /// </summary>
    public StageData? GetStageData(string? id) => string.IsNullOrEmpty(id) ? null : DataManager.instance?.GetStageData(id);

    public GameStage? GetNewGameStage(string id) => stageFactory?.CreateGameObject(id);

    public GameStage? GetNewGameStage(StageData? stageData) => stageFactory?.CreateGameObject(stageData);

    public GameEntity? GetNewGameStageEntity(string id, Vector3 position, bool ignoreWinCond) =>
        GetNewGameStageEntity(GetStageData(id), position, ignoreWinCond);

    /// <summary>
    /// A null record, for example from an empty id, is passed on unchanged and left to the factory.
    /// </summary>
    public GameEntity? GetNewGameStageEntity(StageData? data, Vector3 position, bool ignoreWinCond) =>
        stageFactory?.CreateGameEntity(data, position, null, ignoreWinCond);

    public StageElementData? GetStageElementData(string? id) => string.IsNullOrEmpty(id) ? null : DataManager.instance?.GetStageElementData(id);

    public GameStageElement? GetNewGameStageElement(string id) => stageElementFactory?.CreateGameObject(id);

    public GameStageElement? GetNewGameStageElement(StageElementData? data) => stageElementFactory?.CreateGameObject(data);

    public GameEntity? GetNewGameStageElementEntity(string? id, Vector3 position, GameObject? view) =>
        GetNewGameStageElementEntity(GetStageElementData(id), position, view);

    public GameEntity? GetNewGameStageElementEntity(StageElementData? data, Vector3 position, GameObject? view) =>
        stageElementFactory?.CreateGameEntity(data, position, view);
}
