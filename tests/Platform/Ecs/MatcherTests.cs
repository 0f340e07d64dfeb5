/*
 * Checks which entities a matcher accepts, when two matchers are equal and how they print.
 * Matchers are built either straight from indices or through the Ecs helper, whose matchers print
 * component names. Indices come out sorted and without repeats, and the equality and text tests
 * depend on that.
 */
using Platform.Ecs;

namespace Tests.Platform.Ecs;

public class MatcherTests
{
    /// <summary>
    /// AllOf needs both 0 and 1, AnyOf needs one of 3 and 4, and NoneOf refuses 2. So { 0, 1, 3 }
    /// passes "all+any", while adding 2 fails "all+any+none".
    /// </summary>
    public static TheoryData<string, int[], bool> Cases => new()
    {
        // matcher, components held, matches
        { "all", new[] { 0, 1 }, true },
        { "all", new[] { 0 }, false },
        { "all+any", new[] { 0, 1 }, false },
        { "all+any", new[] { 0, 1, 3 }, true },
        { "all+any+none", new[] { 0, 1, 3, 2 }, false },
        { "any", new[] { 3 }, true },
        { "any", Array.Empty<int>(), false },
        { "empty", Array.Empty<int>(), true },
    };

    /// <summary>
    /// The kind "empty" falls to the last arm: with no condition to fail, it matches an entity that
    /// holds nothing.
    /// </summary>
    private static IMatcher<TestEntity> Build(string kind) => kind switch
    {
        "all" => Matcher<TestEntity>.AllOf(0, 1),
        "all+any" => Matcher<TestEntity>.AllOf(0, 1).AnyOf(3, 4),
        "all+any+none" => Matcher<TestEntity>.AllOf(0, 1).AnyOf(3, 4).NoneOf(2),
        "any" => Matcher<TestEntity>.AnyOf(3, 4),
        _ => Matcher<TestEntity>.AllOf(Array.Empty<int>()),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Matches(string kind, int[] held, bool expected)
    {
        var e = Ecs.NewContext().CreateEntity();
        foreach (int index in held)
            e.AddComponent(index, new FlagComponent());
        Assert.Equal(expected, Build(kind).Matches(e));
    }

    [Fact]
    public void EqualityIgnoresOrderRepeatsAndNames()
    {
        var a = Matcher<TestEntity>.AllOf(1, 0, 1);
        var b = Ecs.AllOf(0, 1);
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // The same indices under another condition make a different matcher.
        Assert.NotEqual<IMatcher<TestEntity>>(a, Matcher<TestEntity>.AnyOf(0, 1));
        Assert.NotEqual<IMatcher<TestEntity>>(a, a.NoneOf(2));
        Assert.Equal(new[] { 0, 1 }, a.allOfIndices);
    }

    [Fact]
    public void ExtendingLeavesTheOriginalUntouched()
    {
        var prepared = Ecs.AllOf(Ecs.Position);
        // Extending must return a new matcher, since a prepared one may be shared.
        var narrowed = prepared.AnyOf(Ecs.Name).NoneOf(Ecs.Flag);
        Assert.Empty(prepared.noneOfIndices);
        Assert.Empty(prepared.anyOfIndices);
        Assert.Equal(new[] { Ecs.Position, Ecs.Name, Ecs.Flag }, narrowed.indices);
        Assert.Equal("AllOf(Position).AnyOf(Name).NoneOf(Flag)", narrowed.ToString());
    }

    [Fact]
    public void CombiningMatchersJoinsTheirIndicesAndKeepsNames()
    {
        // Given as Name, Position but printed by index order, with the names carried over from the
        // parts.
        var combined = Matcher<TestEntity>.AllOf(Ecs.AllOf(Ecs.Name), Ecs.AllOf(Ecs.Position));
        Assert.Equal(new[] { Ecs.Position, Ecs.Name }, combined.allOfIndices);
        Assert.Equal("AllOf(Position, Name)", combined.ToString());
        Assert.Equal("AnyOf(Flag, Other)", Matcher<TestEntity>.AnyOf(Ecs.AllOf(Ecs.Other), Ecs.AllOf(Ecs.Flag)).ToString());
        Assert.Equal("AllOf(0, 4)", Matcher<TestEntity>.AllOf(4, 0).ToString());
    }
}
