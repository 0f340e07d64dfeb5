/*
 * Checks how a group follows the entities its matcher accepts: what it reports, in which order,
 * and what its queries return. A test takes a fresh context, asks it for a group and then changes
 * entities; the tests call no update on the group, because adding, removing, replacing or
 * destroying changes the membership and raises the reports within that same call. Recorders and
 * handlers have to be attached before the change they should hear. The later tests let handlers
 * change the entity or the subscriptions during delivery, where a report can go stale before the
 * remaining listeners get it.
 */
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class GroupTests
{
    /// <summary>
    /// The number in a report is the index of the component that changed, not of the one watched
    /// for membership. Adding the flag makes the entity leave through NoneOf, so the entry is
    /// "removed 2", and taking the flag off brings it back as "added 2". A replacement keeps the
    /// entity a member, yet it is reported as removed, added and updated, in that order.
    /// </summary>
    public static TheoryData<string, string[]> Reports => new()
    {
        { "add", new[] { "added 0" } },
        { "add replace", new[] { "added 0", "removed 0", "added 0", "updated 0" } },
        { "add remove", new[] { "added 0", "removed 0" } },
        { "add destroy", new[] { "added 0", "removed 0" } },
        { "add other", new[] { "added 0" } },
        { "add flag", new[] { "added 0", "removed 2" } },
        { "add flag unflag", new[] { "added 0", "removed 2", "added 2" } },
    };

    /// <summary>Group over AllOf(Position).NoneOf(Flag); "other" touches an index it does not watch.</summary>
    [Theory]
    [MemberData(nameof(Reports))]
    public void ReportsChangesInOrder(string steps, string[] expected)
    {
        var context = Ecs.NewContext();
        var group = context.GetGroup(Ecs.AllOf(Ecs.Position).NoneOf(Ecs.Flag));
        // Recording starts before the entity exists, so the log also holds the first "added 0".
        var log = Ecs.Record(group);
        var e = context.CreateEntity();
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "add": e.AddPosition(1); break;
                case "replace": e.ReplacePosition(2); break;
                case "remove": e.RemoveComponent(Ecs.Position); break;
                case "destroy": e.Destroy(); break;
                case "other": e.AddComponent(Ecs.Other, new FlagComponent()); break;
                case "flag": e.AddComponent(Ecs.Flag, new FlagComponent()); break;
                case "unflag": e.RemoveComponent(Ecs.Flag); break;
            }
        }
        Assert.Equal(expected, log);
    }

    /// <summary>
    /// The exception message has to carry the matcher's text and the number of members, so that a
    /// failure tells which group was ambiguous.
    /// </summary>
    [Fact]
    public void SingleEntityIsNullOneOrAFailure()
    {
        var context = Ecs.NewContext();
        var group = context.GetGroup(Ecs.AllOf(Ecs.Position));
        Assert.Null(group.GetSingleEntity());
        var e = context.CreateEntity().AddPosition(1);
        Assert.Same(e, group.GetSingleEntity());
        context.CreateEntity().AddPosition(2);
        var error = Assert.Throws<GroupSingleEntityException>(() => group.GetSingleEntity());
        Assert.Contains("AllOf(Position)", error.Message);
        Assert.Contains("2 entities", error.Message);
    }

    /// <summary>The single member is asked for, the membership changes, and it is asked for again: "a" and "b" are
    /// two entities; "+a" gives one a position (joins), "-a" removes it, "xa" destroys it; the answer names the
    /// member expected then ("none" for no member).</summary>
    [Theory]
    [InlineData("+a -a +b", "b")]
    [InlineData("+a +b -a", "b")]
    [InlineData("+a xa", "none")]
    [InlineData("+a xa +b", "b")]
    [InlineData("+a -a", "none")]
    [InlineData("+a -a +a", "a")]
    public void SingleEntityFollowsTheMembership(string steps, string expected)
    {
        var context = Ecs.NewContext();
        var group = context.GetGroup(Ecs.AllOf(Ecs.Position));
        // Both entities start without a position, so the group is empty until the first "+" step.
        var entities = new Dictionary<char, TestEntity> { ['a'] = context.CreateEntity(), ['b'] = context.CreateEntity() };
        foreach (var step in steps.Split(' '))
        {
            var e = entities[step[1]];
            switch (step[0])
            {
                case '+': e.AddPosition(1); break;
                case '-': e.RemoveComponent(Ecs.Position); break;
                case 'x': e.Destroy(); break;
            }
            // Asking between the steps gives the group a chance to remember an answer, which the
            // following step must then make invalid. For "+a -a +b" it answers a, then loses a,
            // and must answer b rather than the old a. The count is checked first because two
            // members would throw, as after "+b" in "+a +b -a".
            if (group.count == 1)
                Assert.NotNull(group.GetSingleEntity());
        }
        Assert.Same(expected == "none" ? null : entities[expected[0]], group.GetSingleEntity());
    }

    [Fact]
    public void IteratingSurvivesDestroyingMembers()
    {
        var context = Ecs.NewContext();
        for (int i = 0; i < 5; i++)
            context.CreateEntity().AddPosition(i);
        var group = context.GetGroup(Ecs.AllOf(Ecs.Position));
        int seen = 0;
        // The first member visited destroys the other four, yet the loop still runs five times, so
        // it must not walk the live membership. The four destroyed entities are visited while
        // disabled.
        foreach (var e in group)
        {
            seen++;
            // Without the e.isEnabled test, a destroyed entity visited later would destroy the one
            // survivor, and the final count would be 0 instead of 1.
            foreach (var other in context.GetEntities())
                if (other.isEnabled && other != e && e.isEnabled)
                    other.Destroy();
        }
        Assert.Equal(5, seen);
        Assert.Equal(1, group.count);
    }

    [Fact]
    public void CopyIntoABufferEmptiesItFirstAndKeepsJoinOrder()
    {
        var context = Ecs.NewContext();
        var group = context.GetGroup(Ecs.AllOf(Ecs.Position));
        var a = context.CreateEntity().AddPosition(1);
        var b = context.CreateEntity().AddPosition(2);
        // The buffer starts with three stale entries, so appending to it would give b, b, b, a, b
        // instead of a, b.
        var buffer = new List<TestEntity> { b, b, b };
        Assert.Equal(new[] { a, b }, group.GetEntities(buffer));
    }

    [Fact]
    public void AListenerNeverHearsOfAComponentAnEarlierListenerTookOff()
    {
        var context = Ecs.NewContext();
        var first = context.GetGroup(Ecs.AllOf(Ecs.Position));
        var second = context.GetGroup(Ecs.AllOf(Ecs.Position, Ecs.Name));
        // This handler takes the position off while AddPosition is still delivering its report.
        // The removal runs nested inside the add, so the second group is told "removed 0", and the
        // outer "added" must then be dropped. A listener can therefore hear a removal without
        // having heard the matching add.
        first.OnEntityAdded += (_, e, _, _) => e.RemoveComponent(Ecs.Position);
        var heard = new List<string>();
        second.OnEntityAdded += (_, e, i, _) => heard.Add("added " + ((PositionComponent)e.GetComponent(Ecs.Position)).x);
        second.OnEntityRemoved += (_, _, i, _) => heard.Add("removed " + i);

        var entity = context.CreateEntity().AddName("n");
        entity.AddPosition(1);

        Assert.False(entity.HasComponent(Ecs.Position));
        Assert.Equal(0, second.count);
        Assert.Equal(new[] { "removed 0" }, heard);
    }

    [Fact]
    public void ALaterHandlerOfTheSameGroupDoesNotHearAStaleReport()
    {
        var context = Ecs.NewContext();
        var group = context.GetGroup(Ecs.AllOf(Ecs.Position));
        var heard = new List<string>();
        // Removing the component here raises the removal at once, so "removed" is logged before
        // this handler returns. The add is out of date by then and must not go on to the second
        // handler.
        group.OnEntityAdded += (_, e, _, _) => { heard.Add("first"); e.RemoveComponent(Ecs.Position); };
        group.OnEntityAdded += (_, e, _, _) => heard.Add("second " + e.GetComponent(Ecs.Position));
        group.OnEntityRemoved += (_, _, _, _) => heard.Add("removed");

        context.CreateEntity().AddPosition(1);

        Assert.Equal(new[] { "first", "removed" }, heard);
    }

    [Fact]
    public void HandlersMaySubscribeAndUnsubscribeWhileAReportIsDelivered()
    {
        var context = Ecs.NewContext();
        var group = context.GetGroup(Ecs.AllOf(Ecs.Position));
        var heard = new List<string>();
        GroupChanged<TestEntity>? late = (_, _, _, _) => heard.Add("late");
        // Declared before it is assigned, because the lambda refers to its own variable in order
        // to unsubscribe itself.
        GroupChanged<TestEntity>? self = null;
        // Changes to the subscriptions count from the next report on. The first add reaches self
        // and other, though late was subscribed during it; the second reaches other and late,
        // which now stands last.
        self = (_, _, _, _) => { heard.Add("self"); group.OnEntityAdded -= self; group.OnEntityAdded += late; };
        group.OnEntityAdded += self;
        group.OnEntityAdded += (_, _, _, _) => heard.Add("other");

        context.CreateEntity().AddPosition(1);
        context.CreateEntity().AddPosition(2);

        Assert.Equal(new[] { "self", "other", "other", "late" }, heard);
    }

    [Fact]
    public void AStaleReplacementIsNotReportedFurther()
    {
        var context = Ecs.NewContext();
        var first = context.GetGroup(Ecs.AllOf(Ecs.Position));
        var second = context.GetGroup(Ecs.AllOf(Ecs.Position, Ecs.Name));
        var entity = context.CreateEntity().AddName("n").AddPosition(1);
        // Attached after the position was added, so it first runs during the replacement below. By
        // removing the position there it makes the rest of the replacement stale for the second
        // group, whose log holds a single "removed 0" instead of the removed, added and updated
        // entries of an undisturbed replacement.
        first.OnEntityAdded += (_, e, _, _) => { if (e.HasComponent(Ecs.Position)) e.RemoveComponent(Ecs.Position); };
        var log = Ecs.Record(second);

        entity.ReplacePosition(2);

        Assert.Equal(new[] { "removed 0" }, log);
    }

    [Fact]
    public void RemovedComponentIsReadableByEveryListenerBeforeItIsPooled()
    {
        var context = Ecs.NewContext();
        var group = context.GetGroup(Ecs.AllOf(Ecs.Position));
        var values = new List<int>();
        group.OnEntityRemoved += (_, e, _, c) =>
        {
            e.AddPosition(99); // takes from the pool: must not get the object being removed
            // Read after the new position was added on purpose: had the pool handed out the object
            // being removed, its x would now be 99 instead of 5.
            values.Add(((PositionComponent)c).x);
        };
        group.OnEntityRemoved += (_, _, _, c) => values.Add(((PositionComponent)c).x);
        var entity = context.CreateEntity().AddPosition(5);
        entity.RemoveComponent(Ecs.Position);
        Assert.Equal(5, values[0]);
        // The component added from within the removal handler must outlast the removal that was
        // still under way.
        Assert.Equal(99, ((PositionComponent)entity.GetComponent(Ecs.Position)).x);
    }
}
