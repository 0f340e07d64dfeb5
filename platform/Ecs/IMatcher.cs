namespace Platform.Ecs;

/// <summary>
/// A filter of entities by component indices: all of <see cref="allOfIndices"/>, at least one of
/// <see cref="anyOfIndices"/> (when not empty) and none of <see cref="noneOfIndices"/>. Matchers with the same
/// three lists are equal and share one group in a context. <see cref="componentNames"/> only serves the text form.
/// </summary>
public interface IMatcher<TEntity> where TEntity : Entity
{
    /// <summary>Every index the matcher looks at, ascending, without repeats.</summary>
    int[] indices { get; }

    int[] allOfIndices { get; }

    int[] anyOfIndices { get; }

    int[] noneOfIndices { get; }

    /// <summary>Names by index for the text form (the context lookup's list); null shows numbers.</summary>
    string[]? componentNames { get; set; }

    bool Matches(TEntity entity);
}

/// <summary>A matcher that can still be narrowed by a none-of list.</summary>
public interface IAnyOfMatcher<TEntity> : INoneOfMatcher<TEntity> where TEntity : Entity
{
    /// <summary>A new matcher with these indices added to the none-of list.</summary>
    INoneOfMatcher<TEntity> NoneOf(params int[] indices);

    /// <inheritdoc cref="NoneOf(int[])"/>
    INoneOfMatcher<TEntity> NoneOf(params IMatcher<TEntity>[] matchers);
}

/// <summary>A matcher that can still be extended by an any-of and a none-of list.</summary>
public interface IAllOfMatcher<TEntity> : IAnyOfMatcher<TEntity> where TEntity : Entity
{
    /// <summary>A new matcher with these indices added to the any-of list.</summary>
    IAnyOfMatcher<TEntity> AnyOf(params int[] indices);

    /// <inheritdoc cref="AnyOf(int[])"/>
    IAnyOfMatcher<TEntity> AnyOf(params IMatcher<TEntity>[] matchers);
}

/// <summary>A matcher whose lists are complete.</summary>
public interface INoneOfMatcher<TEntity> : IMatcher<TEntity> where TEntity : Entity
{
}
