/*
 * Supplies the entity world that the ECS benchmarks share. The constructor builds a context, ten
 * groups whose matchers all involve Position, and two collectors over two of those groups. Adding
 * or removing Position on an entity therefore has every group to consider. CreateAll fills the
 * world and empties the collectors, so a measurement does not start with the entities gathered
 * while filling.
 */
using Platform.Ecs;

namespace Bench;

public sealed class BenchEntity : Entity
{
}

public sealed class BenchPosition : IComponent
{
    public float x;
    public float y;
}

public sealed class BenchFlag : IComponent
{
}

/// <summary>A context of 40 component kinds with ten groups that all watch index 0 and two collectors on them.</summary>
public sealed class EcsBenchWorld
{
    public const int Entities = 100_000;
    public const int Position = 0;
    private const int Total = 40;

    public EcsBenchWorld()
    {
        var names = Enumerable.Range(0, Total).Select(i => "C" + i).ToArray();
        Context = new Context<BenchEntity>(Total, 0, new ContextInfo("Bench", names, Array.Empty<Type>()),
            e => new SafeHolderCount(e));
        // An entity holding only Position matches seven of these ten; the matchers that also
        // require 1, 10, or one of 8 and 9 leave it out.
        var matchers = new IMatcher<BenchEntity>[]
        {
            Matcher<BenchEntity>.AllOf(Position),
            Matcher<BenchEntity>.AllOf(Position, 1),
            Matcher<BenchEntity>.AllOf(Position).NoneOf(2),
            Matcher<BenchEntity>.AllOf(Position).NoneOf(3, 4),
            Matcher<BenchEntity>.AnyOf(Position, 5),
            Matcher<BenchEntity>.AnyOf(Position, 6).NoneOf(7),
            Matcher<BenchEntity>.AllOf(Position).AnyOf(8, 9),
            Matcher<BenchEntity>.AllOf(Position, 10),
            Matcher<BenchEntity>.AllOf(Position).NoneOf(11),
            Matcher<BenchEntity>.AnyOf(Position, 12, 13),
        };
        Groups = matchers.Select(m => Context.GetGroup(m)).ToArray();
        Collectors = new[]
        {
            new Collector<BenchEntity>(Groups[0], GroupEvent.Added),
            new Collector<BenchEntity>(Groups[2], GroupEvent.AddedOrRemoved),
        };
        Watched = Groups[0];
    }

    public Context<BenchEntity> Context { get; }

    public IGroup<BenchEntity>[] Groups { get; }

    public Collector<BenchEntity>[] Collectors { get; }

    /// <summary>
    /// The plain Position group, so its count is the number of entities that hold a Position.
    /// </summary>
    public IGroup<BenchEntity> Watched { get; }

    public BenchEntity[] CreateAll(bool withPosition)
    {
        var entities = new BenchEntity[Entities];
        for (int i = 0; i < entities.Length; i++)
        {
            entities[i] = Context.CreateEntity();
            if (withPosition)
                AddPosition(entities[i], i);
        }
        ClearCollectors();
        return entities;
    }

    /// <summary>
    /// Fills the component before attaching it, so groups and collectors are notified with its
    /// values already in place.
    /// </summary>
    public static void AddPosition(BenchEntity e, float x)
    {
        var c = e.CreateComponent<BenchPosition>(Position);
        c.x = x;
        c.y = 1;
        e.AddComponent(Position, c);
    }

    /// <summary>
    /// Hands over a component through ReplaceComponent instead of writing to the attached one,
    /// because a plain field write would notify no group.
    /// </summary>
    public static void ReplacePosition(BenchEntity e, float x)
    {
        var c = e.CreateComponent<BenchPosition>(Position);
        c.x = x;
        c.y = 2;
        e.ReplaceComponent(Position, c);
    }

    public void ClearCollectors()
    {
        foreach (var collector in Collectors)
            collector.ClearCollectedEntities();
    }
}
