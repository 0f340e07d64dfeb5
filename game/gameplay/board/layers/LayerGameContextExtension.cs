namespace Vantor.Korv;

/// <summary>The layer commands: create a configuration's layers, activate a tile's stacks, destroy a layer.</summary>
public static class LayerGameContextExtension
{
    public static GameEntity CreateLayerCreateCommand(this GameContext context, string layerConfigId, GameEntity tile, GameEntity cell)
    {
        var entity = context.CreateEntity();
        entity.AddLayerCreate(tile, cell, layerConfigId);
        entity.isCommand = true;
        return entity;
    }

    public static GameEntity CreateLayerActivateCommand(this GameContext context, GameEntity tile)
    {
        var entity = context.CreateEntity();
        entity.AddLayerActivate(tile);
        entity.isCommand = true;
        return entity;
    }

    public static GameEntity CreateLayerDestroyCommand(this GameContext context, GameEntity layer) => TileLayers.CreateLayerDestroyCommand(context, layer);

    public static GameEntity CreateLayerCountDownSpecialActionsCommand(this GameContext context)
    {
        var entity = context.CreateEntity();
        entity.isLayerCountDownSpecialActions = true;
        entity.isCommand = true;
        return entity;
    }

    /// <summary>True for a layer configuration id that names layers (not empty, not "None", no "Data").</summary>
    public static bool NamesLayers(string? layerConfigId) =>
        !string.IsNullOrEmpty(layerConfigId) && layerConfigId != "None" && !layerConfigId.Contains("Data");

    /// <summary>The first layer of the stack that is alive, active and of the kind.</summary>
    public static GameEntity? TopActive(List<GameEntity>? stack, Func<GameEntity, bool> kind)
    {
        if (stack == null)
            return null;
        foreach (var layer in stack)
            if (layer is { isEnabled: true, isLayerDestroyed: false, isActive: true } && kind(layer))
                return layer;
        return null;
    }
}
