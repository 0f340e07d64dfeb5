/*
 * Plays the zone fixture levels and checks that the right collector zone is built and how it moves
 * on. Open loads a fixture, can change its goal amount, waits for the first WaitForMove phase and
 * returns the single zone. Step then plays one goal step effect to its end without a tile, which
 * lets most tests count steps exactly. The slider test sends a goal update instead, and the last
 * two tests drop real tiles to cover the whole path from pot to goal.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>
/// The zone fixture levels in the level scene, headless: each level's recipe and collect goal choose its
/// collector zone, and each goal step (the end of a collected tile's step effect) moves the zone on.
/// </summary>
public sealed class ZoneSceneTests : IDisposable
{
    /// <summary>
    /// Open fills this in and has to come first in a test, because Dispose uses it without a null
    /// check.
    /// </summary>
    private HeadlessHost _host = null!;

    public void Dispose() => _host.Dispose();

    private static GameContext Game => Contexts.sharedInstance.game;

    private T Open<T>(string kind, int goal = 8) where T : GameStageTileCollectorZone
    {
        // The goal is changed by replacing exact text, so the fixture must spell it as "amount":8
        // with no space. With the default goal of 8 the text stays as it is.
        _host = LevelSceneRun.OpenFixture("Zone" + kind + "Level.json", text => text.Replace("\"amount\":8", "\"amount\":" + goal));
        Assert.True(_host.StepUntil(() => PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "WaitForMove", 600));
        return Assert.IsAssignableFrom<T>(Assert.Single(GameObject.FindObjectsOfType<GameStageTileCollectorZone>()));
    }

    private static GameEntity Goal => Assert.Single(Game.GetGroup(GameMatcher.WinCondition).GetEntities());

    /// <summary>One goal step: the collect goal's step effect, played and ended.</summary>
    private void Step()
    {
        // The effect is created directly, so the zone moves on although no tile was collected.
        var effect = EffectSystems.Service(Game)!.CreateEffect("WCCollectStep", Vector3.Zero, null, false)!;
        Assert.True(effect.isWinConditionEffect);
        Assert.True(_host.StepUntil(() => !effect.isEnabled, 120), "the step effect never ended");
        // One more frame after the effect has ended lets the zone's reaction be seen.
        _host.Step();
    }

    [Theory]
    [InlineData("Assembly", typeof(GameStageTileCollectorZoneAssembly))]
    [InlineData("AssemblyState", typeof(GameStageTileCollectorZoneAssemblyState))]
    [InlineData("BBq", typeof(GameStageTileCollectorZoneAssemblyStateBBq))]
    [InlineData("Sushi", typeof(GameStageTileCollectorZoneAssemblyStateSushi))]
    [InlineData("Checkpoints", typeof(GameStageTileCollectorZoneCheckpoints))]
    [InlineData("Slider", typeof(GameStageTileCollectorZoneSlider))]
    [InlineData("SinglePot", typeof(GameStageTileCollectorZoneSinglePot))]
    public void Each_zone_level_gets_the_zone_its_recipe_names_for_its_goal(string kind, Type zoneKind)
    {
        var zone = Open<GameStageTileCollectorZone>(kind);
        Assert.IsType(zoneKind, zone);
        var holder = zone.Transform;
        // The climb ends at the zone holder or at the root; at the root the name check below
        // fails, so a zone placed elsewhere is noticed.
        while (holder.Parent != null && holder.GameObject.Name != StageFactory.ZONE_NAME)
            holder = holder.Parent;
        Assert.Equal(StageFactory.ZONE_NAME, holder.GameObject.Name);
        Assert.Equal(WinConditionType.CollectTiles, Goal.winCondition.type);
        Assert.Equal(8f, zone.MaxAmount);
    }

    [Theory]
    [InlineData("AssemblyState", 5)]
    [InlineData("BBq", 4)]
    [InlineData("Sushi", 6)]
    public void An_assembly_state_zone_shows_one_look_more_per_step_and_the_last_exactly_at_the_goal(string kind, int looks)
    {
        // The goal equals the number of looks, so one step is worth one look: with 5 looks, step 3
        // gives blend value 3 and three looks shown.
        var zone = Open<GameStageTileCollectorZoneAssemblyState>(kind, goal: looks);
        var animator = zone.animator!;
        Assert.Equal(0, animator.Shown);
        for (int i = 1; i <= looks; i++)
        {
            Step();
            Assert.Equal(i, zone.currentBlendValue, 3);
            Assert.Equal(i, animator.Shown);
        }
        // The zone's own value and the animator parameter named by its trigger have to agree at
        // the end.
        Assert.Equal((float)looks, animator.GetFloat(zone.blendTrigger));
    }

    [Fact]
    public void A_checkpoints_zone_plays_main_on_reaching_a_checkpoint_and_fill_within_one()
    {
        var zone = Open<GameStageTileCollectorZoneCheckpoints>("Checkpoints", goal: 4);
        var animator = (ZoneAnimator)zone.animator!;
        var seen = new List<(float, string, int)>();
        // With a goal of 4 a step is a quarter. The checkpoints lie at 0.5 and 1, so steps two and
        // four play "half" and "done" and raise the shown count, while steps one and three only
        // play "fill".
        for (int i = 0; i < 4; i++)
        {
            Step();
            seen.Add((zone.Progress, animator.LastTrigger, animator.Shown));
        }
        Assert.Equal(new[] { (0.25f, "fill", 0), (0.5f, "half", 1), (0.75f, "fill", 1), (1f, "done", 2) }, seen);
    }

    [Fact]
    public void An_assembly_zone_follows_the_progress_and_swaps_to_the_finished_dish_at_the_last_step()
    {
        var zone = Open<GameStageTileCollectorZoneAssembly>("Assembly", goal: 4);
        for (int i = 1; i <= 4; i++)
        {
            // The dishes are checked before each step, so the unfinished one must still be visible
            // after three of four steps; the swap belongs to the fourth alone.
            Assert.True(zone.initialGO!.ActiveSelf);
            Assert.False(zone.finishedGO!.ActiveSelf);
            Step();
            Assert.Equal(i / 4f, zone.material!.GetFloat(GameStageTileCollectorZoneAssembly.SHADER_FACTOR_NAME), 3);
        }
        Assert.False(zone.initialGO!.ActiveSelf);
        Assert.True(zone.finishedGO!.ActiveSelf);
        // A step beyond the goal must leave the progress at 1 instead of 5/4.
        Step();
        Assert.Equal(1f, zone.Progress);
    }

    [Fact]
    public void A_restarted_level_starts_its_dish_again_and_the_dish_still_hears_the_goal()
    {
        var zone = Open<GameStageTileCollectorZoneAssembly>("Assembly", goal: 4);
        Step();
        Step();
        Assert.Equal(0.5f, zone.Progress, 3);

        // The restart comes at half progress, so a value that was not reset would show.
        GameObject.FindObjectOfType<GameplayGameMode>()!.RestartGameMode();
        Assert.True(_host.StepUntil(() => PhaseFlow.CurrentPhaseId(Contexts.sharedInstance.gameState) == "WaitForMove", 600));
        // The zone object outlives the restart, so it has to reset its own progress and material.
        Assert.Same(zone, Assert.Single(GameObject.FindObjectsOfType<GameStageTileCollectorZone>()));
        Assert.Equal(0f, zone.Progress);
        Assert.Equal(0f, zone.material!.GetFloat(GameStageTileCollectorZoneAssembly.SHADER_FACTOR_NAME));
        // A single step must give a quarter; 0.75 would mean that the two steps before the restart
        // were still counted.
        Step();
        Assert.Equal(0.25f, zone.Progress, 3);
    }

    [Fact]
    public void A_slider_fills_a_plate_after_its_delay_at_each_goal_update_and_tells_the_missions_at_once()
    {
        var zone = Open<GameStageTileCollectorZoneSlider>("Slider");
        int told = 0;
        // The event is static, so the subscription is disposed with the test, or its handler would
        // stay attached for later ones.
        using var _ = Subscription.To(Engine.Current, h => GameStageTileCollectorZoneSlider.OnTopLineCollected += h,
            h => GameStageTileCollectorZoneSlider.OnTopLineCollected -= h, () => told++);
        var update = Game.CreateEntity();
        // The update takes one from the goal of 8, which is why the zone's amount ends at 7.
        update.AddWinConditionUpdate(Goal, -1);
        update.isCommand = true;
        _host.StepFrames(2);
        // After two frames the event has been raised but no plate is filled: the missions do not
        // wait for the delay.
        Assert.Equal(1, told);
        Assert.Equal(0, zone.Filled);
        // The delay is in seconds, so it is turned into frames at sixty a second, with five to
        // spare.
        _host.StepFrames((int)(zone.delayToFillPlate * 60) + 5);
        Assert.Equal(1, zone.Filled);
        Assert.Equal(1, ((ZoneAnimator)zone.animator!).Shown);
        Assert.Equal(7f, zone.CurrentAmount);
    }

    [Fact]
    public void A_tile_falling_into_the_single_pot_bobs_on_its_spring_then_drops_in_and_is_collected_once()
    {
        var zone = Open<GameStageTileCollectorZoneSinglePot>("SinglePot");
        var pot = Assert.Single(Game.GetGroup(GameMatcher.TileCollectorData).GetEntities());
        // The pot and the zone share a parent, so the tile can be aimed from the zone's position.
        Assert.Same(zone.Transform.Parent, ((Component)pot.view.instance).Transform.Parent);
        var recorder = new CollectRecorder();
        Game.CreateEntity().AddTileCollectListener(recorder);

        var tile = _host.DropTile(zone.Transform.Position + new Vector3(0.3f, 1.5f, 0f));
        var tileObject = ((Component)tile.view.instance).GameObject;
        // The spring joint appears on the tile when the pot's mouth catches it, which makes it the
        // sign to wait for.
        Assert.True(_host.StepUntil(() => tileObject.GetComponent<SpringJoint>() != null, 120), "the pot's mouth never caught the tile");
        var element = tileObject.GetComponent<WaterElementTest>()!;
        // One splash where the tile was caught, which removes itself once its drops have flown, while the tile bobs.
        var splash = element.effect!;
        Assert.Equal(ZoneTemplates.DropSplashLifeTime, splash.GetComponent<AutoDestroy>()!.lifeTime);
        Assert.True(Vector3.Distance(tileObject.Transform.Position, splash.Transform.Position) < 1f);
        Assert.True(_host.StepUntil(() => splash.IsDestroyed, (int)(ZoneTemplates.DropSplashLifeTime * 60) + 2));
        // The splash is gone by now but nothing has been collected, so the tile was still bobbing
        // for the splash's whole life.
        Assert.Empty(recorder.Collects);
        Assert.True(_host.StepUntil(() => recorder.Collects.Count > 0, 240), "the tile never dropped into the pot");
        _host.StepFrames(30);
        var collect = Assert.Single(recorder.Collects);
        Assert.Same(tile, collect.Tile);
        Assert.Same(pot, collect.Collector);
        // The tile took one from the goal of 8, so catching it and dropping it in do not count
        // separately.
        Assert.Equal(7, Goal.amount.value);
    }

    [Fact]
    public void A_tile_collected_in_a_pot_steps_the_dish_once_through_its_step_effect()
    {
        var zone = Open<GameStageTileCollectorZoneAssembly>("Assembly");
        var pot = Game.GetGroup(GameMatcher.TileCollectorData).GetEntities().OrderBy(c => c.view.instance.Position.X).First();
        var recorder = new CollectRecorder();
        Game.CreateEntity().AddTileCollectListener(recorder);
        _host.DropTile(pot.view.instance.Position + new Vector3(0f, 3f, 0f));
        Assert.True(_host.StepUntil(() => recorder.Collects.Count > 0, 240), "the tile never reached the pot");
        Assert.Same(pot, Assert.Single(recorder.Collects).Collector);
        // The collect is recorded first and the dish follows later, as it waits for the step
        // effect to end.
        Assert.True(_host.StepUntil(() => zone.Progress > 0f, 120), "the dish never moved on");
        // Another second leaves room for a second step; the progress must still be one eighth,
        // matching the single tile taken from the goal.
        _host.StepFrames(60);
        Assert.Equal(1f / 8f, zone.Progress, 3);
        Assert.Equal(7, Goal.amount.value);
    }
}
