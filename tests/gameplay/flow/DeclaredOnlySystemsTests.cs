/*
 * Shows that certain systems take no part in the game, and what they do when run by hand. The
 * first test builds both pipelines through a controller subclass, flattens their groups and looks
 * for the types. The other two run the systems alone and compare the entities afterwards. In
 * these, the systems are constructed before the events are raised, so that they are there to
 * collect them.
 */
using Platform.Core;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>
/// The systems that are declared but that no pipeline holds: none of the level's groups runs them, and run over the
/// events they collect they leave the conditions and tiles as they were; the phase template only finishes its phase.
/// </summary>
public sealed class DeclaredOnlySystemsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds the frame and fixed pipelines directly, with the services initialised before the
    /// systems are set up.
    /// </summary>
    private sealed class BuildingController : GameController
    {
        public void Build(Contexts contexts)
        {
            initializeServices(contexts);
            setupSystems(contexts);
            setupFixedSystems(contexts);
        }
    }

    /// <summary>
    /// Walks a group depth first and yields the group itself before its members. Only a Feature is
    /// opened; any other system counts as a single leaf.
    /// </summary>
    private static IEnumerable<ISystem> Flatten(ISystem system) =>
        system is Feature feature ? feature.members.SelectMany(Flatten).Prepend(system) : new[] { system };

    [Fact]
    public void No_group_of_either_pipeline_holds_them()
    {
        var controller = new GameObject("GameController").AddComponent<BuildingController>();
        controller.Build(_contexts);
        var held = controller.frameGroups.Concat(controller.fixedGroups).SelectMany(Flatten).Select(s => s.GetType()).ToHashSet();

        Type[] declaredOnly =
        {
            typeof(PhaseLogicSystemTemplate), typeof(ConditionCheckSystem), typeof(WinConditionCompletedSystemTemplate),
            typeof(LoseConditionCompletedSystemTemplate), typeof(WinConditionUpdateSystemTemplate), typeof(TileNearbyMatchedEffectSystem),
        };
        Assert.DoesNotContain(held, declaredOnly.Contains);
        // Guards the check above, which would also pass if the pipelines had come out empty.
        Assert.Contains(typeof(WinConditionUpdateSystem), held);
    }

    [Fact]
    public void Run_over_what_they_collect_the_condition_systems_change_nothing()
    {
        var game = _contexts.game;
        var systems = new Systems()
            .Add(new ConditionCheckSystem(_contexts)).Add(new WinConditionCompletedSystemTemplate(_contexts))
            .Add(new LoseConditionCompletedSystemTemplate(_contexts)).Add(new WinConditionUpdateSystemTemplate(_contexts))
            .Add(new TileNearbyMatchedEffectSystem(_contexts));
        var win = game.CreateEntity();
        win.AddWinCondition("clean_board", WinConditionType.CleanBoard);
        win.AddAmount(3);
        win.isActive = true;
        var lose = game.CreateEntity();
        lose.AddLoseCondition("moves", LoseConditionType.Moves);
        var update = game.CreateEntity();
        // Applied by a working update system, this would take the amount from 3 to 2; the assert
        // expects it still at 3.
        update.AddWinConditionUpdate(win, -1);
        win.isCompleted = true;
        lose.isCompleted = true;
        var tile = game.CreateEntity();
        tile.AddTile("TileRed", TileType.Normal, TileColor.Red, 0f, new TileEffectConfigData { nearbyMatchedEffectId = "AnyEffect" }, null!);
        tile.AddNearbyMatched(null!, "", 1);
        // Counted after the set-up, so an effect or command entity spawned by the run would show
        // as a difference.
        int entities = game.count;

        systems.Execute();

        Assert.Equal(3, win.amount.value);
        Assert.False(win.isFinished || lose.isFinished);
        Assert.False(update.isConsumed || update.isDestroyed, "the update is left to the real update system");
        Assert.Equal(entities, game.count);
    }

    [Fact]
    public void The_phase_template_finishes_every_activated_phase_whatever_its_id()
    {
        var state = _contexts.gameState;
        var systems = new Systems().Add(new PhaseLogicSystemTemplate(_contexts));
        // ToList creates the phases once. Left lazy, the query would create new phase entities on
        // every pass, and the asserts would look at others than the ones activated.
        var phases = new[] { "WaitForMove", "WinCheck" }.Select(id => state.CreatePhase(id, 0f, "TurnDefault")).ToList();
        // Activated like the phases but without a phase component, so the template must leave it
        // alone.
        var notAPhase = state.CreateEntity();

        foreach (var phase in phases)
            phase.isActivated = true;
        notAPhase.isActivated = true;
        systems.Execute();

        Assert.All(phases, p => Assert.True(p.isFinished));
        Assert.False(notAPhase.isFinished);
    }
}
