/*
 * Tests how a falling tile that touches a collector is taken, without a scene or physics.
 * Collisions are written straight onto tile entities, and one Execute runs the collector system
 * and then the collect system over them. Results are read as entities: the collect record, the
 * destroy request, the collector's animation and the level statistics. The last two tests concern
 * something else, the loading of resource paths that come from data.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>The collector rules of falling tiles, on fresh contexts with the collector and collect systems only.</summary>
public sealed class TileCollectorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts = new();
    private readonly Systems _systems = new();

    public TileCollectorTests()
    {
        Contexts.sharedInstance = _contexts;
        // The statistics must exist beforehand, as a perfect collect adds to them; starting from
        // zero lets a test read the total directly.
        _contexts.gameState.ReplaceStats(0, 0, 0, 0, 0, "", "", "", 0, new(), new(), false, 0);
        // The collector system is added first so that the collect it produces is handled within
        // the same Execute.
        _systems.Add(new TileCollectorSystem(_contexts));
        _systems.Add(new TileCollectSystem(_contexts));
    }

    public void Dispose()
    {
        Contexts.sharedInstance = new Contexts();
        _host.Dispose();
    }

    /// <summary>
    /// With animation false the collector's settings are null, which is the case the collect has to
    /// get through without playing anything.
    /// </summary>
    private GameEntity Collector(TileType[] defaultTypes, TileColor[] defaultColors, TileType[] doubleTypes, TileColor[] doubleColors, bool animation = true)
    {
        var collector = _contexts.game.CreateEntity();
        collector.isStageElement = true;
        collector.AddTileCollectorData(defaultTypes.ToList(), defaultColors.ToList(), doubleTypes.ToList(), doubleColors.ToList(), 0, false,
            animation ? new TileCollectorAnimationData { collectAnimationId = "collect", doubleCollectAnimationId = "collectdouble" } : null!, "", "C");
        return collector;
    }

    private GameEntity FallingTile(TileColor color)
    {
        var tile = _contexts.game.CreateEntity();
        tile.AddTile("T", TileType.Normal, color, 0f, null!, null!);
        tile.isStageElement = true;
        return tile;
    }

    private List<GameEntity> Collects() => _contexts.game.GetGroup(GameMatcher.TileCollect).GetEntities().ToList();

    /// <summary>
    /// The tile is Normal and Red. In the first row both double lists match, so the collect is
    /// perfect; in the second, Blue does not, and the Any entries take it as an ordinary one. The
    /// last two rows show that naming the tile's own type or colour in a default list is not enough
    /// to have it taken.
    /// </summary>
    public static TheoryData<TileType[], TileColor[], TileType[], TileColor[], bool?, string?> Cases => new()
    {
        // default types, default colours, double types, double colours -> perfect (null: not taken), animation
        { new[] { TileType.Any }, new[] { TileColor.Any }, new[] { TileType.Normal }, new[] { TileColor.Red }, true, "collectdouble" },
        { new[] { TileType.Any }, new[] { TileColor.Any }, new[] { TileType.Normal }, new[] { TileColor.Blue }, false, "collect" },
        { new[] { TileType.Normal }, new[] { TileColor.Any }, new TileType[0], new TileColor[0], null, null },
        { new[] { TileType.Any }, new[] { TileColor.Red }, new[] { TileType.Normal }, new[] { TileColor.Blue }, null, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_red_tile_touching_a_collector_is_taken_by_its_lists(TileType[] dt, TileColor[] dc, TileType[] xt, TileColor[] xc, bool? perfect, string? animation)
    {
        var collector = Collector(dt, dc, xt, xc);
        var tile = FallingTile(TileColor.Red);
        tile.AddCollision(collector, default, default, 1, false);
        _systems.Execute();

        // The collision is used up even when the collector refuses the tile, so it cannot be
        // judged again on the next run.
        Assert.False(tile.hasCollision);
        if (perfect is null)
        {
            Assert.Empty(Collects());
            Assert.False(tile.isCollected);
            return;
        }
        var collect = Assert.Single(Collects());
        Assert.Equal(perfect, collect.tileCollect.perfectCollect);
        Assert.True(tile.isCollected);
        Assert.Equal(animation, collector.animation.animation);
        // Only a perfect collect raises this total; an ordinary one leaves it at zero.
        Assert.Equal(perfect == true ? 1f : 0f, _contexts.gameState.stats.totalBubblesCauldron);
        // The tile is not removed directly: a destroy request names it, with the destroy effect
        // switched off.
        Assert.Single(_contexts.game.GetGroup(GameMatcher.TileDestroy).GetEntities(), d => d.tileDestroy.tileEntity == tile && !d.tileDestroy.withEffect);
    }

    [Fact]
    public void A_tile_touching_a_collector_again_is_counted_once()
    {
        var collector = Collector(new[] { TileType.Any }, new[] { TileColor.Any }, new TileType[0], new TileColor[0]);
        var tile = FallingTile(TileColor.Green);
        for (int i = 0; i < 3; i++)
        {
            // The previous run removed the collision, so it is put back to imitate further
            // contacts. The tile's collected mark is what keeps the later two from counting.
            tile.ReplaceCollision(collector, default, default, i, false);
            _systems.Execute();
            Assert.False(tile.hasCollision);
        }
        Assert.Single(Collects());
    }

    [Fact]
    public void A_collector_without_animation_settings_collects_without_an_animation()
    {
        var collector = Collector(new[] { TileType.Any }, new[] { TileColor.Any }, new[] { TileType.Normal }, new[] { TileColor.Red }, animation: false);
        var tile = FallingTile(TileColor.Red);
        tile.AddCollision(collector, default, default, 1, false);
        _systems.Execute();
        Assert.True(tile.isCollected);
        Assert.False(collector.hasAnimation);
    }

    /// <summary>
    /// Parent segments, a rooted path and backslashes are refused, and so is a single-dot segment,
    /// although that path would still resolve inside the folder.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("Stages\\..\\..\\secret")]
    [InlineData("Stages/./StageBase")]
    public void A_resource_path_from_data_outside_the_content_root_is_refused(string path)
    {
        using var log = Log.Capture();
        // The refusal gives null and an error in the log, not an exception, so callers have to
        // handle null.
        Assert.Null(DataResources.Load<GameObject>(path, "StageFactory"));
        Assert.True(log.Contains("Refused resource path", LogLevel.Error));
    }

    [Fact]
    public void A_plain_resource_path_from_data_loads()
    {
        // The templates have to be registered with this host's resources first, or the base path
        // would lead to nothing.
        StageTemplates.Register(_host.Engine.Resources);
        Assert.NotNull(DataResources.Load<GameStage>(StageTemplates.BASE_PATH, "StageFactory"));
    }
}
