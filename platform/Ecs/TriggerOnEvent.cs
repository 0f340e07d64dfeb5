/*
 * Pairs a matcher with the group event to watch, so that matcher.Removed() yields a trigger
 * holding that matcher and GroupEvent.Removed.
 */
namespace Platform.Ecs;

/// <summary>A collector trigger: a matcher and which of its group's reports to gather.</summary>
public readonly record struct TriggerOnEvent<TEntity>(IMatcher<TEntity> matcher, GroupEvent groupEvent) where TEntity : Entity;

/// <summary>
/// These calls only build a value and subscribe to nothing; the entity type is inferred from the
/// matcher.
/// </summary>
public static class TriggerOnEventMatcherExtensions
{
    public static TriggerOnEvent<TEntity> Added<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity =>
        new(matcher, GroupEvent.Added);

    public static TriggerOnEvent<TEntity> Removed<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity =>
        new(matcher, GroupEvent.Removed);

    public static TriggerOnEvent<TEntity> AddedOrRemoved<TEntity>(this IMatcher<TEntity> matcher) where TEntity : Entity =>
        new(matcher, GroupEvent.AddedOrRemoved);
}
