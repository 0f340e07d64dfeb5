/*
 * Drives a small factory built on the generic Factory base and checks its prototype cache, its
 * warnings and the record lookup beside it. Creating an object goes from id to record, from record
 * to a prefab kept as an inactive prototype, and from there to a copy that is set up and made
 * active. Init has to run first, since it makes the cache. The test factory counts prefab loads
 * and exposes the cache, so reuse can be told from loading again.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor.Common;
using Vantor.Common.Data;

namespace Tests.framework;

public class FactoryTests
{
    public sealed class Piece : Behaviour
    {
        public int Value;
        public int SetupCount;
        /// <summary>
        /// Records whether the copy was active while it was being set up; it has to be inactive
        /// then, so that it wakes with its data in place.
        /// </summary>
        public bool WasActiveAtSetup;
    }

    public sealed class PieceRecord : DBDataResource { public int value; }

    public sealed class PieceFactory : Factory<Piece, PieceRecord>
    {
        public readonly Dictionary<string, PieceRecord> Records = new();
        /// <summary>
        /// Rises on each real load, so a value that stays at 1 over several creations means the
        /// prototype was reused.
        /// </summary>
        public int PrefabLoads;

        protected override PieceRecord? GetGameObjectData(string objectDataId) => Records.GetValueOrDefault(objectDataId);

        protected override Piece? GetPrefab(PieceRecord objectData)
        {
            PrefabLoads++;
            return Engine.Current.Resources.Load<Piece>(objectData.resourcePath);
        }

        protected override Piece? InstantiateGameObject(Piece template, PieceRecord objectData) => Instantiate(template);

        protected override void SetupGameObject(Piece go, PieceRecord data)
        {
            go.Value = data.value;
            go.SetupCount++;
            go.WasActiveAtSetup = go.GameObject.ActiveInHierarchy;
        }

        public GameObject? CacheContainer => _cacheContainer;
        /// <summary>
        /// Gives -1 when there is no cache at all, which keeps that state apart from an empty cache
        /// with 0.
        /// </summary>
        public int CacheCount => preLoadCache?.Count ?? -1;
    }

    /// <summary>
    /// Prepares two ids: "ball" has both a record and a template, while "ghost" has a record whose
    /// path has no template, so its prefab load fails. Init is left to the caller, because one case
    /// needs a factory without it.
    /// </summary>
    private static PieceFactory NewFactory(HeadlessHost host)
    {
        host.Engine.Resources.RegisterTemplate("Pieces/Ball", () => new GameObject("Ball", typeof(Piece)));
        var f = new GameObject("factories").AddComponent<PieceFactory>();
        f.Records["ball"] = new PieceRecord { id = "ball", resourcePath = "Pieces/Ball", value = 7 };
        f.Records["ghost"] = new PieceRecord { id = "ghost", resourcePath = "Pieces/Missing" };
        return f;
    }

    [Fact]
    public void TwoCopiesOfOneIdShareOnePrototypeAndAreIndependent()
    {
        using var host = new HeadlessHost();
        var f = NewFactory(host);
        f.Init(false);

        var a = f.CreateGameObject("ball")!;
        var b = f.CreateGameObject("ball")!;

        Assert.Equal(1, f.PrefabLoads);
        Assert.Equal(1, f.CacheCount);
        Assert.NotSame(a, b);
        Assert.All(new[] { a, b }, p =>
        {
            Assert.Equal("ball", p.GameObject.Name);
            Assert.True(p.GameObject.ActiveInHierarchy);
            Assert.False(p.WasActiveAtSetup);
            Assert.Equal(1, p.SetupCount);
            Assert.Same(f.Transform, p.Transform.Parent);
        });
        a.Value = 99;
        Assert.Equal(7, b.Value);

        // The expected tree is the shared cache parent, then one container named after the factory
        // class, then the inactive prototype named by its id.
        var cache = GameObject.Find(Factory<Piece, PieceRecord>.CACHE_PARENT_NAME)!;
        var container = Assert.Single(cache.Transform.Children);
        Assert.Equal("PieceFactory_cache", container.GameObject.Name);
        var prototype = Assert.Single(container.Children);
        Assert.Equal("ball", prototype.GameObject.Name);
        Assert.False(prototype.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row fails at a different stage: no record for the id, a record without a prefab, and a
    /// valid id before Init. The last two warn twice, and the order of the warnings is checked as
    /// well.
    /// </summary>
    public static TheoryData<string, bool, string[]> Failures => new()
    {
        // id, initialise first, warnings in order
        { "nobody", true, new[] { "[PieceFactory] Unable to create object: null" } },
        { "ghost", true, new[] { "[PieceFactory] Unable to get prefab: ghost", "[PieceFactory] Unable to get prefab: ghost" } },
        { "ball", false, new[] { "[PieceFactory] Unable to find PreLoadCache. ", "[PieceFactory] Unable to get prefab: ball" } },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresReturnNothingAfterTheirWarnings(string id, bool init, string[] warnings)
    {
        using var host = new HeadlessHost();
        var f = NewFactory(host);
        if (init)
            f.Init(false);
        // Capture begins after Init, so only warnings from the creation itself are compared.
        using var log = Log.Capture();

        Assert.Null(f.CreateGameObject(id));
        Assert.Equal(warnings, log.Messages(LogLevel.Warning));
        // Accepts both -1 (never initialised) and 0 (empty): a failed creation must not leave an
        // entry in the cache.
        Assert.True(f.CacheCount <= 0);
    }

    [Fact]
    public void ForcedInitStartsAnEmptyCacheUnderANewContainerAndLeavesTheOld()
    {
        using var host = new HeadlessHost();
        var f = NewFactory(host);
        f.Init(false);
        f.CreateGameObject("ball");
        var old = f.CacheContainer!;

        // An unforced Init on a ready factory changes nothing; only the forced one below replaces
        // the container.
        f.Init(false);
        Assert.Same(old, f.CacheContainer);
        f.Init(true);

        Assert.NotSame(old, f.CacheContainer);
        Assert.Equal(0, f.CacheCount);
        // The old container keeps its prototype and stays under the cache parent, which therefore
        // has two children. The new cache knows nothing of it, so the next creation loads the
        // prefab a second time.
        Assert.Single(old.Transform.Children);
        Assert.Equal(2, GameObject.Find("_cache")!.Transform.ChildCount);
        f.CreateGameObject("ball");
        Assert.Equal(2, f.PrefabLoads);
    }

    [Fact]
    public void APrototypeGoneWithItsSceneIsMadeAgain()
    {
        using var host = new HeadlessHost();
        var f = NewFactory(host);
        EngineObject.DontDestroyOnLoad(f.GameObject);
        f.Init(false);
        f.CreateGameObject("ball");
        // Destroying the cache parent takes the prototype with it, while the factory lives on and
        // still has its entry. The factory has to notice that the entry is dead and load again
        // instead of copying a destroyed object.
        EngineObject.DestroyImmediate(GameObject.Find("_cache"));

        var again = f.CreateGameObject("ball");

        Assert.NotNull(again);
        Assert.Equal(2, f.PrefabLoads);
    }

    [Fact]
    public void RecordListsAnswerTheFirstMatchingId()
    {
        // The first of two equal ids wins. An empty id finds nothing although a record has one,
        // case has to match, and a missing list gives null instead of throwing.
        var db = new DataBase<DBData> { DBValues = new() { new() { id = "" }, new() { id = "a" }, new() { id = "a" } } };
        Assert.Same(db.DBValues![1], db.GetValue("a"));
        Assert.Null(db.GetValue(""));
        Assert.Null(db.GetValue("A"));
        Assert.Null(new DataBase<DBData> { DBValues = null }.GetValue("a"));
    }

    [Fact]
    public void NewRecordsHoldEmptyTexts()
    {
        // Text fields start as empty strings, not null, so code can read a record that was only
        // partly filled.
        var r = new DBDataThumbnail();
        Assert.Equal(("", "", ""), (r.id, r.resourcePath, r.thumbnailPath));
    }
}
