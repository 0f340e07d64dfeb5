/*
 * Tests the collector, which gathers the entities that its groups report until it is cleared or
 * deactivated. A test makes the collector first, then changes components through the Ecs helpers,
 * and reads the collector's count. A gathered entity is also held by the collector, so its retain
 * count stands one above the context's own hold until the collector lets go.
 */
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class CollectorTests
{
    /// <summary>
    /// Each row gives the event kind, the steps made on one entity and the expected count. An
    /// entity added and then removed stays gathered under Added though it no longer matches, and a
    /// replace alone is enough for Removed.
    /// </summary>
    public static TheoryData<GroupEvent, string, int> Gathered => new()
    {
        { GroupEvent.Added, "add", 1 },
        { GroupEvent.Added, "add replace replace", 1 },
        { GroupEvent.Added, "add remove", 1 },
        { GroupEvent.Added, "other", 0 },
        { GroupEvent.Removed, "add", 0 },
        { GroupEvent.Removed, "add replace", 1 },
        { GroupEvent.Removed, "add remove", 1 },
        { GroupEvent.AddedOrRemoved, "add remove add", 1 },
    };

    [Theory]
    [MemberData(nameof(Gathered))]
    public void GathersEachEntityOnceBetweenPasses(GroupEvent kind, string steps, int expected)
    {
        var context = Ecs.NewContext();
        var collector = new Collector<TestEntity>(context.GetGroup(Ecs.AllOf(Ecs.Position)), kind);
        var e = context.CreateEntity();
        foreach (var step in steps.Split(' '))
        {
            if (step == "add") e.AddPosition(1);
            if (step == "replace") e.ReplacePosition(2);
            if (step == "remove") e.RemoveComponent(Ecs.Position);
            if (step == "other") e.AddName("x");
        }
        Assert.Equal(expected, collector.count);
        // The 1 is the context's hold; the collector adds one hold however many steps reported the
        // entity.
        Assert.Equal(1 + expected, e.retainCount);
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("-1", 0)]
    [InlineData("-1 2", 1)]
    [InlineData("1 -2", 1)]
    public void AnAdmissionTestKeepsOutWhatItRefusesAsItIsReported(string positions, int expected)
    {
        var context = Ecs.NewContext();
        // The test sees the value at the moment of the report. With "-1 2" the entity is refused
        // at -1 and taken at 2; with "1 -2" it is taken at 1 and stays in.
        var collector = context.CreateCollector(Ecs.AllOf(Ecs.Position), entity => ((PositionComponent)entity.GetComponent(Ecs.Position)).x > 0);
        var e = context.CreateEntity();
        foreach (var p in positions.Split(' '))
            e.ReplacePosition(int.Parse(p, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, collector.count);
        Assert.Equal(1 + expected, e.retainCount);
    }

    [Fact]
    public void ClearingAndDeactivatingLetGo()
    {
        var context = Ecs.NewContext();
        var collector = context.CreateCollector(Ecs.AllOf(Ecs.Position));
        var e = context.CreateEntity().AddPosition(1);
        collector.ClearCollectedEntities();
        Assert.Equal(0, collector.count);
        Assert.Equal(1, e.retainCount);

        // Gathers the entity again, so that Deactivate has something to let go of.
        e.ReplacePosition(2);
        collector.Deactivate();
        Assert.Equal(0, collector.count);
        e.ReplacePosition(3);
        Assert.Equal(0, collector.count);

        collector.Activate();
        // Activating twice in a row is allowed, and the entity is still gathered once.
        collector.Activate();
        e.ReplacePosition(4);
        Assert.Equal(1, collector.count);
    }

    [Fact]
    public void SeveralTriggersFeedOneCollector()
    {
        var context = Ecs.NewContext();
        var collector = context.CreateCollector(Ecs.AllOf(Ecs.Position).Added(), Ecs.AllOf(Ecs.Name).Removed());
        var a = context.CreateEntity().AddPosition(1);
        // Not gathered yet: the Name trigger listens for removal only.
        var b = context.CreateEntity().AddName("b");
        Assert.Equal(new[] { a }, collector.collectedEntities);
        b.RemoveComponent(Ecs.Name);
        Assert.Equal(new[] { a, b }, collector.collectedEntities);
    }

    [Fact]
    public void ADestroyedEntityStaysHeldUntilThePassLetsGo()
    {
        var context = Ecs.NewContext();
        var collector = context.CreateCollector(Ecs.AllOf(Ecs.Position).Removed());
        var e = context.CreateEntity().AddPosition(1);
        // Destroying takes the Position off, which the Removed trigger reports, so the collector's
        // hold outlives the context's.
        e.Destroy();
        Assert.Equal(1, context.retainedEntitiesCount);
        collector.ClearCollectedEntities();
        Assert.Equal(0, context.retainedEntitiesCount);
    }
}
