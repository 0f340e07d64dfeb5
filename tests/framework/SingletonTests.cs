/*
 * Tests how Singleton<T> finds, creates and replaces its component within an engine. On access it
 * returns the known instance, adopts one placed in a scene, or creates one under a shared
 * persistent root, unless the engine is quitting. Tests open their own HeadlessHost, and where
 * messages matter a log capture, before the first access. A last test uses reflection to check
 * that the game's manager classes have matching accessor classes.
 */
using Platform.Core;
using Platform.Diagnostics;
using Vantor;

namespace Tests.framework
{
    public class SingletonTests
    {
        /// <summary>
        /// Compared whole with the logged message, so the double space before the dash has to stay.
        /// </summary>
        private const string TooMany = "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.";

        public sealed class AlphaService : Behaviour { }
        public sealed class BetaService : Behaviour { }
        public sealed class PlacedService : Behaviour { }
        public sealed class TwiceService : Behaviour { }
        public sealed class QuitService : Behaviour { }
        public sealed class GoneService : Behaviour { }

        /// <summary>
        /// ObjectName writes a nested type with a dot, where reflection's full name has a plus
        /// sign; the second row covers a type that is not nested.
        /// </summary>
        public static TheoryData<string, string> Names => new()
        {
            { Singleton<AlphaService>.ObjectName, "(s) Tests.framework.SingletonTests.AlphaService" },
            { Singleton<Outside.TopLevelService>.ObjectName, "(s) Outside.TopLevelService" },
        };

        [Theory]
        [MemberData(nameof(Names))]
        public void CreatedObjectsAreNamedAfterTheFullTypeName(string actual, string expected) => Assert.Equal(expected, actual);

        [Fact]
        public void FirstAccessCreatesUnderOnePersistentRootAndLaterAccessesReuse()
        {
            using var host = new HeadlessHost();
            using var log = Log.Capture();
            new GameObject("first");

            var a = Singleton<AlphaService>.instance;
            var b = Singleton<BetaService>.instance;
            Assert.Same(a, Singleton<AlphaService>.instance);

            // Searches the persistent scene, so this also proves the root was put there.
            // Assert.Single then shows that both services share one root.
            var roots = host.Engine.Scenes.Persistent.RootObjects.Where(r => r.Name == Singleton<AlphaService>.SINGLETON_CONTAINER_NAME).ToArray();
            var root = Assert.Single(roots);
            Assert.Same(root.Transform, a!.Transform.Parent);
            Assert.Same(root.Transform, b!.Transform.Parent);
            // Children stand in the order of first access, Alpha before Beta.
            Assert.Equal(new[] { "(s) Tests.framework.SingletonTests.AlphaService", "(s) Tests.framework.SingletonTests.BetaService" },
                root.Transform.Children.Select(t => t.GameObject.Name));
            // Alpha was accessed twice, yet its creation may be logged only once.
            Assert.Equal(1, log.Messages().Count(m => m.Contains("was created with DontDestroyOnLoad", StringComparison.Ordinal)
                                                     && m.Contains(nameof(AlphaService), StringComparison.Ordinal)));
        }

        [Fact]
        public void APlacedComponentIsAdoptedAndReplacedAfterItsSceneGoesAway()
        {
            using var host = new HeadlessHost();
            using var log = Log.Capture();
            var placed = new GameObject("placed").AddComponent<PlacedService>();

            Assert.Same(placed, Singleton<PlacedService>.instance);
            // Adopting a placed component must not create the shared root.
            Assert.Null(GameObject.Find(Singleton<PlacedService>.SINGLETON_CONTAINER_NAME));
            Assert.Contains("[Singleton] Using instance already created: placed", log.Messages());

            // Destroys the adopted object at once, standing in for its scene going away. The next
            // access must notice that the held instance is dead and create another, which then
            // carries the generated name.
            EngineObject.DestroyImmediate(placed.GameObject);
            var next = Singleton<PlacedService>.instance;
            Assert.NotNull(next);
            Assert.NotSame(placed, next);
            Assert.Equal(Singleton<PlacedService>.ObjectName, next!.GameObject.Name);
        }

        [Fact]
        public void TwoPlacedComponentsReportTheErrorAndCreateNothing()
        {
            using var host = new HeadlessHost();
            using var log = Log.Capture();
            var one = new GameObject("one").AddComponent<TwiceService>();
            var two = new GameObject("two").AddComponent<TwiceService>();

            var got = Singleton<TwiceService>.instance;

            // Which of the two is returned is left open; the rule is that an error is logged and
            // no third one is made.
            Assert.Contains(got, new[] { one, two });
            Assert.Contains(TooMany, log.Messages(LogLevel.Error));
            Assert.Null(GameObject.Find(Singleton<TwiceService>.SINGLETON_CONTAINER_NAME));
        }

        [Fact]
        public void OrdinaryCallersAlwaysGetAnInstanceEvenAfterOneWasDestroyed()
        {
            using var host = new HeadlessHost();
            var first = Singleton<GoneService>.instance!;
            // The held reference now points to a destroyed object, so a plain null check on it
            // would not be enough.
            EngineObject.DestroyImmediate(first.GameObject);

            var second = Singleton<GoneService>.instance;
            Assert.NotNull(second);
            Assert.True(second!.IsAlive);
        }

        [Fact]
        public void OnceQuittingNothingIsCreatedAndWhatIsLeftIsReturned()
        {
            using var host = new HeadlessHost();
            using var log = Log.Capture();
            // Quitting comes before the first access, so there is no earlier instance to return.
            host.Engine.Quit();

            Assert.Null(Singleton<QuitService>.instance);
            Assert.Null(GameObject.Find(Singleton<QuitService>.SINGLETON_CONTAINER_NAME));
            // This message uses the reflection name with a plus sign, unlike ObjectName.
            Assert.Contains("[Singleton] Instance 'Tests.framework.SingletonTests+QuitService' already destroyed on application quit. Won't create again - returning null.",
                log.Messages(LogLevel.Warning));

            // The earlier null must not be remembered: a component that exists during quitting is
            // still found and returned.
            var left = new GameObject("left").AddComponent<QuitService>();
            Assert.Same(left, Singleton<QuitService>.instance);
        }

        [Fact]
        public void EachEngineHasItsOwnInstance()
        {
            AlphaService first;
            // The first host is disposed at the end of this statement, before the second starts.
            // The variable "first" outlives its engine only for the comparison below.
            using (var host = new HeadlessHost())
                first = Singleton<AlphaService>.instance!;
            using var second = new HeadlessHost();
            var again = Singleton<AlphaService>.instance!;
            Assert.NotSame(first, again);
        }

        /// <summary>What a companion may hold beside its accessor: the player manager's keeps the signed-in user's key.</summary>
        private static readonly Dictionary<Type, string[]> CompanionMembers = new()
        {
            [typeof(Vantor.Taliq.PlayerManager)] = [nameof(Vantor.Taliq.PlayerManager.PREF_USER_ID)],
        };

        [Fact]
        public void EveryServiceHasItsEmptyCompanionOfTheSameName()
        {
            var game = typeof(Vantor.Common.Manager).Assembly;
            // Selects services by name suffix and by base class, so a new manager class ending in
            // ManagerImpl is checked without being listed here.
            var impls = game.GetTypes()
                .Where(t => t.Name.EndsWith("ManagerImpl", StringComparison.Ordinal) && typeof(Vantor.Common.Manager).IsAssignableFrom(t))
                .ToList();
            // Without this, an empty selection would let the loop pass without checking anything.
            Assert.NotEmpty(impls);
            foreach (var impl in impls)
            {
                // Removes the four letters of "Impl" from the full name, so PlayerManagerImpl is
                // looked up as PlayerManager in the same namespace.
                var companion = game.GetType(impl.FullName![..^"Impl".Length]);
                Assert.True(companion is not null, impl.FullName + " has no companion");
                Assert.Equal(typeof(Singleton<>).MakeGenericType(impl), companion!.BaseType);
                // DeclaredOnly leaves out what comes from Singleton<T>, and constructors are
                // skipped because the compiler supplies one to a class that declares none.
                var members = companion.GetMembers(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic
                    | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly)
                    .Where(m => m is not System.Reflection.ConstructorInfo).Select(m => m.Name).Order();
                // A companion without an entry in CompanionMembers must declare nothing. The found
                // names are sorted and compared in sequence, so an entry with several names has to
                // be listed in that order.
                Assert.Equal(CompanionMembers.GetValueOrDefault(companion, []), members);
            }
        }
    }
}

namespace Outside
{
    /// <summary>
    /// Lives in a second namespace to give the naming test a type that is not nested. This is why
    /// the file uses block namespaces: a file-scoped one allows no other beside it.
    /// </summary>
    public sealed class TopLevelService : Behaviour { }
}
