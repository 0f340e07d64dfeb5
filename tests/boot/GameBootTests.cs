/*
 * Checks where a booted engine gets its random numbers, which scenes it knows and when its run
 * ends. RandomSource.Current is static and MakeCurrent points it at one engine's source, so a test
 * makes its engine current before it draws. The wall clock is replaced through a static as well
 * and has to be put back afterwards.
 */
using Platform.Core;
using Platform.Randomness;

namespace Tests.boot;

public class GameBootTests
{
    /// <summary>
    /// ToArray makes the draws at once; a lazy sequence would draw later, perhaps after another
    /// engine became current.
    /// </summary>
    private static int[] Draw(HeadlessHost host, int count)
    {
        host.Engine.MakeCurrent();
        return Enumerable.Range(0, count).Select(_ => RandomSource.Current.Next(1_000_000)).ToArray();
    }

    [Fact]
    public void EachEngineDrawsFromItsOwnSourceSeededFromTheBoot()
    {
        using var a = new HeadlessHost(seed: 42);
        using var b = new HeadlessHost(seed: 42);
        var first = Draw(a, 5);
        // Draws of another engine in between do not move this engine's sequence.
        Draw(b, 3);
        // With one shared source this would start at the ninth number of the sequence (5 + 3 drawn
        // before); with separate sources it starts at the sixth.
        var second = Draw(a, 5);
        var reference = new SeededRandom(42);
        var expected = Enumerable.Range(0, 10).Select(_ => reference.Next(1_000_000)).ToArray();
        Assert.Equal(expected, first.Concat(second));
        Assert.Same(a.Engine.Random, RandomSource.Current);
        Assert.NotSame(a.Engine.Random, b.Engine.Random);
    }

    /// <summary>A run without a seed asked for starts its rewards' random source from the clock (the low 32 bits of
    /// the UTC FILETIME); a seeded run keeps its seed.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(7L)]
    public void TheRewardsSeedTheSourceFromTheClockOnlyWhenNoSeedWasAskedFor(long? seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-seed-" + Guid.NewGuid().ToString("N"));
        var now = new DateTime(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc);
        WallClock.Set(() => now);
        try
        {
            using var boot = HexKitchen.Boot.GameBoot.Start(new HexKitchen.Boot.GameBootOptions { DataFolder = folder, Seed = seed, Clock = new ManualClock() });
            boot.Engine.MakeCurrent();
            Vantor.Singleton<Vantor.Taliq.RewardManagerImpl>.instance!.Init(false);
            // The cast keeps the low 32 bits and unchecked lets the larger value wrap instead of
            // throwing, so the expected seed lies between 0 and 4,294,967,295. With seed 7 the
            // clock is not used.
            long expected = seed ?? unchecked((uint)now.ToFileTimeUtc());
            Assert.Equal(expected, ((SeededRandom)boot.Engine.Random).Seed);
        }
        finally
        {
            // The boot is already disposed here, since its using scope ends with the try block, so
            // the folder is deleted after the game has let go of it.
            WallClock.Set(null);
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void WithoutASeedEveryRunDrawsTheSameFixedSequence()
    {
        using var a = new HeadlessHost();
        var first = Draw(a, 8);
        using var b = new HeadlessHost();
        Assert.Equal(first, Draw(b, 8));
        // Two equal runs would also pass with some other fixed seed; this ties the sequence to
        // DefaultSeed.
        Assert.Equal(new SeededRandom(EngineOptions.DefaultSeed).Next(1_000_000), first[0]);
    }

    [Fact]
    public void TheTestHostRegistersTheScenesOfTheGame()
    {
        using var host = new HeadlessHost();
        foreach (var (index, name, _) in SceneList.All)
            Assert.Equal(name, host.Engine.Scenes.NameOf(index));
        Assert.NotNull(host.Engine.GetHook<global::Platform.Drawing.RenderHook>());
    }

    [Fact]
    public void RunStopsOnceTheGameQuits()
    {
        using var host = new HeadlessHost();
        new GameObject("quitter").AddComponent<QuitAfterThreeFrames>();
        // 100 is only the upper limit: Quit is called in the third Update, and the run must end
        // with that frame.
        int frames = host.Run(100);
        Assert.Equal(3, frames);
    }

    private sealed class QuitAfterThreeFrames : Behaviour
    {
        private int _frames;

        protected override void Update()
        {
            if (++_frames == 3)
                Engine.Current.Quit();
        }
    }
}
