namespace GameDBLibrary;

/// <summary>
/// Hands out the value slots of one table's rows from shared blocks. Blocks grow up to a size that lands on the
/// large object heap, where the garbage collector does not copy them while the import is still allocating.
/// </summary>
internal sealed class SlotBlocks
{
    private const int LargeBlockSlots = 16 * 1024;
    private const int FirstBlockSlots = 256;

    private object?[] _block = [];
    private int _used;
    private int _nextSize;

    /// <param name="expectedSlots">About how many slots the table will need (its previous size), or 0.</param>
    public SlotBlocks(int expectedSlots) =>
        _nextSize = Math.Clamp(expectedSlots, FirstBlockSlots, LargeBlockSlots);

    public (object?[] Block, int Offset) Take(int count)
    {
        if (_used + count > _block.Length)
        {
            _block = new object?[Math.Max(count, _nextSize)];
            _used = 0;
            _nextSize = Math.Min(_nextSize * 2, LargeBlockSlots);
        }
        int offset = _used;
        _used += count;
        return (_block, offset);
    }
}
