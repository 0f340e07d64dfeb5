/*
 * Runs movement effects in a headless host and checks positions, flags and events after a known
 * amount of stepped time. The constructor subscribes to the static start and finish events and
 * gathers them in a list, so a test can check their order and number. Curve effects go through a
 * small subclass with a fixed target, and each is configured before the first step. The other
 * effects, which follow an arc, a straight line or a hover point, are built directly in their
 * tests.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Drawing;
using Platform.Randomness;
using Tests.framework.UI;
using Vantor.Taliq;

namespace Tests.framework.Effects;

/// <summary>A flight to a fixed point.</summary>
public sealed class PointEffect : CurveMotionEffectController
{
    public Vector3 Target;
    public override Vector3 getTargetPosition() => Target;
    /// <summary>
    /// Starts from the animated token when there is one, otherwise from the effect's own object.
    /// </summary>
    public override Vector3 getStartingPosition() => objectToAnimate != null ? objectToAnimate.Position : Transform.Position;
}

public class EffectTests : IDisposable
{
    /// <summary>
    /// Created by the field initialiser, so the engine exists before the constructor ties its
    /// subscriptions to it.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly List<string> _events = new();

    public EffectTests()
    {
        // Both end when the host's engine quits.
        Subscription.To<CurveMotionEffectController>(_host.Engine, h => CurveMotionEffectController.OnStarted += h,
            h => CurveMotionEffectController.OnStarted -= h, _ => _events.Add("started"));
        Subscription.To<CurveMotionEffectController>(_host.Engine, h => CurveMotionEffectController.OnFinished += h,
            h => CurveMotionEffectController.OnFinished -= h, _ => _events.Add("finished"));
    }

    public void Dispose() => _host.Dispose();

    private static CurveMotionEffectController.CurveData Curve(params (float T, float V)[] keys) =>
        new() { curve = new AnimationCurve(keys.Select(k => new Keyframe(k.T, k.V)).ToArray()) };

    /// <summary>
    /// The value is the share of the way covered: 1 ends on the target, 0.5 halfway there.
    /// </summary>
    private static CurveMotionEffectController.CurveData Line(float endValue, float seconds = 1f) => new()
    {
        curve = AnimationCurve.Linear(0, 0, seconds, endValue),
    };

    /// <summary>
    /// Builds an effect whose token is a child object, so the token can move and be hidden while
    /// the effect itself stays active. Settings are filled in after AddComponent but before any
    /// step, hence before the flight begins. The token hides 0.5 s after the finish.
    /// </summary>
    private PointEffect Effect(Vector3 target, CurveMotionEffectController.MovementConfig config)
    {
        var go = new GameObject("Effect");
        var token = new GameObject("Token");
        token.Transform.SetParent(go.Transform, worldPositionStays: false);
        var effect = go.AddComponent<PointEffect>();
        effect.objectToAnimate = token.Transform;
        effect.Target = target;
        effect.delayToHideAfterFinish = 0.5f;
        effect.movementConfigurations.Add(config);
        return effect;
    }

    [Fact]
    public void AFlightWhoseCurveReachesTheTargetFinishesOnArrivalAndHides()
    {
        var effect = Effect(new Vector3(10, 0, 0), new() { movementCurve = Line(1f), useYOffsetCurve = false });
        _host.Step(0.1f);
        Assert.Equal(new[] { "started" }, _events);
        _host.StepFrames(5, 0.1f);
        // With 10 units in 1 s, half a second to 0.6 s of flight gives 5 to 6. The range accepts
        // either, whether or not the starting step already moves the token.
        Assert.InRange(effect.objectToAnimate!.Position.X, 4.9f, 6.1f);
        Assert.True(_host.StepUntil(() => effect.IsFinished, 20, 0.1f));
        Assert.Equal(new[] { "started", "finished" }, _events);
        Assert.True(Vector3.Distance(effect.objectToAnimate.Position, new Vector3(10, 0, 0)) <= 0.1f);
        // Six steps make 0.6 s, past the 0.5 s hide delay. The token is then inactive and back at
        // its start.
        _host.StepFrames(6, 0.1f);
        Assert.False(effect.objectToAnimate.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, effect.objectToAnimate.Position);
    }

    [Fact]
    public void AFlightWhoseCurveStopsShortStillFinishesWhenItsTimeRunsOut()
    {
        // The line ends at 0.5, so the token stops at x = 5 and never arrives. The finish has to
        // come from the 1 s running out: not yet after 0.9 s, done after 1.2 s.
        var effect = Effect(new Vector3(10, 0, 0), new() { movementCurve = Line(0.5f), useYOffsetCurve = false });
        _host.StepFrames(9, 0.1f);
        Assert.False(effect.IsFinished);
        _host.StepFrames(3, 0.1f);
        Assert.True(effect.IsFinished);
        Assert.Equal(5f, effect.objectToAnimate!.Position.X, 2);
    }

    [Fact]
    public void LookingAtAnUnrotatedCameraTurnsTheSidewaysOffsetIntoDepth()
    {
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // A movement curve held at 0 keeps the token at its start, so the constant offset of 2 is
        // the only displacement to be seen.
        var config = new CurveMotionEffectController.MovementConfig
        {
            lookAtCamera = true,
            movementCurve = Curve((0, 0), (1, 0)),
            yOffsetCurve = Curve((0, 2), (1, 2)),
        };
        var effect = Effect(new Vector3(10, 0, 0), config);
        _host.Step(0.1f);
        _host.Step(0.1f);
        var p = effect.objectToAnimate!.Position;
        Assert.Equal(0f, p.Y, 3);
        // Only the size is checked, because the offset may point towards the camera or away from
        // it.
        Assert.Equal(2f, Math.Abs(p.Z), 3);
    }

    [Fact]
    public void AStartingOffsetLiftsTheStartAndHidingReturnsThere()
    {
        // The start is lifted from zero to (0, 1, 0) and the flat curve keeps the token there for
        // its 0.2 s. Hiding must return it to the lifted start, not to the bare origin.
        var effect = Effect(new Vector3(0, 5, 0), new()
        {
            startingPositionOffset = new Vector3(0, 1, 0),
            movementCurve = Curve((0, 0), (0.2f, 0)),
            useYOffsetCurve = false,
        });
        _host.Step(0.05f);
        Assert.Equal(new Vector3(0, 1, 0), effect.startingPosition);
        Assert.True(_host.StepUntil(() => !effect.objectToAnimate!.GameObject.ActiveSelf, 40, 0.1f));
        Assert.Equal(new Vector3(0, 1, 0), effect.objectToAnimate!.Position);
    }

    [Fact]
    public void TheInvertedSidewaysOffsetIsDrawnForAboutHalfTheFlights()
    {
        // A fixed seed makes the draws repeatable. It is cleared in the finally block so that it
        // does not outlast this test, even if an assertion fails.
        RandomSource.SetLocal(new SeededRandom(7));
        try
        {
            var effect = Effect(Vector3.Zero, new() { movementCurve = Line(1f) });
            effect.useInvertedYCurveRandomly = true;
            int inverted = 0;
            for (int i = 0; i < 200; i++)
            {
                effect.StartEffect();
                if (effect.InvertedY) inverted++;
            }
            // Starting the effect 200 times should invert about 100 of them; 30 either way leaves
            // room for chance.
            Assert.InRange(inverted, 70, 130);
        }
        finally
        {
            RandomSource.SetLocal(null);
        }
    }

    [Fact]
    public void TheDestinyArcPassesItsMidpointAtTheGivenPlace()
    {
        var go = new GameObject("Destiny");
        var effect = go.AddComponent<MovableEffectController>();
        effect.destiny = new Vector3(3, 4, 0);
        effect.lifeTime = 1f;
        effect.Init();
        Assert.Equal(new Vector3(2.5f, 2.5f, -5f), effect.controlPointPosition);
        // Half the lifetime has passed, so a quadratic curve weighs start, control point and end
        // by 0.25, 0.5 and 0.25. From the origin, x is 1.25 + 0.75 = 2, y is 1.25 + 1 = 2.25 and z
        // is -2.5.
        _host.StepFrames(5, 0.1f);
        var p = go.Transform.Position;
        Assert.Equal(2f, p.X, 3);
        Assert.Equal(2.25f, p.Y, 3);
        Assert.Equal(-2.5f, p.Z, 3);
        // These bring the total to 1.1 s, just over the lifetime, and the object must sit exactly
        // on its end.
        _host.StepFrames(6, 0.1f);
        Assert.True(effect.isFinished);
        Assert.Equal(new Vector3(3, 4, 0), go.Transform.Position);
    }

    [Fact]
    public void AStraightDestinyStopsAtItsEndAndRunsTheEndOnce()
    {
        var go = new GameObject("Destiny");
        var fx = new GameObject("FX");
        var effect = go.AddComponent<MovableEffectController>();
        effect.linealMode = true;
        effect.velocity = 2f;
        effect.destiny = new Vector3(1, 0, 0);
        effect.destroyFX = fx;
        effect.Init();
        // Init switches the end effect off, so finding it active later proves that the arrival
        // turned it on.
        Assert.False(fx.ActiveSelf);
        // Two seconds of steps run well past the arrival, so an overshoot would show in the exact
        // position check.
        _host.StepFrames(20, 0.1f);
        Assert.True(effect.isFinished);
        Assert.Equal(new Vector3(1, 0, 0), go.Transform.Position);
        Assert.True(fx.ActiveSelf);
    }

    [Fact]
    public void AGoalTokenHoversOverTheBoardCentreThenFlies()
    {
        EffectTargets.ShooterPosition = () => new Vector3(4, -12, 0);
        var go = new GameObject("Goal");
        var token = new GameObject("Token");
        token.Transform.SetParent(go.Transform, worldPositionStays: false);
        var effect = go.AddComponent<DefaultWinConditionEffectController>();
        effect.objectToAnimate = token.Transform;
        effect.standByOnBoardCenterPosition = true;
        effect.standByPositionOffset = new Vector3(0, 1, 0);
        effect.standByMovementConfig = new() { movementCurve = new() { curve = AnimationCurve.Linear(0, 0, 1, 1), timeMultiplier = 0.8f } };
        effect.movementConfigurations.Add(new() { movementCurve = Line(1f), useYOffsetCurve = false });
        _host.Step(0.05f);
        // Taking away the offset of 1 puts the board centre at (4, -6, 0) for a shooter at (4,
        // -12, 0).
        Assert.True(Vector3.Distance(new Vector3(4, -5, 0), effect.standByTargetPosition) < 1e-4f);
        _host.StepFrames(9, 0.1f);
        // Only 0.95 s have passed, less than the curve's own 1 s, so the 0.8 time multiplier has
        // to shorten the hover move for the token to be there already.
        Assert.Equal(effect.standByTargetPosition, token.Transform.Position);
        // Hovering does not count as started. The flag and the single event belong to the flight
        // that follows.
        Assert.False(effect.IsStarted);
        _host.StepFrames(20, 0.1f);
        Assert.True(effect.IsStarted);
        Assert.Equal(new[] { "started" }, _events);
    }


    [Fact]
    public void AGameFireTokenReachesItsHoverPointThenTurnsToItsEndAtThreeSeconds()
    {
        EffectTargets.ShooterPosition = () => new Vector3(0, 0, 0);
        var go = new GameObject("Fire");
        // Kept inactive until the hover point is set, so that code run on activation sees it. The
        // finish position is expected straight after activation, before any step.
        go.SetActive(false);
        var effect = go.AddComponent<GameFireWinConditionEffectController>();
        effect.standByTargetPosition = new Vector3(1, 0, 0);
        go.SetActive(true);
        Assert.Equal(new Vector3(0, -1, 0), effect.finishTargetPosition);
        _host.StepFrames(11, 0.1f);
        Assert.Equal(new Vector3(1, 0, 0), go.Transform.Position);
        // Together with the earlier 11 steps this makes 3.0 s. The finished flag is checked here,
        // while the final position is checked only 0.6 s later.
        _host.StepFrames(19, 0.1f);
        Assert.True(effect.isFinished);
        _host.StepFrames(6, 0.1f);
        Assert.Equal(new Vector3(0, -1, 0), go.Transform.Position);
    }
}
