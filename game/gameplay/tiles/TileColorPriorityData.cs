namespace Vantor.Korv;

/// <summary>How a colour ranks for the colour-changing tiles; ordered by <see cref="priority"/>, smaller first.</summary>
public class TileColorPriorityData : IComparable
{
    public TileColor color = TileColor.Any;
    public int priority = -1;
    public int changeColorOrder = -1;

    public TileColorPriorityData Clone() => new() { color = color, priority = priority, changeColorOrder = changeColorOrder };

    /// <summary>1 (this one after) against a missing or foreign object.</summary>
    public int CompareTo(object? other) => other is TileColorPriorityData data ? priority.CompareTo(data.priority) : 1;
}
