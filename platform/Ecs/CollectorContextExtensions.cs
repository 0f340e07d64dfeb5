namespace Platform.Ecs;

public static class CollectorContextExtensions
{
    /// <summary>A collector of the entities added to the matcher's group.</summary>
    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher)
        where TEntity : Entity =>
        new Collector<TEntity>(context.GetGroup(matcher), GroupEvent.Added);

    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context,
        params TriggerOnEvent<TEntity>[] triggers) where TEntity : Entity
    {
        var groups = new IGroup<TEntity>[triggers.Length];
        var events = new GroupEvent[triggers.Length];
        for (int i = 0; i < triggers.Length; i++)
        {
            groups[i] = context.GetGroup(triggers[i].matcher);
            events[i] = triggers[i].groupEvent;
        }
        return new Collector<TEntity>(groups, events);
    }

    /// <summary>A collector of the entities added to the matcher's group that <paramref name="admits"/> lets in
    /// as they are added (see <see cref="Collector{TEntity}"/>).</summary>
    public static ICollector<TEntity> CreateCollector<TEntity>(this IContext<TEntity> context, IMatcher<TEntity> matcher,
        Func<TEntity, bool> admits) where TEntity : Entity =>
        new Collector<TEntity>(new[] { context.GetGroup(matcher) }, new[] { GroupEvent.Added }, admits);
}
