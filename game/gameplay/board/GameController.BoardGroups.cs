namespace Vantor.Korv;

/// <summary>
/// The pipeline groups of the board area: add the board, cell, layer, stage, camera, character and effect
/// systems here, in the game's order for each group (the group order itself lives in GameController.Pipelines).
/// </summary>
public partial class GameController
{
    // The board area's services (Services slots Camera, Board, Effect, Character).
    protected virtual ICameraService? createCameraService(Contexts contexts) => new EngineCameraService(contexts);

    protected virtual IBoardService? createBoardService(Contexts contexts) => new EngineBoardService(contexts);

    protected virtual IEffectService? createEffectService(Contexts contexts) => new EngineEffectService(contexts);

    protected virtual ICharacterService? createCharacterService(Contexts contexts) => new EngineCharacterService(contexts);

    protected virtual Feature getEffectFeature(Contexts contexts) => EffectSystems.Build(contexts);

    protected virtual Feature getBoardFeature(Contexts contexts) => new BoardFeature(contexts, "BoardFeature");

    protected virtual Feature getBoardSwitchFeature(Contexts contexts) => new BoardSwitchFeature(contexts, "BoardSwitchFeature");

    protected virtual Feature getCellFeature(Contexts contexts) => new CellFeature(contexts, "CellFeature");

    protected virtual Feature getLayerFeature(Contexts contexts) => LayerSystems.Build(contexts);

    protected virtual Feature getCameraFeature(Contexts contexts) => new CameraFeature(contexts, "CameraSystem");

    protected virtual Feature getTileEffectFeature(Contexts contexts)
    {
        var feature = new Feature("TileEffectFeature");
        feature.Add(new TileAttachedEffectSystem(contexts));
        feature.Add(new TileCollectedEffectSystem(contexts));
        feature.Add(new TileDamagedEffectSystem(contexts));
        feature.Add(new TileDetachedEffectSystem(contexts));
        feature.Add(new TileDestroyedEffectSystem(contexts));
        feature.Add(new TileMatchedEffectSystem(contexts));
        return feature;
    }
}
