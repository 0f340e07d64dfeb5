/*
 * Covers the small helpers of the studio library: formulas, waiting in coroutines, object pooling,
 * collections, enum parsing, object destruction, reactive properties and vector conversion.
 * Coroutine, pool and destruction tests run on a headless host that advances only when stepped, so
 * they can count frames exactly. The nested behaviours and the counting random source are probes
 * that record how the helpers call them.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using OndrelSDK.Actions.ReactiveProperty;
using OndrelSDK.Collections.Extensions;
using OndrelSDK.Extensions;
using OndrelSDK.MathUtils;
using OndrelSDK.Utils;
using OndrelSDK.Utils.CustomYieldInstructions;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Randomness;

namespace Tests.sdk.studio;

public sealed class UtilitiesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The rows agree with (a*x + b)^c + d, cut toward zero. Row two gives (1*1 + 2)^3 + 4 = 31;
    /// rows three and four give 2.9 and -2.9, which become 2 and -2, where rounding down would make
    /// the latter -3.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 4, 0, 12)]
    [InlineData(1, 2, 3, 4, 1, 31)]
    [InlineData(1, 1.9f, 1, 0, 1, 2)]
    [InlineData(-1, -1.9f, 1, 0, 1, -2)]
    [InlineData(2, 0, 0.5f, 0, 8, 4)]
    public void FormulaCalculatorTruncatesTowardZero(float a, float b, float c, float d, int x, int expected) =>
        Assert.Equal(expected, new FormulaCalculator(a, b, c, d).Calculate(x));

    /// <summary>
    /// The first row takes the square root of 1*1 - 5 = -4, the second computes 10^12. Both must
    /// throw instead of being cast to a meaningless integer.
    /// </summary>
    [Theory]
    [InlineData(1, -5, 0.5f, 0, 1)]      // negative base, fractional power: not a number
    [InlineData(10, 0, 12, 0, 10)]       // beyond the 32-bit range
    public void FormulaResultsOutsideTheRangeAreErrors(float a, float b, float c, float d, int x) =>
        Assert.Throws<OverflowException>(() => new FormulaCalculator(a, b, c, d).Calculate(x));

    [Fact]
    public void FormulaCoefsReadOnlyTheirNumbers()
    {
        // Coefficients missing from the JSON read as 0. Text that looks like an expression is
        // refused, not evaluated, and so is an array at the top level.
        var coefs = FormulaCoefs.FromJson("""{ "a": 2.5 }""");
        Assert.Equal((2.5f, 0f, 0f, 0f), (coefs.A, coefs.B, coefs.C, coefs.D));
        Assert.Equal(7, new FormulaCalculator(FormulaCoefs.FromJson("""{"a":1,"b":2,"c":1,"d":4}""")).Calculate(1));
        Assert.ThrowsAny<JsonException>(() => FormulaCoefs.FromJson("""{ "a": "Math.Pow(2, 3)" }"""));
        Assert.ThrowsAny<JsonException>(() => FormulaCoefs.FromJson("[1, 2]"));
    }

    /// <summary>
    /// Logs "resumed" after the wait, which lets the test compare the moment of resuming with the
    /// completion callback.
    /// </summary>
    private sealed class Runner : Behaviour
    {
        public IEnumerator Wait(WaitCondition wait, List<string> log)
        {
            yield return wait;
            log.Add("resumed");
        }
    }

    [Fact]
    public void WaitConditionEndsOnTheFrameItsPredicateHoldsAndCompletesOnce()
    {
        var log = new List<string>();
        int checks = 0;
        bool ready = false;
        var runner = new GameObject("Runner").AddComponent<Runner>();
        _host.Step();
        runner.StartCoroutine(runner.Wait(new WaitCondition(() => { checks++; return ready; }, () => log.Add("done")), log));
        _host.StepFrames(3);
        // One predicate check per frame: three frames, three checks, and neither the callback nor
        // the coroutine has moved on.
        Assert.Equal(3, checks);
        Assert.Empty(log);
        ready = true;
        _host.StepFrames(3);
        Assert.Equal(["done", "resumed"], log);
        // Only the first of the last three frames checked the predicate; once it held, the wait
        // was over and was not asked again.
        Assert.Equal(4, checks);

        var already = new WaitCondition(() => true, () => log.Add("again"));
        // Reading keepWaiting is itself what evaluates the predicate and fires the callback, so
        // this works without a coroutine.
        Assert.False(already.keepWaiting);
        Assert.Equal(1, log.Count(l => l == "again"));
    }

    /// <summary>
    /// Exposes the pool's return delegate and counts resets, which tells a reused copy (one reset)
    /// from a newly made one (none).
    /// </summary>
    public sealed class Bullet : Behaviour, IPoolable
    {
        public Action<IPoolable>? Return;
        public int Resets;
        public void AttachPool(Action<IPoolable> returnAction) => Return = returnAction;
        public void ResetToDefaults() => Resets++;
        public GameObject gameObject => GameObject;
    }

    public sealed class BulletPool : GameObjectPool<Bullet>;

    /// <summary>
    /// Sets up a pool holding the given number of idle copies. The pool object is kept inactive
    /// until prefab and size are assigned, because it fills itself on activation; the template is
    /// inactive too.
    /// </summary>
    private BulletPool MakePool(int size)
    {
        var template = new GameObject("Bullet").AddComponent<Bullet>();
        template.GameObject.SetActive(false);
        var go = new GameObject("Pool");
        go.SetActive(false);
        var pool = go.AddComponent<BulletPool>();
        pool.prefab = template;
        pool.poolSize = size;
        go.SetActive(true);
        return pool;
    }

    [Fact]
    public void PoolReusesLastMadeFirstThenMakesNewCopies()
    {
        var pool = MakePool(3);
        Assert.Equal(3, pool.IdleCount);
        Assert.All(pool.Transform.Children.Select(c => c.GameObject), g => Assert.False(g.ActiveSelf));
        var last = pool.Transform.Children[^1].GameObject.GetComponent<Bullet>();

        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var first = pool.Create(new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);
        // Idle copies come out last in, first out, so the child made last is handed over first.
        Assert.Same(last, first);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.Equal(1, first.Resets);
        // A reused copy takes the position relative to its parent: 10 + 1 = 11 on the x axis.
        Assert.Equal(new Vector3(11, 2, 3), first.Transform.Position);
        // These two calls use up the remaining idle copies, so the next Create has to make a new
        // one.
        pool.Create(Vector3.Zero, Quaternion.Identity, null);
        pool.Create(Vector3.Zero, Quaternion.Identity, null);
        var fresh = pool.Create(new Vector3(1, 2, 3), Quaternion.Identity, parent.Transform);
        Assert.Equal(0, fresh.Resets);
        // Unlike a reused copy, a new one takes the position as a world position, so the parent's
        // offset of 10 is not added. Code relying on either behaviour breaks if the two are
        // unified.
        Assert.Equal(new Vector3(1, 2, 3), fresh.Transform.Position);

        // The delegate the pool attached brings the copy back: idle, inactive and under the pool's
        // own transform again.
        fresh.Return!(fresh);
        Assert.Equal(1, pool.IdleCount);
        Assert.False(fresh.GameObject.ActiveSelf);
        Assert.Same(pool.Transform, fresh.Transform.Parent);
        Assert.Same(fresh, pool.Create(Vector3.Zero, Quaternion.Identity, null));
    }

    [Fact]
    public void EmptyPoolsMakeCopiesAndRejectForeignItems()
    {
        var pool = MakePool(0);
        Assert.Equal(0, pool.IdleCount);
        Assert.NotNull(pool.Create(Vector3.Zero, Quaternion.Identity, null));
        // The cast has to fail before the item is touched: Foreign has a null gameObject, and
        // reading from it first would raise a different exception. The idle count stays 0, so
        // nothing was stored.
        Assert.Throws<InvalidCastException>(() => pool.ReturnToPool(new Foreign()));
        Assert.Equal(0, pool.IdleCount);
    }

    private sealed class Foreign : IPoolable
    {
        public void AttachPool(Action<IPoolable> returnAction) { }
        public void ResetToDefaults() { }
        public GameObject gameObject => null!;
    }

    [Fact]
    public void CollectionHelpers()
    {
        Assert.Equal(3, new[] { 1, 2, 3 }.FindOrLast(x => x > 5));
        // An empty sequence has no last element, so the result is the type's default.
        Assert.Equal(0, Array.Empty<int>().FindOrLast(x => true));
        Assert.Equal("b1", new[] { "a", "b1", "b2" }.FindOrNull(s => s.StartsWith('b')));
        Assert.Null(((string[]?)null).FindOrNull(s => true));
        Assert.Equal(9, new List<int> { 9 }.PickRandomOrNull());
        // For a value type the "null" result is the default, 0, which a caller cannot tell from a
        // picked 0.
        Assert.Equal(0, new List<int>().PickRandomOrNull());
        Assert.True(((int[]?)null).IsEmpty());
        Assert.True(new List<int> { 1 }.NotEmpty());

        var counting = new CountingRandom();
        RandomSource.SetLocal(counting);
        try
        {
            var one = new[] { 5 };
            one.Shuffle();
            // One element needs no draw, while ten take exactly ten. The count matters with a
            // seeded source, where an additional draw would shift the numbers later callers get.
            Assert.Equal(0, counting.Draws);
            var many = Enumerable.Range(0, 10).ToList();
            many.Shuffle();
            Assert.Equal(10, counting.Draws);
            Assert.Equal(Enumerable.Range(0, 10), many.Order());
        }
        finally
        {
            // Puts the normal source back even after a failure, so later tests do not draw from
            // the counter.
            RandomSource.SetLocal(null);
        }
    }

    /// <summary>
    /// Counts integer draws only and passes the work to a generator with a constant seed, which
    /// keeps the shuffle repeatable.
    /// </summary>
    private sealed class CountingRandom : IRandomSource
    {
        private readonly SeededRandom _inner = new(3);
        public int Draws;
        public int Next(int maxExclusive) { Draws++; return _inner.Next(maxExclusive); }
        public int Range(int minInclusive, int maxExclusive) { Draws++; return _inner.Range(minInclusive, maxExclusive); }
        public double NextDouble() => _inner.NextDouble();
        public float Range(float min, float max) => _inner.Range(min, max);
    }

    public enum Mood { Calm = 1, Angry = 2 }

    /// <summary>
    /// Matching is case-sensitive, so "angry" falls back to Calm. A number is accepted when a
    /// member has that value: "2" is Angry, "7" is not declared.
    /// </summary>
    [Theory]
    [InlineData("Angry", Mood.Angry)]
    [InlineData("angry", Mood.Calm)]
    [InlineData("2", Mood.Angry)]
    [InlineData("7", Mood.Calm)]
    [InlineData(null, Mood.Calm)]
    public void EnumParseAcceptsDeclaredMembersOnly(string? name, Mood expected) =>
        Assert.Equal(expected, EnumUtils.GetEnumValueOrDefault(name, Mood.Calm));

    [Fact]
    public void DestroyingListedObjectsSkipsDestroyedOnes()
    {
        var a = new GameObject("a").AddComponent<Bullet>();
        var b = new GameObject("b").AddComponent<Bullet>();
        // The list will hold a live object, one already destroyed and a null; the helper must pass
        // over the last two and still empty the list.
        EngineObject.DestroyImmediate(b.GameObject);
        var list = new List<Bullet?> { a, b, null };
        OndrelSDK.Utils.GameObjectUtils.DestroyGameObjectsInListAndClear(list);
        Assert.Empty(list);
        // Destruction of the live object is checked only after a frame has run.
        _host.Step();
        Assert.False(a.GameObject);
    }

    [Fact]
    public void ReactivePropertyNotifiesOnChangeAndRefusesDuplicates()
    {
        using var log = Log.Capture();
        var seen = new List<int>();
        IReactiveProperty<int> p = new ReactiveProperty<int>(4);
        Action<int> s = seen.Add;
        p.Subscribe(s);
        p.Subscribe(s);
        Assert.Contains("Can not subscribe same subscriber twice", log.Messages(LogLevel.Warning));
        ((ReactiveProperty<int>)p).Value = 4;
        ((ReactiveProperty<int>)p).Value = 5;
        p.Subscribe(x => seen.Add(-x), triggerUponSubscription: false);
        p.Unsubscribe(s);
        p.Unsubscribe(s);
        ((ReactiveProperty<int>)p).Value = 6;
        // 4 comes from the first subscription; the refused duplicate and the assignment of an
        // equal value add nothing. 5 reaches the single subscriber. The second one joins silently,
        // the first leaves (twice, without harm), and so 6 arrives only as -6.
        Assert.Equal([4, 5, -6], seen);
    }

    [Fact]
    public void QuaternionAndVectorConvertBothWays()
    {
        var q = new Quaternion(0.1f, -0.2f, 0.3f, 0.9f);
        // Four different components make a swapped pair show up as an inequality.
        Assert.Equal(q, q.ToVector4().ToQuaternion());
    }
}
