/*
 * Compares the lookup classes, matchers and entity types of each context with the manifest. The
 * theories run once per context name and reach the classes by reflection through EcsManifest,
 * since each context has types of its own. The facts below them use the game, input and meta types
 * directly, to pin fixed indices, matcher caching, group sharing and the interfaces common to
 * several contexts.
 */
using System.Reflection;
using Platform.Ecs;

namespace Tests.ecs;

/// <summary>The generated lookups, matchers and entity members against the manifest, for every context.</summary>
public class LookupTests
{
    /// <summary>
    /// Feeds the theories through nameof. The property has the same name as the Contexts type, but
    /// in new Contexts() the compiler looks for a type, so the two do not collide.
    /// </summary>
    public static IEnumerable<object[]> Contexts => EcsManifest.ContextNames();

    [Theory]
    [InlineData("Game", 420, 183, 156, 73, 8, 24)]
    [InlineData("GameState", 50, 33, 11, 6, 0, 19)]
    [InlineData("Input", 10, 7, 2, 1, 0, 0)]
    [InlineData("MetaGame", 48, 34, 14, 0, 0, 1)]
    public void ManifestCountsPerContext(string context, int total, int data, int flags, int listeners, int reserved, int unique)
    {
        var components = EcsManifest.Context(context).components;
        // Each index must equal its position in the list, which rules out gaps, duplicates and a
        // wrong order in one check.
        Assert.Equal(Enumerable.Range(0, total), components.Select(c => c.index));
        Assert.Equal(data, components.Count(c => c.kind == "data"));
        Assert.Equal(flags, components.Count(c => c.kind == "flag"));
        Assert.Equal(listeners, components.Count(c => c.kind == "listener"));
        Assert.Equal(reserved, components.Count(c => c.kind == "reserved"));
        Assert.Equal(unique, components.Count(c => c.unique));
    }

    [Theory]
    [MemberData(nameof(Contexts))]
    public void LookupHoldsEveryIndexNameAndClass(string context)
    {
        var lookup = EcsManifest.Lookup(context);
        var components = EcsManifest.Context(context).components;
        var names = (string[])lookup.GetField("componentNames")!.GetValue(null)!;
        var types = (Type?[])lookup.GetField("componentTypes")!.GetValue(null)!;

        Assert.Equal(components.Count, (int)lookup.GetField("TotalComponents")!.GetValue(null)!);
        Assert.Equal(components.Count, names.Length);
        Assert.Equal(components.Count, types.Length);
        foreach (var c in components)
        {
            Assert.Equal(c.index, (int)lookup.GetField(c.name)!.GetValue(null)!);
            Assert.Equal(c.name, names[c.index]);
            // A reserved entry has no class: both sides are then null, and the comparison still
            // holds.
            Assert.Equal(c.className, types[c.index]?.FullName);
        }
    }

    [Theory]
    [MemberData(nameof(Contexts))]
    public void EveryKindWithAClassHasItsCachedMatcherOverItsIndex(string context)
    {
        var matcherClass = EcsManifest.Matcher(context);
        var names = EcsManifest.Lookup(context).GetField("componentNames")!.GetValue(null);
        foreach (var c in EcsManifest.Context(context).components)
        {
            var property = matcherClass.GetProperty(c.name, BindingFlags.Public | BindingFlags.Static);
            // Reserved entries keep their index but have no component class, so no matcher may
            // exist for them.
            if (c.kind == "reserved")
            {
                Assert.Null(property);
                continue;
            }
            Assert.NotNull(property);
            // The matcher's type depends on the context, so its members are reached through
            // dynamic.
            dynamic first = property!.GetValue(null)!;
            // Reading the property twice must give the same object; a getter that built a new
            // matcher each time would fail here.
            Assert.Same(first, property.GetValue(null));
            Assert.Equal(new[] { c.index }, (int[])first.allOfIndices);
            Assert.Empty((int[])first.anyOfIndices);
            Assert.Empty((int[])first.noneOfIndices);
            Assert.Same(names, (string[])first.componentNames);
        }
    }

    [Theory]
    [MemberData(nameof(Contexts))]
    public void EntityHasTheMembersOfEachKind(string context)
    {
        var entity = EcsManifest.Entity(context);
        foreach (var c in EcsManifest.Context(context).components.Where(c => c.kind != "reserved"))
        {
            // Lowers only the first letter, so "Position" becomes "position".
            var stem = char.ToLowerInvariant(c.name[0]) + c.name[1..];
            if (c.kind == "flag")
            {
                var flag = entity.GetProperty(c.FlagPrefix + c.name);
                // The flag property must exist exactly when the manifest asks for accessors; a
                // missing one and a surplus one both fail.
                Assert.True(c.accessors == (flag != null), context + "." + c.name);
                // A custom prefix such as "was" or "can" replaces "is", so the property with the
                // usual prefix must not exist beside it.
                if (c.prefix != null)
                    Assert.Null(entity.GetProperty("is" + c.name));
                continue;
            }
            Assert.NotNull(entity.GetProperty(stem));
            Assert.NotNull(entity.GetProperty("has" + c.name));
            // Listener components have a second Add overload that takes a single listener in a
            // parameter called value. It is filtered out, because Single requires exactly one
            // match.
            var add = entity.GetMethods().Single(m => m.Name == "Add" + c.name && m.GetParameters().FirstOrDefault()?.Name != "value");
            // Parameter names derive from the fields, for example playerId becomes newPlayerId,
            // and must come in the same order.
            Assert.Equal(c.Fields.Select(f => "new" + char.ToUpperInvariant(f.name[0]) + f.name[1..]), add.GetParameters().Select(p => p.Name));
        }
    }

    [Theory]
    [MemberData(nameof(Contexts))]
    public void IndicesFollowTheClassNamesWithinEachNamespaceBlock(string context)
    {
        // A reserved name counts as the gameplay class it would have been.
        var names = EcsManifest.Context(context).components.Select(c => c.className ?? "Vantor.Korv." + c.name).ToList();
        // Cuts off the last part of the name: "Vantor.Korv.AimComponent" gives "Vantor.Korv", and
        // a name without a dot gives an empty string.
        string Namespace(string name) => name.Contains('.') ? name[..name.LastIndexOf('.')] : "";
        var start = 0;
        // Runs one step past the last name, so that the final block is closed and checked as well.
        for (var i = 1; i <= names.Count; i++)
        {
            if (i < names.Count && Namespace(names[i]) == Namespace(names[start]))
                continue;
            var block = names.GetRange(start, i - start);
            Assert.Equal(block.OrderBy(n => n, StringComparer.OrdinalIgnoreCase), block);
            start = i;
        }
    }

    [Fact]
    public void ReservedGameIndicesKeepTheirPlace()
    {
        // The indices are written out as numbers on purpose: if an entry were dropped and the
        // later ones moved up, these lines would fail.
        Assert.Equal("AICellVisited", GameComponentsLookup.componentNames[32]);
        Assert.Equal(35, GameComponentsLookup.Aim);
        Assert.Equal(36, GameComponentsLookup.AimHelper);
        Assert.Equal(44, GameMatcher.AlmostThereShowed.allOfIndices.Single());
        Assert.Null(GameComponentsLookup.componentTypes[43]);

        var entity = new Contexts().game.CreateEntity();
        // A reserved index can still be asked for on an entity and simply reports false.
        Assert.False(entity.HasComponent(GameComponentsLookup.AITileVisited));
    }

    [Fact]
    public void MatcherTextShowsTheComponentName()
    {
        Assert.Contains("Position", GameMatcher.Position.ToString());
        Assert.DoesNotContain("248", GameMatcher.Position.ToString());
    }

    [Fact]
    public void MatcherIsTheSameObjectAfterTheContextIsReset()
    {
        var contexts = new Contexts();
        var before = GameMatcher.Tile;
        contexts.game.CreateEntity().AddTile("t", Vantor.Korv.TileType.Normal, Vantor.Korv.TileColor.Red, 1f, null, null);
        contexts.game.Reset();
        Assert.Same(before, GameMatcher.Tile);
    }

    [Fact]
    public void CombinedMatchersAreNewButEqualMatchersShareGroups()
    {
        var game = new Contexts().game;
        var first = GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.Position);
        var second = GameMatcher.AllOf(GameMatcher.Position, GameMatcher.Tile);

        Assert.NotSame(first, second);
        // The indices were given in opposite orders, yet both matchers list them in the same
        // order.
        Assert.Equal(first.allOfIndices, second.allOfIndices);
        // Groups are found by matcher equality and not by object identity, so two separately built
        // matchers lead to one group.
        Assert.Same(game.GetGroup(first), game.GetGroup(second));
        Assert.Same(game.GetGroup(GameMatcher.Tile), game.GetGroup(GameMatcher.AllOf(GameComponentsLookup.Tile)));
    }

    [Fact]
    public void ComponentEntityInterfacesJoinTheContextsThatShareAClass()
    {
        // Reflection promises no order for interfaces, so they are sorted before the comparison.
        Assert.Equal(new[] { typeof(IActivatedEntity), typeof(IConsumedEntity), typeof(IDelayEntity), typeof(IDestroyedEntity),
                typeof(IFinishedEntity), typeof(IGameModeStartEntity), typeof(ILifeTimeEntity) },
            typeof(GameEntity).GetInterfaces().Where(i => i.Name.EndsWith("Entity")).OrderBy(i => i.Name, StringComparer.Ordinal));
        Assert.Equal(new[] { typeof(IMetaGameModeStartEntity) }, typeof(MetaGameEntity).GetInterfaces().Where(i => i.Name.EndsWith("Entity")));

        var contexts = new Contexts();
        // Both variables have the interface type, so the same AddDelay call works for either
        // context. The component still lands at a different index in each: 143 for game and 2 for
        // input.
        IDelayEntity game = contexts.game.CreateEntity(), input = contexts.input.CreateEntity();
        game.AddDelay(1f);
        input.AddDelay(2f);
        Assert.True(((Entity)game).HasComponent(143));
        Assert.True(((Entity)input).HasComponent(2));
    }
}
