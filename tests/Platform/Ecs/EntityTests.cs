/*
 * Tests a single entity through its life: the rules of its component slots, the pools that
 * replaced and removed components return to, its holders, destruction, and the count and watcher
 * that report changes. Entities come from a fresh context, which is their first holder, so retain
 * counts start at 1. Destroying an entity ends its use at once, but it is released only when the
 * last holder lets go. The Changes rows and Make are shared by the tests of the change count and
 * of the watcher.
 */
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class EntityTests
{
    [Fact]
    public void SlotRulesFailWhereTheyShould()
    {
        // Adding needs an empty slot, removing and getting need a filled one, and HasComponent
        // only answers. Replacing takes either, so below it puts a Name on an entity that had
        // none.
        var e = Ecs.NewContext().CreateEntity().AddPosition(1);
        Assert.Throws<EntityAlreadyHasComponentException>(() => e.AddPosition(2));
        Assert.Throws<EntityDoesNotHaveComponentException>(() => e.RemoveComponent(Ecs.Name));
        Assert.Throws<EntityDoesNotHaveComponentException>(() => e.GetComponent(Ecs.Name));
        Assert.False(e.HasComponent(Ecs.Name));

        e.ReplaceName("a");
        Assert.Equal("a", ((NameComponent)e.GetComponent(Ecs.Name)).value);
        // Indices come in slot order, Position (0) before Name (1), and the text lists them the
        // same way.
        Assert.Equal(new[] { Ecs.Position, Ecs.Name }, e.GetComponentIndices());
        Assert.Equal("Entity_0(Position, Name)", e.ToString());
    }

    [Fact]
    public void ReplacedAndRemovedComponentsAreReusedFromThePool()
    {
        var e = Ecs.NewContext().CreateEntity().AddPosition(1);
        var first = e.GetComponent(Ecs.Position);

        e.ReplacePosition(2);
        // The replace to 2 made a new component, as the pool was still empty, and then put the
        // first one into it.
        Assert.Same(first, e.GetComponentPool(Ecs.Position).Peek());
        var second = e.GetComponent(Ecs.Position);

        e.ReplacePosition(3);
        // The replace to 3 took the first component out of the pool and filled it again, and the
        // second took its place there.
        Assert.Same(first, e.GetComponent(Ecs.Position));
        Assert.Equal(3, ((PositionComponent)first).x);

        e.RemoveComponent(Ecs.Position);
        // The pool works as a stack: the first lies on top of the second, so the two creations
        // below return them in that order.
        Assert.Equal(2, e.GetComponentPool(Ecs.Position).Count);
        Assert.Same(first, e.CreateComponent(Ecs.Position, typeof(PositionComponent)));
        Assert.Same(second, e.CreateComponent<PositionComponent>(Ecs.Position));
        // The pool is empty by now, so a new component is made.
        Assert.IsType<PositionComponent>(e.CreateComponent<PositionComponent>(Ecs.Position));
    }

    [Fact]
    public void ReplacingWithTheHeldObjectDoesNotPoolIt()
    {
        var e = Ecs.NewContext().CreateEntity().AddPosition(1);
        var held = e.GetComponent(Ecs.Position);
        e.ReplaceComponent(Ecs.Position, held);
        // Were the held object pooled, the next creation would hand out a component that is still
        // on the entity.
        Assert.Empty(e.GetComponentPool(Ecs.Position));
        Assert.Same(held, e.GetComponent(Ecs.Position));
    }

    [Fact]
    public void ASharedFlagInstanceCanStandOnManyEntities()
    {
        var context = Ecs.NewContext();
        var shared = new FlagComponent();
        var a = context.CreateEntity();
        var b = context.CreateEntity();
        a.AddComponent(Ecs.Flag, shared);
        b.AddComponent(Ecs.Flag, shared);
        Assert.Equal(2, context.GetGroup(Ecs.AllOf(Ecs.Flag)).count);
        a.RemoveComponent(Ecs.Flag);
        // The one instance now lies in the pool and stands on b at the same time; a flag has no
        // fields that reuse could overwrite.
        Assert.Same(shared, a.GetComponentPool(Ecs.Flag).Peek());
        Assert.True(b.HasComponent(Ecs.Flag));
    }

    [Fact]
    public void DestroyedEntitiesStayDestroyedAndAreNeverHandedOutAgain()
    {
        var context = Ecs.NewContext();
        var victim = context.CreateEntity().AddPosition(1);
        var holder = context.CreateEntity();
        // Stands for a reference kept by other code past the entity's end.
        var reference = victim;

        victim.Destroy();
        var next = context.CreateEntity().AddPosition(7);

        Assert.NotSame(reference, next);
        Assert.False(reference.isEnabled);
        // Asking is still allowed and answers false, while getting, adding and destroying again
        // throw.
        Assert.False(reference.HasComponent(Ecs.Position));
        Assert.Throws<EntityIsNotEnabledException>(() => reference.GetComponent(Ecs.Position));
        Assert.Throws<EntityIsNotEnabledException>(() => reference.AddPosition(2));
        Assert.Throws<EntityIsNotEnabledException>(() => reference.Destroy());
        // The victim was 0 and the holder 1, so the next entity is 2: destroying does not free a
        // number.
        Assert.Equal(2, next.creationIndex);
        Assert.True(holder.isEnabled);
    }

    [Fact]
    public void SafeHolderCountRecordsEveryHolder()
    {
        var e = Ecs.NewContext().CreateEntity();
        var owner = new object();
        Assert.Equal(1, e.retainCount); // the context
        e.Retain(owner);
        Assert.Equal(2, e.retainCount);
        // Refused calls leave the count alone, which is why one release by the real owner brings
        // it back to 1.
        Assert.Throws<EntityIsAlreadyRetainedByOwnerException>(() => e.Retain(owner));
        Assert.Throws<EntityIsNotRetainedByOwnerException>(() => e.Release(new object()));
        e.Release(owner);
        Assert.Throws<EntityIsNotRetainedByOwnerException>(() => e.Release(owner));
        Assert.Equal(1, e.retainCount);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(20)]
    [InlineData(100)]
    public void SafeHolderCountKeepsManyHoldersApart(int count)
    {
        var e = Ecs.NewContext().CreateEntity();
        var owners = Enumerable.Range(0, count).Select(_ => new object()).ToArray();
        foreach (var o in owners)
            e.Retain(o);
        Assert.Equal(count + 1, e.retainCount);
        // The context is among the holders, hence one more than the owners, and none is listed
        // twice.
        Assert.Equal(count + 1, e.holderCount.holders.Distinct().Count());
        Assert.All(owners, o => Assert.Throws<EntityIsAlreadyRetainedByOwnerException>(() => e.Retain(o)));

        // Let go from the middle out, so each release moves others around.
        var order = owners.Select((o, i) => (o, key: Math.Abs(i - count / 2))).OrderBy(p => p.key).Select(p => p.o).ToArray();
        // With 3 owners the distances from the middle are 1, 0, 1, so the order is owner 1, then
        // 0, then 2, and the count falls 3, 2, 1, where the last 1 is the context.
        for (int i = 0; i < order.Length; i++)
        {
            e.Release(order[i]);
            // An owner that has let go must no longer be found, even after others were moved into
            // its place.
            Assert.Throws<EntityIsNotRetainedByOwnerException>(() => e.Release(order[i]));
            Assert.Equal(count - i, e.retainCount);
            // Those still waiting must remain listed after each move.
            Assert.All(order.Skip(i + 1), o => Assert.Contains(o, e.holderCount.holders));
        }
    }

    [Fact]
    public void UnsafeHolderCountOnlyCounts()
    {
        var context = new Context<TestEntity>(Ecs.Total, 0, new ContextInfo("U", Ecs.Names, Array.Empty<Type>()),
            e => new UnsafeHolderCount(e));
        var e = context.CreateEntity();
        var owner = new object();
        e.Retain(owner);
        // The same owner may retain twice here: both are counted, giving 3 with the context, and
        // no holder is recorded.
        e.Retain(owner);
        Assert.Equal(3, e.retainCount);
        Assert.Empty(e.holderCount.holders);
    }

    [Fact]
    public void ReleasedEventFiresWhenTheLastHolderLetsGo()
    {
        var context = Ecs.NewContext();
        var e = context.CreateEntity();
        var owner = new object();
        e.Retain(owner);
        int released = 0;
        e.OnEntityReleased += _ => released++;
        // Destroying drops the context's hold only, so the event waits for the owner's release.
        e.Destroy();
        Assert.Equal(0, released);
        Assert.Equal(1, context.retainedEntitiesCount);
        e.Release(owner);
        Assert.Equal(1, released);
        Assert.Equal(0, context.retainedEntitiesCount);
    }
    [Theory]
    [InlineData("nothing")]
    [InlineData("replace with another object")]
    [InlineData("put the same object back")]
    [InlineData("remove and add again")]
    [InlineData("replace with nothing")]
    public void RemovingAllComponentsReachesTheLastSlotWhateverChangedBefore(string change)
    {
        var e = Ecs.NewContext().CreateEntity().AddPosition(1);
        // Fills the last slot of the entity, the one that a search ending too early would miss.
        // The flag only serves as some component there.
        e.AddComponent(Ecs.Total - 1, new FlagComponent());
        // "nothing" matches no case and leaves the entity as it was made.
        switch (change)
        {
            case "replace with another object": e.ReplacePosition(2); break;
            case "put the same object back": e.ReplaceComponent(Ecs.Position, e.GetComponent(Ecs.Position)); break;
            case "remove and add again": e.RemoveComponent(Ecs.Position); e.AddPosition(3); break;
            case "replace with nothing": e.ReplaceComponent(Ecs.Position, null); break;
        }
        e.RemoveAllComponents();
        Assert.Empty(e.GetComponents());
        Assert.False(e.HasComponent(Ecs.Total - 1));
    }

    /// <summary>
    /// Names a change for Make and says whether it must raise the change count. Putting the same
    /// object back counts as a change; reading does not.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "add", true },
        { "replace with another object", true },
        { "put the same object back", true },
        { "remove", true },
        { "remove all", true },
        { "destroy", true },
        { "read", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheChangeCountGrowsAtEveryChangeOfTheComponentsAndNotAtAReading(string change, bool grows)
    {
        var e = Ecs.NewContext().CreateEntity().AddPosition(1);
        int before = e.changeCount;
        Make(e, change);
        // Asks only whether the count moved, because one call may raise it by more than one.
        Assert.Equal(grows, e.changeCount != before);
    }

    /// <summary>
    /// Expects an entity with a Position and no Name: "add" would throw if a Name were there, and
    /// "remove" if the Position were missing.
    /// </summary>
    private static void Make(TestEntity e, string change)
    {
        switch (change)
        {
            case "add": e.AddName("a"); break;
            case "replace with another object": e.ReplacePosition(2); break;
            case "put the same object back": e.ReplaceComponent(Ecs.Position, e.GetComponent(Ecs.Position)); break;
            case "remove": e.RemoveComponent(Ecs.Position); break;
            case "remove all": e.RemoveAllComponents(); break;
            case "destroy": e.Destroy(); break;
            case "read": _ = e.GetComponent(Ecs.Position); _ = e.HasComponent(Ecs.Name); _ = e.GetComponents(); break;
        }
    }

    private sealed class Watcher : IEntityChangeWatcher
    {
        /// <summary>
        /// Keeps the count seen at each call, so one list shows both how often the watcher was told
        /// and whether the count had grown by then.
        /// </summary>
        public readonly List<int> Counts = new();
        public void EntityChanged(Entity entity) => Counts.Add(entity.changeCount);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void AWatcherIsToldOnceAtTheNextChangeWithTheCountAlreadyGrown(string change, bool grows)
    {
        var e = Ecs.NewContext().CreateEntity().AddPosition(1);
        var watcher = new Watcher();
        int before = e.changeCount;
        // A watch must be set before the change, and it covers only the next one.
        Assert.True(e.WatchNextChange(watcher));
        Assert.True(e.WatchNextChange(watcher));   // the same one again: still told once
        Make(e, change);
        // "remove all" and "destroy" change it more than once: the first change is told, and only it.
        Assert.Equal(grows ? [before + 1] : [], watcher.Counts);
    }

    [Fact]
    public void AnotherWatcherIsRefusedWhileOneWaitsAndTakenOnceItWasTold()
    {
        var e = Ecs.NewContext().CreateEntity().AddPosition(1);
        Watcher first = new(), second = new();
        Assert.True(e.WatchNextChange(first));
        // The second watcher is turned away, not queued: it has to ask again after the first was
        // told.
        Assert.False(e.WatchNextChange(second));
        e.ReplacePosition(2);
        Assert.True(e.WatchNextChange(second));
        // The first watch was used up by the change to 2, so only the second hears of this one and
        // each ends with a single entry.
        e.ReplacePosition(3);
        Assert.Single(first.Counts);
        Assert.Single(second.Counts);
    }
}
