/// <summary>
/// Clears the components marked for the cleanup phase (only ActionApplied). No pipeline of the game adds this
/// group, so the flag stays on a tile until the tile's entity is destroyed.
/// </summary>
public sealed class GameCleanupSystems : Feature
{
    public GameCleanupSystems(Contexts contexts)
    {
        Add(new RemoveActionAppliedGameSystem(contexts));
    }
}
