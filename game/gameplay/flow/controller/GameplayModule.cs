using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// What one area of the gameplay puts into the level's pipeline: its systems at the named places it fills. Each
/// area has one module file of its own; <see cref="GameplayModules"/> lists them.
/// </summary>
public abstract class GameplayModule
{
    /// <summary>Adds the area's systems for <paramref name="slot"/> to the group, in their order.</summary>
    public abstract void AddSystems(PipelineSlot slot, Systems group, Contexts contexts);
}
