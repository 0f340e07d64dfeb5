namespace GameDBLibrary;

/// <summary>
/// The values the database's JSON reader produces, which rows store unconverted for scalar fields:
/// null, <see cref="string"/>, <see cref="int"/> (a number that is a 32-bit integer), <see cref="double"/>
/// (every other number), <see cref="bool"/>, an <c>object?[]</c> of such values for arrays (read through
/// <see cref="IReadOnlyList{T}"/>), and <see cref="JsonObjectValue"/> for objects.
/// </summary>
public static class JsonValues
{
    private const int CachedMin = -128;
    private const int CachedMax = 1024;
    private static readonly object[] SmallInts = CreateSmallInts();

    public static readonly object True = true;
    public static readonly object False = false;

    /// <summary>A boxed integer, shared for small values so large imports allocate less.</summary>
    public static object Box(int value) =>
        value is >= CachedMin and <= CachedMax ? SmallInts[value - CachedMin] : value;

    public static object Box(bool value) => value ? True : False;

    private static object[] CreateSmallInts()
    {
        var boxes = new object[CachedMax - CachedMin + 1];
        for (int i = 0; i < boxes.Length; i++)
            boxes[i] = i + CachedMin;
        return boxes;
    }
}
