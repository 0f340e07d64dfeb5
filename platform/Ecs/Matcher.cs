namespace Platform.Ecs;

/// <summary>
/// The framework's matcher. Build with <see cref="AllOf(int[])"/> or <see cref="AnyOf(int[])"/> (over indices or
/// over other matchers, whose indices are joined), then extend with <c>.AnyOf(...)</c> and <c>.NoneOf(...)</c>.
/// <para>
/// Matchers are immutable: extending returns a new matcher and leaves the one it was called on untouched, so a
/// cached matcher shared by the whole game can never be changed by a caller that narrows it. Only
/// <see cref="componentNames"/> may be set; it takes no part in equality. A matcher built from matchers takes
/// the names of the first of them that has names.
/// </para>
/// <para>An empty all-of list matches every entity.</para>
/// </summary>
public sealed partial class Matcher<TEntity> : IAllOfMatcher<TEntity> where TEntity : Entity
{
    private readonly int[] _allOf;
    private readonly int[] _anyOf;
    private readonly int[] _noneOf;
    private readonly int _hash;
    private int[]? _indices;
    private string[]? _componentNames;
    private string? _toStringCache;

    /// <summary>The group a context last gave for this matcher, with that context; one reference, so a matcher
    /// shared by contexts on several threads is never seen paired with another context's group.</summary>
    internal GroupOf? LastGroup { get; private set; }

    internal void Remember(object context, Group<TEntity> group) => LastGroup = new GroupOf(context, group);

    internal sealed record GroupOf(object Owner, Group<TEntity> Group);

    private Matcher(int[] allOf, int[] anyOf, int[] noneOf, string[]? componentNames)
    {
        _allOf = allOf;
        _anyOf = anyOf;
        _noneOf = noneOf;
        _componentNames = componentNames;
        _hash = HashOf(allOf, 1) ^ HashOf(anyOf, 2) ^ HashOf(noneOf, 3);
    }

    public int[] indices => _indices ??= Distinct(_allOf.Concat(_anyOf).Concat(_noneOf));

    public int[] allOfIndices => _allOf;

    public int[] anyOfIndices => _anyOf;

    public int[] noneOfIndices => _noneOf;

    public string[]? componentNames
    {
        get => _componentNames;
        set
        {
            _componentNames = value;
            _toStringCache = null;
        }
    }

    public bool Matches(TEntity entity) =>
        entity.HasComponents(_allOf)
        && (_anyOf.Length == 0 || entity.HasAnyComponent(_anyOf))
        && (_noneOf.Length == 0 || !entity.HasAnyComponent(_noneOf));

    public static IAllOfMatcher<TEntity> AllOf(params int[] indices) =>
        new Matcher<TEntity>(Distinct(indices), Array.Empty<int>(), Array.Empty<int>(), null);

    public static IAllOfMatcher<TEntity> AllOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(Join(matchers), Array.Empty<int>(), Array.Empty<int>(), NamesOf(matchers));

    public static IAnyOfMatcher<TEntity> AnyOf(params int[] indices) =>
        new Matcher<TEntity>(Array.Empty<int>(), Distinct(indices), Array.Empty<int>(), null);

    public static IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(Array.Empty<int>(), Join(matchers), Array.Empty<int>(), NamesOf(matchers));

    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params int[] indices) =>
        new Matcher<TEntity>(_allOf, Distinct(_anyOf.Concat(indices)), _noneOf, _componentNames);

    IAnyOfMatcher<TEntity> IAllOfMatcher<TEntity>.AnyOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(_allOf, Distinct(_anyOf.Concat(Join(matchers))), _noneOf, _componentNames ?? NamesOf(matchers));

    public INoneOfMatcher<TEntity> NoneOf(params int[] indices) =>
        new Matcher<TEntity>(_allOf, _anyOf, Distinct(_noneOf.Concat(indices)), _componentNames);

    public INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers) =>
        new Matcher<TEntity>(_allOf, _anyOf, Distinct(_noneOf.Concat(Join(matchers))), _componentNames ?? NamesOf(matchers));

    private static int[] Join(IMatcher<TEntity>[] matchers)
    {
        ArgumentNullException.ThrowIfNull(matchers);
        return Distinct(matchers.SelectMany(m => m.indices));
    }

    private static string[]? NamesOf(IMatcher<TEntity>[] matchers) =>
        matchers.Select(m => m.componentNames).FirstOrDefault(n => n is not null);

    private static int[] Distinct(IEnumerable<int> indices)
    {
        var result = indices.Distinct().ToArray();
        Array.Sort(result);
        return result;
    }
}
