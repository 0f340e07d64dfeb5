/*
 * Checks the cycle of a reactive system: a collector gathers changed entities, Execute filters
 * them, and the overridden Execute receives those that passed. Gathered entities are retained
 * until their pass ends, so the tests look at retain counts as well as at the values seen.
 * PositionSystem is the shared probe, noting the positions of a pass before it runs the test's own
 * callback.
 */
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class ReactiveSystemTests
{
    private sealed class PositionSystem : ReactiveSystem<TestEntity>
    {
        public int Triggers;
        public readonly List<string> Passes = new();
        public Action<List<TestEntity>>? OnExecute;

        public PositionSystem(IContext<TestEntity> context) : base(context)
        {
        }

        protected override ICollector<TestEntity> GetTrigger(IContext<TestEntity> context)
        {
            Triggers++;
            return context.CreateCollector(Ecs.AllOf(Ecs.Position));
        }

        protected override bool Filter(TestEntity entity) => entity.HasComponent(Ecs.Position);

        protected override void Execute(List<TestEntity> entities)
        {
            // Noted before the callback runs, so a pass whose callback throws still leaves its
            // entry.
            Passes.Add(string.Join(",", entities.Select(e => ((PositionComponent)e.GetComponent(Ecs.Position)).x)));
            OnExecute?.Invoke(entities);
        }
    }

    [Fact]
    public void TakesItsTriggerOnceAndExecutesOnlyWhenSomethingPassed()
    {
        var context = Ecs.NewContext();
        var system = new PositionSystem(context);
        system.Execute();
        var a = context.CreateEntity().AddPosition(1);
        // An entity changed twice before the pass is handed over once, with its current value: the
        // pass reads "2,3", not "1,2,3".
        a.ReplacePosition(2);
        context.CreateEntity().AddPosition(3);
        system.Execute();
        system.Execute();

        Assert.Equal(1, system.Triggers);
        Assert.Equal(new[] { "2,3" }, system.Passes);
    }

    [Fact]
    public void AddThenRemoveBeforeThePassIsFilteredOut()
    {
        var context = Ecs.NewContext();
        var system = new PositionSystem(context);
        var e = context.CreateEntity().AddPosition(1);
        e.RemoveComponent(Ecs.Position);
        system.Execute();
        Assert.Empty(system.Passes);
        // A count back at 1 shows that an entity turned away by the filter is let go of too.
        Assert.Equal(1, e.retainCount);
    }

    [Fact]
    public void EntitiesAreHeldForThePassAndReleasedAfterwards()
    {
        var context = Ecs.NewContext();
        var system = new PositionSystem(context);
        var e = context.CreateEntity().AddPosition(1);
        system.OnExecute = list =>
        {
            list[0].Destroy();
            // Destroyed but still held by the running pass, so the context counts it as retained
            // until Execute returns.
            Assert.Equal(1, context.retainedEntitiesCount);
        };
        system.Execute();
        Assert.Equal(0, context.retainedEntitiesCount);
        Assert.False(e.isEnabled);
    }

    [Fact]
    public void AFailingPassLetsGoOfItsEntitiesSoTheNextPassWorks()
    {
        var context = Ecs.NewContext();
        var system = new PositionSystem(context);
        var e = context.CreateEntity().AddPosition(1);
        system.OnExecute = _ => throw new InvalidOperationException("listener failed");
        Assert.Throws<InvalidOperationException>(() => system.Execute());
        // The hold must be given up even when the pass throws; otherwise the entity would stay
        // retained for good.
        Assert.Equal(1, e.retainCount);

        system.OnExecute = null;
        e.ReplacePosition(2);
        system.Execute();
        Assert.Equal(new[] { "1", "2" }, system.Passes);
    }

    [Fact]
    public void ChangesMadeDuringAPassAreGatheredForTheNextOne()
    {
        var context = Ecs.NewContext();
        var system = new PositionSystem(context);
        var e = context.CreateEntity().AddPosition(1);
        // Replaces the position just while it is 1, so the second pass sees 2 and changes nothing,
        // and the third has nothing to do.
        system.OnExecute = list => { if (list[0].GetComponent(Ecs.Position) is PositionComponent { x: 1 }) e.ReplacePosition(2); };

        system.Execute();
        system.Execute();
        system.Execute();

        Assert.Equal(new[] { "1", "2" }, system.Passes);
    }

    [Fact]
    public void DeactivatedSystemsGatherNothingUntilActivated()
    {
        var context = Ecs.NewContext();
        var system = new PositionSystem(context);
        var e = context.CreateEntity().AddPosition(1);
        // Deactivating also drops what was gathered before, here the add of 1. Neither 1 nor 2
        // turns up after activation.
        system.Deactivate();
        e.ReplacePosition(2);
        system.Execute();
        Assert.Empty(system.Passes);

        system.Activate();
        e.ReplacePosition(3);
        system.Execute();
        Assert.Equal(new[] { "3" }, system.Passes);

        e.ReplacePosition(4);
        // Clear discards the gathered change to 4 but leaves the system active.
        system.Clear();
        system.Execute();
        Assert.Single(system.Passes);
    }
}
