/*
 * Keeps one group per matcher and carries component changes from entities to the groups watching
 * that index. GetGroup builds and registers groups; the two IEntityOwner methods, called by
 * Entity, first queue reports in _pending, then deliver them. A listener may change components and
 * so re-enter these methods, which is why _pending works as a stack: each call handles the stretch
 * from its own start and cuts it off at the end, even when a listener throws.
 */
namespace Platform.Ecs;

public partial class Context<TEntity>
{
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = new();
    /// <summary>
    /// An entry is null until a group's matcher names that component index.
    /// </summary>
    private readonly List<Group<TEntity>>?[] _groupsForIndex;
    private readonly List<PendingReport> _pending = new();

    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        ArgumentNullException.ThrowIfNull(matcher);
        // A context keeps its groups for good, so a matcher may remember the one it last found: the unique
        // components' accessors ask for their group many times a frame.
        var own = matcher as Matcher<TEntity>;
        if (own?.LastGroup is { } last && ReferenceEquals(last.Owner, this))
            return last.Group;
        if (_groups.TryGetValue(matcher, out var group))
        {
            own?.Remember(this, group);
            return group;
        }
        group = new Group<TEntity>(matcher);
        // Existing entities go in before the group is registered, and Update's results are
        // ignored, so no joins are queued for them.
        foreach (var entity in GetEntities())
            group.Update(entity);
        _groups.Add(matcher, group);
        foreach (int index in matcher.indices)
            (_groupsForIndex[index] ??= new List<Group<TEntity>>()).Add(group);
        own?.Remember(this, group);
        OnGroupCreated?.Invoke(this, group);
        return group;
    }

    void IEntityOwner.ComponentAddedOrRemoved(Entity entity, int index, IComponent component, bool added)
    {
        var groups = _groupsForIndex[index];
        if (groups is null)
            return;
        var typed = (TEntity)entity;
        int start = _pending.Count;
        // This loop ends before any listener runs, so a listener may call GetGroup, which can add
        // to this same list.
        foreach (var group in groups)
        {
            int change = group.Update(typed);
            if (change != 0 && group.HasReportListeners)
                _pending.Add(new PendingReport(group, change > 0));
        }
        int end = _pending.Count;
        if (end == start)
            return;
        var slotAfter = added ? component : null;
        try
        {
            // With start 2 and end 4, a nested change appends from 4 and trims back to 4, leaving
            // entries 2 and 3 in place.
            for (int i = start; i < end; i++)
            {
                var report = _pending[i];
                report.Group.Report(typed, index, component, slotAfter, report.Joined);
            }
        }
        finally
        {
            _pending.RemoveRange(start, _pending.Count - start);
        }
    }

    void IEntityOwner.ComponentReplaced(Entity entity, int index, IComponent previous, IComponent replacement)
    {
        var groups = _groupsForIndex[index];
        if (groups is null)
            return;
        var typed = (TEntity)entity;
        int start = _pending.Count;
        // A replacement keeps the slot filled, so membership is only checked, not updated; the
        // Joined value goes unread here.
        foreach (var group in groups)
            if (group.HasReportListeners && group.ContainsEntity(typed))
                _pending.Add(new PendingReport(group, true));
        int end = _pending.Count;
        if (end == start)
            return;
        try
        {
            for (int i = start; i < end; i++)
            {
                _pending[i].Group.ReportReplaced(typed, index, previous, replacement);
            }
        }
        finally
        {
            _pending.RemoveRange(start, _pending.Count - start);
        }
    }

    private readonly record struct PendingReport(Group<TEntity> Group, bool Joined);
}
