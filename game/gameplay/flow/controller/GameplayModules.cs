using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The gameplay areas that fill places of the level's pipeline, one line each; within a place they add
/// their systems in this order.</summary>
public static class GameplayModules
{
    public static readonly IReadOnlyList<GameplayModule> All = new GameplayModule[]
    {
        new BoardModule(),
        new StageModule(),
        new ShooterModule(),
        new BossModule(),
        new TileMovementModule(),
        new CollisionsModule(),
        new ConditionsModule(),
        new StoriesModule(),
    };

    /// <summary>Adds every area's systems for <paramref name="slot"/> to the group.</summary>
    public static void AddSystems(PipelineSlot slot, Systems group, Contexts contexts)
    {
        foreach (var module in All)
            module.AddSystems(slot, group, contexts);
    }
}
