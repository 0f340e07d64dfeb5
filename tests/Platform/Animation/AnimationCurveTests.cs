/*
 * Pins down how AnimationCurve evaluates and edits its keys, and the end values of a set of easing
 * functions. Curve cases are rows of name, time and expected value; the theory builds the named
 * curve and compares a single evaluation. Separate facts cover smoothed tangents and replacing a
 * key.
 */
using Platform.Animation;

namespace Tests.Platform.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Looping keeps the fraction of the time: 1.25 reads at 0.25 and -0.25 at 0.75. Ping-pong runs
    /// odd passes backwards, so 1.25 reads at 0.75, while 2.25 reads at 0.25.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "linear", 0.5f, 5f },
        { "linear", -1f, 0f },          // clamped before the first key
        { "linear", 3f, 10f },          // clamped after the last key
        { "easeInOut", 0.25f, 1.5625f },  // smoothstep: 3t² − 2t³ = 0.15625, times 10
        { "easeInOut", 0.5f, 5f },
        { "constant", 0.7f, 4f },
        { "loop", 1.25f, 2.5f },
        { "loop", -0.25f, 7.5f },
        { "pingpong", 1.25f, 7.5f },
        { "pingpong", 2.25f, 2.5f },
        { "step", 0.99f, 0f },
        { "step", 1f, 10f },
        { "tangent", 0.5f, 1.25f },     // h10·dt·out = 0.125 × 10 at s = 0.5
        { "empty", 3f, 0f },
        { "single", -5f, 7f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EvaluatesKeysSegmentsAndWrapModes(string curve, float time, float expected)
    {
        // The straight curves have tangents of 10 to match their rise of 10 over one second. An
        // infinite tangent makes a step that holds 0 until the next key. "empty" has no arm of its
        // own and falls to the default, a curve without keys.
        var c = curve switch
        {
            "linear" => AnimationCurve.Linear(0, 0, 1, 10),
            "easeInOut" => AnimationCurve.EaseInOut(0, 0, 1, 10),
            "constant" => AnimationCurve.Constant(0, 1, 4),
            "loop" => new AnimationCurve(new Keyframe(0, 0, 0, 10), new Keyframe(1, 10, 10, 0)) { PreWrapMode = CurveWrapMode.Loop, PostWrapMode = CurveWrapMode.Loop },
            "pingpong" => new AnimationCurve(new Keyframe(0, 0, 0, 10), new Keyframe(1, 10, 10, 0)) { PostWrapMode = CurveWrapMode.PingPong },
            "step" => new AnimationCurve(new Keyframe(0, 0, 0, float.PositiveInfinity), new Keyframe(1, 10, float.PositiveInfinity, 0)),
            "tangent" => new AnimationCurve(new Keyframe(0, 0, 0, 10), new Keyframe(1, 0)),
            "single" => new AnimationCurve(new Keyframe(2, 7)),
            _ => new AnimationCurve(),
        };
        Assert.Equal(expected, c.Evaluate(time), 3);
    }

    [Fact]
    public void SmoothTangentsPassThroughKeysWithoutOvershoot()
    {
        var wave = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.25f, 2), new Keyframe(0.5f, 0),
            new Keyframe(0.75f, 2), new Keyframe(1, 0)).SmoothTangents();
        Assert.Equal(2f, wave.Evaluate(0.25f), 4);
        Assert.Equal(0f, wave.Evaluate(0.5f), 4);
        for (float t = 0; t <= 1; t += 0.01f)
            Assert.InRange(wave.Evaluate(t), -1e-4f, 2.0001f);
        // Halfway between keys of 0 and 2, these bounds rule out a segment that merely holds
        // either key's value.
        Assert.True(wave.Evaluate(0.125f) is > 0.5f and < 1.9f);
    }

    [Fact]
    public void AddingAKeyAtAnExistingTimeReplacesIt()
    {
        // Keys go in out of time order, so the check covers sorting as well as replacement; time 2
        // lies past the last key and reads its value, 9.
        var c = new AnimationCurve();
        c.AddKey(1, 5);
        c.AddKey(0, 1);
        c.AddKey(1, 9);
        Assert.Equal(new[] { 0f, 1f }, c.Keys.Select(k => k.Time));
        Assert.Equal(9f, c.Evaluate(2));
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InOutBack)]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        // Only the ends are fixed: eases such as OutBack go beyond 1 on the way.
        Assert.Equal(0f, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1), 4);
    }
}
