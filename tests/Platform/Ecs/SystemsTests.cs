/*
 * Checks the list that runs systems phase by phase, and how it decides whether to call a system at
 * all. Add sorts a system by the interfaces it implements, and a nested list takes part as a
 * system of its own. A system that waits for a collector is called when that collector holds
 * something; if the list cannot wait on it, the system is called in each pass. Small private
 * probes count or log the calls that reach them.
 */
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class SystemsTests
{
    private sealed class Recorder : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        private readonly string _name;
        private readonly List<string> _log;

        public Recorder(string name, List<string> log)
        {
            _name = name;
            _log = log;
        }

        public bool Fail;

        public void Initialize() => _log.Add("init " + _name);

        /// <summary>
        /// Throws before it logs, so a failing recorder leaves no entry of its own.
        /// </summary>
        public void Execute()
        {
            if (Fail)
                throw new InvalidOperationException(_name);
            _log.Add("exec " + _name);
        }

        public void Cleanup() => _log.Add("clean " + _name);

        public void TearDown() => _log.Add("down " + _name);
    }

    private sealed class OnlyExecute : IExecuteSystem
    {
        public int Runs;

        public void Execute() => Runs++;
    }

    private sealed class CountingReactive : IReactiveSystem
    {
        /// <summary>
        /// Starts at 1 so that a missed Deactivate shows up as a wrong value.
        /// </summary>
        public int Active = 1;
        public int Cleared;

        public void Execute() { }

        public void Activate() => Active = 1;

        public void Deactivate() => Active = 0;

        public void Clear() => Cleared++;
    }

    [Fact]
    public void RunsEveryPhaseInTheOrderSystemsWereAdded()
    {
        var log = new List<string>();
        // The nested list is added between a and c, so b has to come second in all four phases.
        // Tear-down keeps the same order and is not reversed.
        var inner = new Systems().Add(new Recorder("b", log));
        var only = new OnlyExecute();
        var systems = new Systems().Add(new Recorder("a", log)).Add(inner).Add(only).Add(new Recorder("c", log));

        systems.Initialize();
        systems.Execute();
        systems.Cleanup();
        systems.TearDown();

        Assert.Equal(new[]
        {
            "init a", "init b", "init c", "exec a", "exec b", "exec c",
            "clean a", "clean b", "clean c", "down a", "down b", "down c",
        }, log);
        Assert.Equal(1, only.Runs);
    }

    [Fact]
    public void AFailureEndsThePass()
    {
        var log = new List<string>();
        var systems = new Systems().Add(new Recorder("a", log) { Fail = true }).Add(new Recorder("b", log));
        // The exception leaves Execute at a, so b is not reached and the log stays empty.
        Assert.Throws<InvalidOperationException>(() => systems.Execute());
        Assert.Empty(log);
    }

    [Fact]
    public void ReactiveSwitchesReachNestedLists()
    {
        var outer = new CountingReactive();
        var nested = new CountingReactive();
        var systems = new Systems().Add(outer).Add(new Systems().Add(nested));

        systems.DeactivateReactiveSystems();
        Assert.Equal((0, 0), (outer.Active, nested.Active));
        systems.ActivateReactiveSystems();
        Assert.Equal((1, 1), (outer.Active, nested.Active));
        systems.ClearReactiveSystems();
        Assert.Equal((1, 1), (outer.Cleared, nested.Cleared));
    }

    /// <summary>Waits on one collector (or, given none of the platform's, on nothing) and counts the calls that
    /// reach it; its pass empties the collector and runs <see cref="OnPass"/>.</summary>
    private sealed class Waiting : IWaitsForCollectors
    {
        private readonly ICollector<TestEntity> _collector;
        public int Calls;
        public Action? OnPass;

        public Waiting(ICollector<TestEntity> collector) => _collector = collector;

        /// <summary>
        /// Hands the result of wake.On back to the list, which needs it to tell a system it may
        /// skip from one it has to call in each pass.
        /// </summary>
        public bool WaitOn(CollectorWake wake) => wake.On(_collector);

        public void Execute()
        {
            Calls++;
            // Emptied before OnPass runs: in the other order, what OnPass adds would be cleared
            // along with the rest, and no later pass would hear of it.
            _collector.ClearCollectedEntities();
            OnPass?.Invoke();
        }
    }

    /// <summary>
    /// Reports a count of 0 throughout, so a list that went by the count alone would not call its
    /// system.
    /// </summary>
    private sealed class ForeignCollector : ICollector<TestEntity>
    {
        public int count => 0;
        public IReadOnlyCollection<TestEntity> collectedEntities => Array.Empty<TestEntity>();
        public void Activate() { }
        public void Deactivate() { }
        public void ClearCollectedEntities() { }
    }

    [Fact]
    public void ASystemWaitingForItsCollectorIsCalledOnlyWhileItHoldsSomething()
    {
        var context = Ecs.NewContext();
        var collector = context.CreateCollector(Ecs.AllOf(Ecs.Position));
        var later = new Waiting(collector);
        var earlier = new Waiting(context.CreateCollector(Ecs.AllOf(Ecs.Flag)));
        // The earlier system's pass gives the later one work within the same pass.
        earlier.OnPass = () => context.CreateEntity().AddPosition(1);
        var systems = new Systems().Add(earlier).Add(later);

        systems.Execute();
        Assert.Equal((0, 0), (earlier.Calls, later.Calls));

        // The flag wakes the earlier system, whose pass creates a position and so wakes the later
        // one before its turn comes. The second Execute finds both collectors empty, which leaves
        // both counts at 1.
        context.CreateEntity().AddComponent(Ecs.Flag, new FlagComponent());
        systems.Execute();
        systems.Execute();
        Assert.Equal((1, 1), (earlier.Calls, later.Calls));

        // What its own pass gathers waits for the next pass; what a deactivation drops never comes.
        later.OnPass = () => context.CreateEntity().AddPosition(2);
        // This position causes call 2, during which OnPass creates another that causes call 3.
        // That call gathers once more, and this is the leftover the deactivation below has to
        // drop.
        context.CreateEntity().AddPosition(3);
        systems.Execute();
        systems.Execute();
        Assert.Equal(3, later.Calls);
        collector.Deactivate();
        systems.Execute();
        Assert.Equal(3, later.Calls);
    }

    [Fact]
    public void ASystemIsCalledEveryPassWhenItsCollectorCannotBeWaitedOn()
    {
        var context = Ecs.NewContext();
        var shared = context.CreateCollector(Ecs.AllOf(Ecs.Position));
        var first = new Waiting(shared);
        // A collector already telling another list, or not the platform's own, gives no word of what it holds.
        var second = new Waiting(shared);
        var foreign = new Waiting(new ForeignCollector());
        // Adding first to a list ties the shared collector to that list, though the list is never
        // run. This leaves first at 0 calls, while second has to be called in both passes.
        new Systems().Add(first);
        var systems = new Systems().Add(second).Add(foreign);

        systems.Execute();
        systems.Execute();
        Assert.Equal((0, 2, 2), (first.Calls, second.Calls, foreign.Calls));
    }

    [Fact]
    public void AReactiveSystemInAListRunsOnWhatItsGroupGathers()
    {
        var context = Ecs.NewContext();
        var seen = new List<int>();
        var system = new PositionLog(context, seen);
        // Gathered before the system joins the list.
        var e = context.CreateEntity().AddPosition(0);
        var systems = new Systems().Add(system);
        systems.Execute();
        systems.Execute();
        e.ReplacePosition(1);
        systems.Execute();
        // The pass after the removal adds no value, because the entity holds no position. Adding
        // one again must wake the system once more, which gives the 2.
        e.RemoveComponent(Ecs.Position);
        systems.Execute();
        e.AddPosition(2);
        systems.Execute();
        Assert.Equal(new[] { 0, 1, 2 }, seen);
    }

    private sealed class PositionLog(IContext<TestEntity> context, List<int> seen) : ReactiveSystem<TestEntity>(context)
    {
        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context) =>
            context.CreateCollector(Ecs.AllOf(Ecs.Position));

        protected override bool Filter(TestEntity entity) => entity.HasComponent(Ecs.Position);

        protected override void Execute(List<TestEntity> entities) =>
            seen.AddRange(entities.Select(e => ((PositionComponent)e.GetComponent(Ecs.Position)).x));
    }
}
