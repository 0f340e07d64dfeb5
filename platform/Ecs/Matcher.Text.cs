/*
 * Gives matchers value equality and a cached text form over their three index lists. The lists
 * arrive sorted and without repeats, so AllOf(2, 1, 2) equals AllOf(1, 2).
 */
namespace Platform.Ecs;

public sealed partial class Matcher<TEntity>
{
    public override bool Equals(object? obj)
    {
        if (ReferenceEquals(this, obj))
            return true;
        // Different hashes settle it cheaply; equal ones may collide, so the lists decide.
        return obj is Matcher<TEntity> other && other._hash == _hash
            && _allOf.AsSpan().SequenceEqual(other._allOf)
            && _anyOf.AsSpan().SequenceEqual(other._anyOf)
            && _noneOf.AsSpan().SequenceEqual(other._noneOf);
    }

    public override int GetHashCode() => _hash;

    /// <summary>For example "AllOf(Position, View).NoneOf(Destroyed)"; numbers where no names are set.</summary>
    public override string ToString()
    {
        // Setting componentNames clears this cache, because the names appear in the text.
        if (_toStringCache is not null)
            return _toStringCache;
        var sb = new System.Text.StringBuilder();
        Append(sb, "AllOf", _allOf);
        Append(sb, "AnyOf", _anyOf);
        Append(sb, "NoneOf", _noneOf);
        if (sb.Length == 0)
            sb.Append("AllOf()");
        return _toStringCache = sb.ToString();
    }

    private void Append(System.Text.StringBuilder sb, string prefix, int[] list)
    {
        if (list.Length == 0)
            return;
        if (sb.Length > 0)
            sb.Append('.');
        sb.Append(prefix).Append('(');
        for (int i = 0; i < list.Length; i++)
        {
            if (i > 0)
                sb.Append(", ");
            int index = list[i];
            var names = _componentNames;
            // As uint a negative index becomes huge, so one comparison checks both bounds.
            if (names is not null && (uint)index < (uint)names.Length)
                sb.Append(names[index]);
            else
                sb.Append(index);
        }
        sb.Append(')');
    }

    /// <summary>
    /// The salt differs per list; without it, equal all-of and none-of lists would cancel out in
    /// the constructor's XOR.
    /// </summary>
    private static int HashOf(int[] list, int salt)
    {
        var hash = new HashCode();
        hash.Add(salt);
        foreach (int index in list)
            hash.Add(index);
        return hash.ToHashCode();
    }
}
