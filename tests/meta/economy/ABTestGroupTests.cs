/*
 * Checks how a player is put into A/B groups and how those groups pick a configuration address.
 * Small builders make the tests, files and documents, a nested class starts the game over an
 * optional data folder, and a fixed random source makes the weighted draw predictable. A draw goes
 * through the groups of a document, is kept in the player's record, and leads to the first file
 * that lists one of the drawn groups. The random source and the managers are reached through
 * statics, so a test sets the draw before the call and removes it afterwards, and opens its starts
 * one after another.
 */
using Platform.Core;
using Platform.Diagnostics;
using Platform.Randomness;
using Platform.Resources;
using Tests.gamedb.data;
using Vantor;
using Vantor.Taliq;

namespace Tests.meta.economy;

/// <summary>The A/B groups: the weighted draw, the player's group kept in the saved record from one start to the
/// next, the configuration file chosen for the groups, and malformed tests logged and passed over.</summary>
public sealed class ABTestGroupTests
{
    /// <summary>Every float draw answers the given value.</summary>
    private sealed class FixedDraw(float value) : IRandomSource
    {
        public int Next(int maxExclusive) => 0;
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        public double NextDouble() => 0;
        /// <summary>
        /// Math.Clamp holds the answer inside the range asked for, so a value beyond it comes back
        /// as the nearer bound.
        /// </summary>
        public float Range(float min, float max) => Math.Clamp(value, min, max);
    }

    /// <summary>One start of the game over a data folder: the data, the player (loaded from the folder) and the
    /// remote configuration managers.</summary>
    private sealed class Start : IDisposable
    {
        public readonly HeadlessHost Host;

        /// <summary>
        /// The order is host, then data, then player. With a folder given, a later start over the
        /// same folder loads what an earlier one saved.
        /// </summary>
        public Start(string? folder = null)
        {
            Host = new HeadlessHost(folder);
            var data = new GameObject("data").AddComponent<DataManagerImpl>();
            data.GameDBJson = new TextAsset("GameDB", ShippedTexts.Game);
            data.LogicDBJson = new TextAsset("LogicDB", ShippedTexts.Logic);
            data.Init(false);
            Players.Init(true);
        }

        public PlayerManagerImpl Players => PlayerManager.instance!;
        public RemoteConfigManagerImpl Remote => Singleton<RemoteConfigManagerImpl>.instance!;

        public void Dispose() => Host.Dispose();
    }

    private static ABTestData Test(string id, params (string id, float weight)[] groups) =>
        new() { id = id, groups = groups.Select(g => (ABTestGroupData?)new ABTestGroupData { id = g.id, weight = g.weight }).ToList() };

    /// <summary>
    /// The test id is the constant "x", yet the files built here still match groups of tests A and
    /// B: a file is matched by group id alone.
    /// </summary>
    private static ABTestConfigFileData ConfigFile(string? url, params string[] groupIds) =>
        new() { url = url, testGroups = groupIds.Select(g => (ABTestConfigFileTestGroupData?)new ABTestConfigFileTestGroupData { testId = "x", groupId = g }).ToList() };

    private static RemoteConfigData Document(ABTestData?[] tests, params ABTestConfigFileData?[] files) =>
        new() { abtest = new RemoteABTestConfigData { tests = tests.ToList(), configFiles = files.ToList() } };

    /// <summary>
    /// Flattens the groups to "test:group" texts for comparison; a missing list gives an empty
    /// array, the same as an empty one.
    /// </summary>
    private static string[] Pairs(IEnumerable<ABTestConfigFileTestGroupData>? groups) =>
        groups?.Select(g => g.testId + ":" + g.groupId).ToArray() ?? [];

    /// <summary>
    /// The upper bound of a group belongs to it. With weights 1 and 3, draws from 0 to 1 give A1
    /// and 1.01 to 4 give A2. A draw of 0 gives the first group even when its weight is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, "A1")]
    [InlineData(1f, 3f, 0f, "A1")]
    [InlineData(1f, 3f, 1f, "A1")]
    [InlineData(1f, 3f, 1.01f, "A2")]
    [InlineData(1f, 3f, 4f, "A2")]
    [InlineData(0f, 2f, 0f, "A1")]
    [InlineData(0f, 2f, 0.5f, "A2")]
    public void TheDrawWalksTheGroupsByWeight(float first, float second, float draw, string chosen)
    {
        using var start = new Start();
        RandomSource.SetLocal(new FixedDraw(draw));
        var groups = start.Remote.getABTestGroups(Document([Test("A", ("A1", first), ("A2", second))]).abtest);
        // Removed before the assert, so a failed comparison does not leave the fixed draw behind.
        RandomSource.SetLocal(null);
        Assert.Equal(["A:" + chosen], Pairs(groups));
    }

    [Fact]
    public void ThePlayersGroupIsSavedAndKeptOnTheNextStartWhileANewTestIsDrawnAfresh()
    {
        // A fresh folder name per run, so the first start finds no saved player.
        string folder = Path.Combine(Path.GetTempPath(), "hexkitchen-ab-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new Start(folder))
            {
                RandomSource.SetLocal(new FixedDraw(0f));
                string? url = first.Remote.getABTestUrl(Document([Test("A", ("A1", 1f), ("A2", 1f))], ConfigFile("https://cfg/a1", "A1")));
                Assert.Equal("https://cfg/a1", url);
                Assert.Equal("A1", first.Remote.GetRemoteconfigId());
            }
            using (var second = new Start(folder))
            {
                Assert.Equal(["A:A1"], Pairs(second.Players.GetCurrentPlayerABTestData()?.groups));
                // The group comes back from the saved record, but the selected id does not: it
                // reads "None" until a file has been chosen in this start.
                Assert.Equal("None", second.Remote.GetRemoteconfigId());
                // A draw that now lands in A2 does not move the player; test B is new and drawn.
                RandomSource.SetLocal(new FixedDraw(2f));
                // A draw of 2 over weights 1 and 1 would give A2, and it gives B2 for the new
                // test. The file lists only B2, so the address proves that B was drawn.
                string? url = second.Remote.getABTestUrl(Document([Test("A", ("A1", 1f), ("A2", 1f)), Test("B", ("B1", 1f), ("B2", 1f))],
                    ConfigFile("https://cfg/b2", "B2")));
                Assert.Equal("https://cfg/b2", url);
                Assert.Equal("B2", second.Remote.GetRemoteconfigId());
            }
            using (var third = new Start(folder))
            {
                Assert.Equal(["A:A1", "B:B2"], Pairs(third.Players.GetCurrentPlayerABTestData()?.groups));
                // Test A has left the document: it drops out of the saved choices.
                RandomSource.SetLocal(new FixedDraw(0f));
                // A draw of 0 would put a new player in B1. The file lists both groups, so it is
                // the next assert that shows B2 was kept.
                Assert.Equal("https://cfg/b", third.Remote.getABTestUrl(Document([Test("B", ("B1", 1f), ("B2", 1f))], ConfigFile("https://cfg/b", "B1", "B2"))));
                Assert.Equal(["B:B2"], Pairs(third.Players.GetCurrentPlayerABTestData()?.groups));
            }
        }
        finally
        {
            // Runs after the three starts are disposed, whether or not an assert failed.
            RandomSource.SetLocal(null);
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void NoServingFileAnswersNoneAndSavesNothing()
    {
        using var start = new Start();
        // A marker value: it must still be there after the calls that find no file.
        start.Remote.selectedABTest = "earlier";
        RandomSource.SetLocal(new FixedDraw(0f));
        Assert.Null(start.Remote.getABTestUrl(Document([Test("A", ("A1", 1f))], ConfigFile("https://cfg/other", "Z9"))));
        Assert.Null(start.Remote.getABTestUrl(Document([Test("A", ("A1", 1f))])));
        RandomSource.SetLocal(null);
        Assert.Empty(start.Players.GetCurrentPlayerABTestData()!.groups!);
        Assert.Equal("earlier", start.Remote.GetRemoteconfigId());
        // A document without an A/B section answers null as well, instead of failing.
        Assert.Null(start.Remote.getABTestUrl(new RemoteConfigData()));
    }

    /// <summary>
    /// The null entry, the file with an empty address and the file without groups are skipped. The
    /// first usable file lists B1, Q, A2, and the last of these that the player holds is A2. The
    /// order of the file decides, since the player's own list ends with B1.
    /// </summary>
    [Fact]
    public void TheFirstFileWithAnAddressListingAGroupIsChosenForTheLastOfItsGroups()
    {
        using var start = new Start();
        var remote = start.Remote;
        List<ABTestConfigFileTestGroupData> groups = [new() { testId = "A", groupId = "A2" }, new() { testId = "B", groupId = "B1" }];
        var data = new RemoteABTestConfigData
        {
            configFiles = [null, ConfigFile("", "A2"), ConfigFile("https://cfg/none"), ConfigFile("https://cfg/first", "B1", "Q", "A2"), ConfigFile("https://cfg/second", "A2")],
        };
        Assert.Equal("https://cfg/first", remote.getABTestGroupsUrl(groups, data));
        Assert.Equal("A2", remote.GetRemoteconfigId());
        Assert.Null(remote.getABTestGroupsUrl([], data));
    }

    [Fact]
    public void MalformedTestsAreLoggedAndPassedOver()
    {
        using var start = new Start();
        using var log = Log.Capture();
        RandomSource.SetLocal(new FixedDraw(0f));
        // Six entries are malformed: a null, an empty id, no groups, a negative weight, a NaN
        // weight and an empty group id. Only "Good" is drawn, and one bad group is enough to drop
        // its whole test, as N2 shows.
        var groups = start.Remote.getABTestGroups(Document([
            null,
            Test("", ("G", 1f)),
            new ABTestData { id = "NoGroups" },
            Test("Negative", ("N1", -1f), ("N2", 2f)),
            Test("NaN", ("X1", float.NaN)),
            Test("NoGroupId", ("", 1f)),
            Test("Good", ("G1", 1f)),
        ]).abtest);
        RandomSource.SetLocal(null);
        Assert.Equal(["Good:G1"], Pairs(groups));
        string[] errors = log.Messages(LogLevel.Error).ToArray();
        Assert.Equal(6, errors.Length);
        Assert.Contains(errors, m => m.Contains("A/B test Negative is passed over", StringComparison.Ordinal));
        // A test without a usable id is named by its position in the list, counted from 0.
        Assert.Contains(errors, m => m.Contains("A/B test #0 is passed over", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAPlayerRecordNothingIsSaved()
    {
        // Only the host is built here, without loading data or a player, so the save finds no
        // record and must warn rather than throw.
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        Singleton<RemoteConfigManagerImpl>.instance!.saveABTestGroups([new() { testId = "A", groupId = "A1" }]);
        Assert.True(log.Contains("[RemoteConfigManagerImpl] Unable to get current player data.", LogLevel.Warning));
    }
}
