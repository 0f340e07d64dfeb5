/*
 * Runs the party-time burst once in an opened level and once on a bare host. In the level the
 * effect service creates it, and the test reads its flash count against stepped frames, at about
 * sixty to the second. On the bare host it is a lone component with no collector to find, so only
 * its warning is read.
 */
using System.Numerics;
using Platform.Diagnostics;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

/// <summary>The party-time burst in the level scene: it flashes the stage's collectors while it lives.</summary>
[Collection(SharedContextsCollection.Name)]
public class PartyTimeEffectTests
{
    [Fact]
    public void TheBurstFlashesARandomCollectorEveryTenthOfASecondUntilItEnds()
    {
        using var host = LevelSceneRun.Open("Level_0001");
        var game = Contexts.sharedInstance.game;
        Assert.True(host.StepUntil(() => GameObjectsOf<GameTileCollector>().Length > 0 && game.hasEffectService, 1200));
        var pulses = GameObjectsOf<GameTileCollector>().Select(c => c.GameObject.GetComponentInChildren<StageElementPulse>(true)!).ToList();
        Assert.DoesNotContain(null, pulses);
        var id = Contexts.sharedInstance.gameState.gameConfig.data.partyTimeEffectId;
        Assert.Equal("EffectPartyTime", id);

        var effect = game.effectService.instance.CreateEffect(id, Vector3.Zero, null, true)!;
        var burst = Assert.IsType<PartyTimeGameEffect>(effect.view.instance);
        // No flash has come after 27 frames and exactly one after 33, which puts the first about
        // half a second in.
        host.StepFrames(27);
        Assert.Equal(0, burst.Flashes);
        host.StepFrames(6);
        Assert.Equal(1, burst.Flashes);
        Assert.Contains(pulses, p => p.LastTrigger == "collectdouble");
        // Sixty more frames at six per flash add about ten to the first, so 11 is expected, with
        // one either way for rounding.
        host.StepFrames(60);
        Assert.InRange(burst.Flashes, 10, 12);

        // Its 2.5 s over, the effect and its flashes end.
        Assert.True(host.StepUntil(() => !effect.isEnabled, 120));
        int flashes = burst.Flashes;
        // Thirty frames would hold about five more flashes if the burst went on after its effect
        // ended.
        host.StepFrames(30);
        Assert.Equal(flashes, burst.Flashes);
    }

    [Fact]
    public void WithoutCollectorsTheBurstOnlyWarns()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var go = new global::Platform.Core.GameObject("burst");
        go.AddComponent<PartyTimeGameEffect>();
        host.StepFrames(60);
        Assert.True(log.Contains("[PartyTimeGameEffect] Unable to find tile collectors.", LogLevel.Warning));
    }

    private static T[] GameObjectsOf<T>() where T : class => global::Platform.Core.GameObject.FindObjectsOfType<T>();
}
