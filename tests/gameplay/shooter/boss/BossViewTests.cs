/*
 * Checks that a boss view reacts to events of its own target entity and needs a boss record to
 * animate. View builds each instance from a registered template, gives it a record and then a
 * target. The tests call the event handlers directly, step the host so that the animator can
 * change state, and compare the state's name.
 */
using Platform.Core;
using Vantor.Korv;

namespace Tests.gameplay.shooter.boss;

/// <summary>The boss view plays the boss events of its own boss tile only, and shows what the boss record names.</summary>
public class BossViewTests
{
    private static BossData Record() => new()
    {
        id = "KitchenBellBoss",
        animationConfig = new BossAnimationConfigData
        {
            attackTrigger = BossTemplates.AttackTrigger, damagedTrigger = BossTemplates.DamagedTrigger,
            winTrigger = BossTemplates.WinTrigger, loseTrigger = BossTemplates.LoseTrigger,
        },
    };

    private static BossGameView View(HeadlessHost host, GameEntity target)
    {
        // The template has to be registered before Load can find it under its path.
        BossTemplates.Register(host.Engine.Resources);
        var view = EngineObject.Instantiate(host.Engine.Resources.Load<BossGameView>(BossTemplates.KITCHEN_BELL_PATH)!);
        view.bossData = Record();
        view.SetTargetEntity(target);
        return view;
    }

    [Theory]
    [InlineData("attack", "Attack")]
    [InlineData("damaged", "Damaged")]
    [InlineData("win", "Win")]
    [InlineData("lose", "Lose")]
    public void AnEventOfOneBossAnimatesOnlyTheViewOfThatBoss(string evt, string state)
    {
        using var host = new HeadlessHost();
        var game = Contexts.sharedInstance.game;
        GameEntity a = game.CreateEntity(), b = game.CreateEntity();
        var first = View(host, a);
        var second = View(host, b);
        // Gives the new views time to start before an event is raised.
        host.StepFrames(2);
        Action<BossGameView, GameEntity> raise = evt switch
        {
            "attack" => (v, e) => v.HandleOnBossAttack(e),
            "damaged" => (v, e) => v.HandleOnBossDamaged(e),
            "win" => (v, e) => v.HandleOnBossWin(e),
            _ => (v, e) => v.HandleOnBossLose(e),
        };
        raise(first, a);
        // The second view gets the same event about entity a while its target is b, so it has to
        // stay in Idle.
        raise(second, a);
        host.StepFrames(1);
        Assert.Equal(state, first.animator!.CurrentStateName);
        Assert.Equal("Idle", second.animator!.CurrentStateName);
    }

    [Fact]
    public void AViewWithoutABossRecordPlaysNothingAndAnEmptyIdKeepsTheRecordItHas()
    {
        using var host = new HeadlessHost();
        var target = Contexts.sharedInstance.game.CreateEntity();
        var view = View(host, target);
        var record = view.bossData;
        view.SetData("");
        Assert.Same(record, view.bossData);
        // The record is cleared by hand, since the SetData call above left it in place. The target
        // still matches, so the missing record is what keeps the animator in Idle.
        view.bossData = null;
        host.StepFrames(2);
        view.HandleOnBossAttack(target);
        host.StepFrames(1);
        Assert.Equal("Idle", view.animator!.CurrentStateName);
    }
}
