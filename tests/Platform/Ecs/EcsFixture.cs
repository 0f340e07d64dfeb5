/*
 * Gives the Ecs tests a small set of components, an entity type and short helpers. The helpers get
 * a component from CreateComponent, fill it and put it on the entity, and the adding and replacing
 * ones return the entity so that calls can be chained. Slot numbers, Names and Total describe the
 * same layout and must change together.
 */
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public sealed class TestEntity : Entity
{
}

public sealed class PositionComponent : IComponent
{
    public int x;
}

public sealed class NameComponent : IComponent
{
    public string value = "";
}

public sealed class FlagComponent : IComponent
{
}

/// <summary>A small context: 0 Position, 1 Name, 2 Flag, 3 Other, 4 reserved (name only, no class).</summary>
public static class Ecs
{
    /// <summary>
    /// The number is both the component's slot on the entity and its place in Names.
    /// </summary>
    public const int Position = 0;
    public const int Name = 1;
    public const int Flag = 2;
    public const int Other = 3;
    /// <summary>
    /// Includes the reserved slot; a context refuses a name list of any other length.
    /// </summary>
    public const int Total = 5;

    public static readonly string[] Names = { "Position", "Name", "Flag", "Other", "Reserved" };

    /// <summary>
    /// Types are given for slots 0 to 2 only. SafeHolderCount makes a repeated Retain or an
    /// unmatched Release by an owner throw.
    /// </summary>
    public static Context<TestEntity> NewContext(int startIndex = 0) =>
        new(Total, startIndex, new ContextInfo("Test", Names, new[] { typeof(PositionComponent), typeof(NameComponent), typeof(FlagComponent) }),
            e => new SafeHolderCount(e));

    public static IAllOfMatcher<TestEntity> AllOf(params int[] indices)
    {
        var matcher = Matcher<TestEntity>.AllOf(indices);
        matcher.componentNames = Names;
        return matcher;
    }

    public static PositionComponent Pos(this TestEntity e, int x)
    {
        var c = e.CreateComponent<PositionComponent>(Position);
        // Always set, because a component taken from the pool still carries its old value.
        c.x = x;
        return c;
    }

    public static TestEntity AddPosition(this TestEntity e, int x)
    {
        e.AddComponent(Position, e.Pos(x));
        return e;
    }

    public static TestEntity ReplacePosition(this TestEntity e, int x)
    {
        // Also works on an entity without a Position: the replace then adds it.
        e.ReplaceComponent(Position, e.Pos(x));
        return e;
    }

    public static TestEntity AddName(this TestEntity e, string name)
    {
        var c = e.CreateComponent<NameComponent>(Name);
        c.value = name;
        e.AddComponent(Name, c);
        return e;
    }

    public static TestEntity ReplaceName(this TestEntity e, string name)
    {
        var c = e.CreateComponent<NameComponent>(Name);
        c.value = name;
        e.ReplaceComponent(Name, c);
        return e;
    }

    /// <summary>Writes every report of a group as "added 0", "removed 0", "updated 0" into a list.</summary>
    public static List<string> Record(IGroup<TestEntity> group)
    {
        // The returned list stays live: the handlers go on adding to it, in the order the group
        // reports.
        var log = new List<string>();
        group.OnEntityAdded += (_, e, i, _) => log.Add("added " + i);
        group.OnEntityRemoved += (_, e, i, _) => log.Add("removed " + i);
        group.OnEntityUpdated += (_, e, i, _, _) => log.Add("updated " + i);
        return log;
    }
}
