/*
 * Checks what a context does with the entities, groups and component pools it keeps: numbering,
 * one group for equal matchers, Reset, and reuse of storage. Each test builds its own context, so
 * nothing carries over between them. An entity that is destroyed but still held by someone counts
 * as retained, and Reset only succeeds once that count is zero.
 */
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class ContextTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    public void ANameListOfTheWrongLengthIsRefused(int names)
    {
        // The context below has 5 slots, so 4 names are too few and 6 too many; both are refused
        // in the constructor.
        var info = new ContextInfo("Bad", Enumerable.Range(0, names).Select(i => "C" + i).ToArray(), Array.Empty<Type>());
        Assert.Throws<ContextInfoException>(() => new Context<TestEntity>(5, 0, info, e => new SafeHolderCount(e)));
    }

    [Fact]
    public void CreatesEntitiesFromTheFirstCreationIndexAndIsNamed()
    {
        var context = Ecs.NewContext(startIndex: 10);
        Assert.Equal(10, context.CreateEntity().creationIndex);
        Assert.Equal(11, context.CreateEntity().creationIndex);
        Assert.Equal("Test", context.ToString());
        Assert.Equal(2, context.count);
        Assert.Equal(2, context.GetEntities().Length);
    }

    [Fact]
    public void UsesTheEntityFactoryWhenGiven()
    {
        int made = 0;
        // The last argument replaces the default way of making entities; one creation must call it
        // once.
        var context = new Context<TestEntity>(Ecs.Total, 0, new ContextInfo("F", Ecs.Names, Array.Empty<Type>()),
            e => new SafeHolderCount(e), () => { made++; return new TestEntity(); });
        context.CreateEntity();
        Assert.Equal(1, made);
    }

    [Fact]
    public void EqualMatchersShareOneGroup()
    {
        var context = Ecs.NewContext();
        var group = context.GetGroup(Matcher<TestEntity>.AllOf(Ecs.Position, Ecs.Name));
        // Order and repeats do not matter: Name, Position, Name equals Position, Name. Fewer
        // indices or an added NoneOf make another group.
        Assert.Same(group, context.GetGroup(Matcher<TestEntity>.AllOf(Ecs.Name, Ecs.Position, Ecs.Name)));
        Assert.NotSame(group, context.GetGroup(Matcher<TestEntity>.AllOf(Ecs.Position)));
        Assert.NotSame(group, context.GetGroup(Matcher<TestEntity>.AllOf(Ecs.Position, Ecs.Name).NoneOf(Ecs.Flag)));
    }

    [Fact]
    public void OneMatcherGivesEachContextItsOwnGroup()
    {
        var matcher = Ecs.AllOf(Ecs.Position);
        var a = Ecs.NewContext();
        var b = Ecs.NewContext();
        a.CreateEntity().AddPosition(1);
        // One matcher object is used in both contexts in turn, so a group found for one must not
        // be handed to the other; the counts 1 and 0 show which is which.
        var ofA = a.GetGroup(matcher);
        var ofB = b.GetGroup(matcher);
        Assert.NotSame(ofA, ofB);
        Assert.Same(ofA, a.GetGroup(matcher));
        Assert.Same(ofB, b.GetGroup(matcher));
        Assert.Same(ofA, a.GetGroup(Ecs.AllOf(Ecs.Position)));
        Assert.Equal((1, 0), (a.GetGroup(matcher).count, b.GetGroup(matcher).count));
    }

    [Fact]
    public void AGroupMadeLateHoldsTheEntitiesThatAlreadyMatch()
    {
        var context = Ecs.NewContext();
        context.CreateEntity().AddPosition(1);
        context.CreateEntity();
        // The group is first asked for after the entities exist, so it must be filled from them
        // and not only from later changes.
        Assert.Equal(1, context.GetGroup(Ecs.AllOf(Ecs.Position)).count);
    }

    [Fact]
    public void ResetDestroysEverythingAndRestartsCreationIndices()
    {
        var context = Ecs.NewContext();
        var group = context.GetGroup(Ecs.AllOf(Ecs.Position));
        context.CreateEntity().AddPosition(1);
        context.CreateEntity().AddPosition(2);
        context.Reset();
        Assert.Equal(0, context.count);
        Assert.Equal(0, group.count);
        // Reset empties the group but keeps the object, so references taken before it remain
        // usable.
        Assert.Same(group, context.GetGroup(Ecs.AllOf(Ecs.Position)));
        // Two entities were made before, so without the restart this index would be 2.
        Assert.Equal(0, context.CreateEntity().creationIndex);
    }

    [Fact]
    public void ResetIsRefusedWhileADestroyedEntityIsStillHeld()
    {
        var context = Ecs.NewContext();
        var e = context.CreateEntity().AddPosition(1);
        var owner = new object();
        e.Retain(owner);
        // The refusal comes after the entities are destroyed: the count is already 0 when it is
        // thrown, and only the owner's hold is left.
        var error = Assert.Throws<ContextStillHasRetainedEntitiesException>(() => context.Reset());
        Assert.Contains("Entity_0", error.Message);
        Assert.Equal(0, context.count);
        Assert.Equal(1, context.retainedEntitiesCount);

        // With the last hold gone, the same Reset goes through.
        e.Release(owner);
        context.Reset();
        Assert.Equal(0, context.retainedEntitiesCount);
    }

    [Fact]
    public void ClearComponentPoolsEmptiesEveryPool()
    {
        var context = Ecs.NewContext();
        var e = context.CreateEntity().AddPosition(1).AddName("a");
        // Removing the components is what puts them into their pools; until then there is nothing
        // to clear.
        e.RemoveComponent(Ecs.Position);
        e.RemoveComponent(Ecs.Name);
        context.ClearComponentPool(Ecs.Position);
        Assert.Empty(context.componentPools[Ecs.Position]);
        Assert.Single(context.componentPools[Ecs.Name]);
        context.ClearComponentPools();
        Assert.Empty(context.componentPools[Ecs.Name]);
    }

    [Fact]
    public void DestroyedSlotStorageIsRecycledWithoutReviving()
    {
        var context = Ecs.NewContext();
        var old = context.CreateEntity().AddPosition(1);
        old.Destroy();
        // The new entity may use the storage of the old one, so both ways are checked: no Position
        // left over on the new one, and none showing on the old one once the new one gets its own.
        var fresh = context.CreateEntity();
        Assert.False(fresh.HasComponent(Ecs.Position));
        fresh.AddPosition(5);
        Assert.False(old.HasComponent(Ecs.Position));
    }
}
