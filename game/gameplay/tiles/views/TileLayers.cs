namespace Vantor.Korv;

/// <summary>The layer commands the tiles issue.</summary>
public static class TileLayers
{
    /// <summary>A command that destroys the layer entity.</summary>
    public static GameEntity CreateLayerDestroyCommand(GameContext game, GameEntity layer)
    {
        var command = game.CreateEntity();
        command.isCommand = true;
        command.AddDestroyLayer(layer);
        return command;
    }
}
