/*
 * Loads the manifest once, on first use, and finds generated types by context name plus a suffix,
 * so tests can loop over the contexts.
 */
using Tools.EcsGen;

namespace Tests.ecs;

/// <summary>The committed component manifest and the generated classes of each context, for table-driven checks.</summary>
internal static class EcsManifest
{
    public static readonly string Root = Program.FindRoot(AppContext.BaseDirectory);

    private static readonly Lazy<Manifest> Loaded = new(() => Manifest.Load(Path.Combine(Root, Program.ManifestPath)));

    public static Manifest Value => Loaded.Value;

    public static ContextDecl Context(string name) => Value.contexts.Single(c => c.name == name);

    public static IEnumerable<object[]> ContextNames() => Value.contexts.Select(c => new object[] { c.name });

    public static Type Lookup(string context) => Generated(context + "ComponentsLookup");

    public static Type Matcher(string context) => Generated(context + "Matcher");

    public static Type Entity(string context) => Generated(context + "Entity");

    /// <summary>
    /// Looks the name up without a namespace, for example GameMatcher for Game, and throws with
    /// that name instead of returning null.
    /// </summary>
    private static Type Generated(string name) =>
        typeof(GameEntity).Assembly.GetType(name) ?? throw new InvalidOperationException(name + " is not generated.");
}
