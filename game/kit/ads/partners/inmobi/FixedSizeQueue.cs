/*
 * Keeps numbers in a ring: Add writes at a moving index that wraps at the capacity, and Average
 * divides the sum of the filled slots by their count.
 */
using System.Globalization;

namespace Ravelo.InmobiPublisherSignals.Common;

/// <summary>The last few values (five unless told otherwise), the oldest overwritten first, and their average.</summary>
public sealed class FixedSizeQueue
{
    private readonly double[] _buffer;
    private int _index;
    private int _count;

    public FixedSizeQueue() : this(5) { }

    public FixedSizeQueue(int capacity)
    {
        Capacity = capacity;
        _buffer = new double[capacity];
    }

    public int Capacity { get; }

    public void Add(double value)
    {
        _buffer[_index] = value;
        _index = (_index + 1) % Capacity;
        _count = Math.Min(_count + 1, Capacity);
    }

    /// <summary>
    /// Slots fill from 0 upwards, so the first _count are the real values: 2 and 4 added to five
    /// slots give 3, not 1.2.
    /// </summary>
    public double Average() => _count == 0 ? 0 : _buffer.Take(_count).Sum() / _count;

    public override string ToString() => "[" + string.Join(", ", _buffer.Select(v => v.ToString("F8", CultureInfo.InvariantCulture))) + "]";
}
