/*
 * Runs effects through creation, delay, activation, flight and removal on a headless host. The
 * constructor loads an edited copy of the shipped tables, initialises the data and effect managers
 * and registers the service, after which tests create effects by id. Step drives time: it writes a
 * new tick, executes the effect, delay, life-time and event systems, then steps the host by the
 * same 0.1 s. Contexts and managers are static and shared, so the constructor and Dispose both
 * install fresh contexts.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Platform.Core;
using Platform.Ecs;
using Tests.gamedb.data;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>Gameplay effects made from Effect rows through the effect service, stepped through their life headless.</summary>
public sealed class EffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Contexts _contexts;
    private readonly Systems _systems = new();
    private readonly EngineEffectService _service;
    private long _tick;

    /// <summary>
    /// The order matters: the texts must be set before the data manager initialises, and the effect
    /// manager comes after the data it looks its records up in.
    /// </summary>
    public EffectTests()
    {
        Contexts.sharedInstance = new Contexts();
        _contexts = Contexts.sharedInstance;
        var data = Singleton<DataManagerImpl>.instance!;
        data.GameDBJson = new global::Platform.Resources.TextAsset("GameDB", ShippedTexts.Edit(ShippedTexts.Game, t =>
        {
            // Four rows that differ in delay, time and parenting. The two tile effect configs are
            // pointed at different rows so that the preload test can tell from an id which
            // power-up contributed it.
            t["Effect"]!["TestDelayed"] = Row(t, 0.3f, 1f);
            t["Effect"]!["TestEndless"] = Row(t, 0f, -1f);
            t["Effect"]!["TestFollow"] = Row(t, 0f, 1f, unparented: false);
            t["Effect"]!["TestStays"] = Row(t, 0f, 1f, unparented: true);
            t["TileEffectConfig"]!["TileBombPowerUpEC"]!["matchedEffectId"] = "TestStays";
            t["TileEffectConfig"]!["TileDestroyLineFireEC"]!["matchedEffectId"] = "TestFollow";
        }));
        data.LogicDBJson = new global::Platform.Resources.TextAsset("LogicDB", ShippedTexts.Logic);
        data.Init(true);
        EffectManager.instance!.Init(true);
        _service = new EngineEffectService(_contexts);
        _contexts.game.ReplaceEffectService(_service);
        _systems.Add(EffectSystems.Build(_contexts));
        _systems.Add(new DelaySystem(_contexts));
        _systems.Add(new LifeTimeSystem(_contexts));
        _systems.Add(new GameEventSystems(_contexts));
    }

    /// <summary>
    /// Copies the shape of a shipped Effect row and overrides only these four fields, so the test
    /// rows stay complete when the table gains columns.
    /// </summary>
    private static JsonObject Row(JsonObject t, float delay, float time, bool unparented = true) =>
        ShippedTexts.RowLike(t, "Effect", ("delay", delay), ("time", time), ("unparented", unparented), ("resourcePath", EffectTemplates.BURST_PATH));

    /// <summary>
    /// Leaves empty contexts behind, so entities made here do not reach the next test through the
    /// static instance.
    /// </summary>
    public void Dispose()
    {
        Contexts.sharedInstance = new Contexts();
        _host.Dispose();
    }

    /// <summary>
    /// The tick is replaced before the systems run because they read the frame's time from it. The
    /// host gets the same 0.1 s, which keeps component updates and entity timers in step.
    /// </summary>
    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _contexts.gameState.ReplaceTick(++_tick, 0.1f);
            _systems.Execute();
            _host.Step(0.1f);
        }
    }

    /// <summary>
    /// With a delay of 0.3 s and a life of 1 s, the effect is still waiting after 2 steps and
    /// active after 5. It is alive after 12 steps, 1.2 s, and gone after 17, 1.7 s, which lies past
    /// 0.3 + 1 = 1.3 s. The gaps leave room for the frames the systems need to pass the work on.
    /// </summary>
    [Fact]
    public void An_effect_with_a_start_delay_activates_after_it_and_ends_its_life_time_later()
    {
        var effect = _service.CreateEffect("TestDelayed", new Vector3(1, 2, 0), null, true)!;
        var view = Assert.IsAssignableFrom<GameEffect>(effect.view.instance);
        Assert.False(view.Active);
        Step();
        Assert.False(effect.isActivated);
        Assert.True(effect.hasDelay);
        Step();
        Assert.False(effect.isActivated);
        Step(3);
        Assert.True(effect.isActivated, "active once its 0.3 s have passed");
        Assert.True(view.Active);
        Step(7);
        Assert.True(effect.isEnabled && effect.isActivated);
        Step(5);
        Assert.False(effect.isEnabled && !effect.isDestroyed, "finished and destroyed 1 s after it activated");
    }

    /// <summary>
    /// A time of -1 means no end, so no life time is added even after 3 s. Such an effect ends only
    /// when something else clears its activated flag, and that path must finish it as well.
    /// </summary>
    [Fact]
    public void An_effect_without_an_end_never_gets_a_life_time()
    {
        var effect = _service.CreateEffect("TestEndless", Vector3.Zero, null, false)!;
        Step(30);
        Assert.True(effect.isActivated);
        Assert.False(effect.hasLifeTime);
        Assert.False(effect.isFinished);
        effect.isActivated = false;
        Step();
        Assert.True(effect.isFinished || effect.isDestroyed, "removing Activated by other means finishes it too");
    }

    /// <summary>
    /// The tile moves after the effect exists and no step follows, so the change in X comes from
    /// the transform parent alone: 3 for the parented row, 0 for the other.
    /// </summary>
    [Theory]
    [InlineData("TestFollow", true)]
    [InlineData("TestStays", false)]
    public void A_parented_effect_follows_the_view_it_was_made_for(string id, bool follows)
    {
        var tile = new GameObject("tile").AddComponent<EngineViewController>();
        var effect = _service.CreateEffect(id, Vector3.Zero, tile, false)!;
        Step();
        tile.Position = new Vector3(3f, 0f, 0f);
        Assert.Equal(follows ? 3f : 0f, effect.view.instance.Position.X, 3);
    }

    [Fact]
    public void Effects_come_from_one_prototype_per_id_and_each_is_a_new_object()
    {
        var first = _service.CreateEffect("TestStays", Vector3.Zero, null, false)!;
        var second = _service.CreateEffect("TestStays", Vector3.Zero, null, false)!;
        Assert.NotSame(first.view.instance, second.view.instance);
        Assert.True(EffectManager.instance!.effectFactory!.IsCached("TestStays"));
        // An unknown id gives null instead of throwing, so callers have to check the result.
        Assert.Null(_service.CreateEffect("NoSuchEffect", Vector3.Zero, null, false));
    }

    /// <summary>
    /// Seven steps give both loads time to finish. Preload returns null for a cached record, and
    /// that must count as nothing to do rather than as a failed load, or the second round would log
    /// the warning.
    /// </summary>
    [Fact]
    public void A_preload_caches_each_effect_once_and_the_next_level_finds_them_kept_without_a_warning()
    {
        var factory = EffectManager.instance!.effectFactory!;
        var ids = new List<string> { "TestStays", "TestFollow" };
        using var log = global::Platform.Diagnostics.Log.Capture();
        EffectManager.instance.PreloadEffects(ids);
        Step(7);
        Assert.All(ids, id => Assert.True(factory.IsCached(id)));
        // The prototypes outlive the level: the next level's preload finds them and has nothing to load.
        EffectManager.instance.PreloadEffects(ids);
        Step(7);
        Assert.DoesNotContain(log.Messages(), m => m.Contains("Unable to get prefab load async data"));
        Assert.Null(factory.Preload(EffectManager.instance.GetEffectData("TestStays")!));
    }

    [Fact]
    public void An_asynchronous_load_puts_the_prototype_into_the_cache_once_and_announces_it()
    {
        var factory = EffectManager.instance!.effectFactory!;
        var record = EffectManager.instance.GetEffectData("TestDelayed")!;
        using var log = global::Platform.Diagnostics.Log.Capture();
        var announced = new List<string>();
        // The event is static, so the subscription is disposed with the test; a handler left
        // behind would go on hearing loads made by later tests.
        using var heard = Subscription.To<GameEffect, EffectData>(Engine.Current, h => EffectFactory.OnPrefabLoadedAsync += h,
            h => EffectFactory.OnPrefabLoadedAsync -= h, (_, data) => announced.Add(data.id));

        var load = factory.Preload(record)!;
        Assert.NotNull(load.request);
        Assert.Same(record, load.objectData);
        // Preload only prepares the load. The coroutine has to be started on the factory, and host
        // steps carry it to the point where the prototype is cached and announced.
        factory.StartCoroutine(factory.getPrefabAsyncCoroutine(load));
        Step(2);
        Assert.True(factory.IsCached("TestDelayed"));
        Assert.Contains(log.Messages(), m => m.Contains("] Prefab loaded async: "));
        Assert.Equal(new[] { "TestDelayed" }, announced);

        var cached = factory.getGameobjectFromCache("TestDelayed");
        // Adding the same id again is logged and ignored; the first prototype stays, so whatever
        // already refers to it remains valid.
        factory.AddToCache((GameEffect)load.request!.Asset!, record);
        Assert.Contains(log.Messages(), m => m.Contains("] Unable to get prefab: TestDelayed"));
        Assert.Same(cached, factory.getGameobjectFromCache("TestDelayed"));

        // A load that could not begin still returns an object, and only its request is null, so
        // that is what has to be checked.
        Assert.Null(factory.getPrefabAsync(record, "").request);
        Assert.Contains(log.Messages(), m => m.Contains("] Unable to load effect prefab."));
    }

    /// <summary>
    /// The object is inactive while the component is added and its time set. The 30 idle steps, 3
    /// s, are longer than the larger destroy time of 2 s, so a countdown that ignored the active
    /// state would show.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_trail_removes_itself_its_destroy_time_after_it_is_enabled(float destroyTime)
    {
        var trail = new GameObject("trail");
        trail.SetActive(false);
        trail.AddComponent<GameTrail>().destroyTime = destroyTime;
        for (int i = 0; i < 30; i++)
            _host.Step(0.1f);
        Assert.False(trail.IsDestroyed, "a trail not yet shown does not count down");

        trail.SetActive(true);
        // One step short of the end: 2 / 0.1 = 20, less 1 gives 19 steps during which the trail
        // must survive. For 0 the count is -1 and the loop does not run. The three steps after
        // that cover the moment of removal.
        int framesBefore = (int)MathF.Round(destroyTime / 0.1f) - 1;
        for (int i = 0; i < framesBefore; i++)
            _host.Step(0.1f);
        Assert.False(trail.IsDestroyed);
        for (int i = 0; i < 3; i++)
            _host.Step(0.1f);
        Assert.True(trail.IsDestroyed);
    }

    [Fact]
    public void A_burst_made_for_a_tile_takes_the_tiles_colour()
    {
        var tileView = new GameObject("tile").AddComponent<EngineViewController>();
        var tile = _contexts.game.CreateEntity();
        tile.AddTile("T", TileType.Normal, TileColor.Red, 0f, null!, null!);
        // Linking the view to its entity is what lets the service find the tile, and through it
        // the colour, from the view it is given.
        tileView.InitializeView(_contexts, tile);
        var effect = _service.CreateEffect("TestStays", Vector3.Zero, tileView, false)!;
        Assert.Same(tile, effect.effect.sourceEntity);
        var burst = (GameEffect)effect.view.instance;
        Assert.All(burst.tinted, r => Assert.Equal(StageArt.Of(TileColor.Red).R, r.Color.R));
    }

    /// <summary>
    /// The collected ids depend on the player's power-ups and on the tiles present, so both are set
    /// up first. The player belongs to a second data manager with its own copy of the tables.
    /// </summary>
    [Fact]
    public void The_preload_takes_the_unlocked_power_ups_tiles_and_the_match_praise_last()
    {
        var meta = new GameObject("meta").AddComponent<Vantor.Taliq.DataManagerImpl>();
        meta.GameDBJson = new global::Platform.Resources.TextAsset("GameDB", ShippedTexts.Game);
        meta.LogicDBJson = new global::Platform.Resources.TextAsset("LogicDB", ShippedTexts.Logic);
        meta.Init(false);
        var player = Vantor.Taliq.PlayerManager.instance!;
        player.Init(true);
        player.AddPowerUpToCurrentPlayer("ExplosivePowerUp", 1, false);
        player.AddPowerUpToCurrentPlayer("DestroyLinePowerUp", 1, false);
        // The unlocked power-up leads to TestStays and the locked one to TestFollow, through the
        // configs edited in the constructor; only the first may be collected.
        player.GetCurrentPlayerPowerUps()!.First(p => p.powerUpId == "ExplosivePowerUp").locked = false;
        player.GetCurrentPlayerPowerUps()!.First(p => p.powerUpId == "DestroyLinePowerUp").locked = true;
        _contexts.game.CreateEntity().AddTile("TileRed", TileType.Normal, TileColor.Red, 1f, null!, null!);

        var ids = _service.CollectEffectIds();
        Assert.Contains("TestStays", ids);
        Assert.DoesNotContain("TestFollow", ids);
        // The praise of the largest match first, as the match-effect check picks them.
        Assert.Equal(new[] { "MessageEffectCooktastic", "MessageEffectFlavourful", "MessageEffectRefreshing" }, ids.TakeLast(3));
    }
    /// <summary>Whether <paramref name="p"/> stands off the straight line from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static bool OffTheLine(Vector3 a, Vector3 b, Vector3 p) =>
        System.Math.Abs((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X)) / Vector3.Distance(a, b) > 0.2f;

    [Fact]
    public void A_destiny_effect_pops_in_flies_an_arc_with_a_trail_and_ends_in_its_burst()
    {
        var from = Vector3.Zero;
        var to = new Vector3(3, 4, 0);
        // The butterfly's flyer, given a flight of 0.4 s.
        var effect = _service.CreateDestinyEffect("EffectButterfly", from, to, 0.4f, 1f, null, false, 0f)!;
        var view = Assert.IsAssignableFrom<GameEffect>(effect.view.instance);
        var flight = view.GetComponent<Vantor.Taliq.MovableEffectController>()!;
        Assert.Equal(to, flight.destiny);
        Assert.True(flight.isStarted);
        Assert.NotNull(flight.trailGO);
        var model = flight.fbx!;
        Step();
        Assert.Equal("In", model.GetComponent<global::Platform.Animation.Animator>()!.CurrentStateName);
        // After 0.2 of 0.4 s the flight is at t = 0.5. The distance is 5, so the control point is
        // (2.5, 2.5), and the curve gives 0.25 · start + 0.5 · control + 0.25 · end = (1.25 +
        // 0.75, 1.25 + 1) = (2, 2.25).
        Step();
        // Half way along its arc: the control point stands half the distance right of and above the start.
        Assert.Equal(new Vector3(2f, 2.25f, 0f), view.Position);
        // Five steps make 0.5 s, past the 0.4 s flight. On arrival the model is hidden and the
        // burst object shown in its place.
        Step(3);
        Assert.True(flight.isFinished);
        Assert.Equal(to, view.Position);
        Assert.False(model.ActiveSelf);
        Assert.True(flight.destroyFX!.ActiveSelf);
    }

    [Fact]
    public void A_colour_trail_swings_across_to_its_target_in_its_colour()
    {
        var from = new Vector3(0, 2, 0);
        var to = new Vector3(2, -3, 0);
        var effect = _service.CreateDestroyColorEffect("EffectBosstrail", from, to, 1f, 1f, TileColor.Red, null, false, 0f)!;
        var view = Assert.IsAssignableFrom<GameEffect>(effect.view.instance);
        var flight = view.GetComponent<Vantor.Taliq.MovableCurveEffectController>()!;
        Assert.Equal((from, to, TileColor.Red), (flight.startingPosition, flight.targetPosition, flight.targetColor));
        var finished = false;
        var offTheLine = false;
        // Stops at the first finished frame and allows at most 8 steps. The deviation is gathered
        // over the whole flight, since the curve meets the straight line at both ends and a single
        // sample could miss the swing.
        for (int i = 0; i < 8 && !finished; i++)
        {
            Step();
            offTheLine |= OffTheLine(from, to, flight.objectToAnimate!.Position);
            finished = flight.IsFinished;
        }
        Assert.True(finished, "arrived within its time");
        Assert.True(offTheLine, "it swings to a side of the straight way");
        // Arrival is judged by distance, as the curve need not land exactly on the target.
        Assert.True(Vector3.Distance(to, flight.objectToAnimate!.Position) <= 0.1f);
        Assert.NotNull(flight.objectToAnimate.Find("Trail"));
        Assert.Equal(StageArt.Of(TileColor.Red).R, view.tinted[0].Color.R, 3);
    }
}
