namespace Vantor.Korv;

/// <summary>The tile movers at the head of the position group, and the impulse system of the shooter group.</summary>
public partial class GameController
{
    partial void addImpulseSystem(Feature group, Contexts contexts) => group.Add(new ApplyImpulseSystem(contexts));

    partial void addTileMoveSystems(Feature group, Contexts contexts)
    {
        group.Add(new TileMoveToBoardPositionSystem(contexts));
        group.Add(new TileMoveToPositionSystem(contexts));
    }
}
