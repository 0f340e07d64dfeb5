/*
 * Holds four edge insets by value; the per-axis sums are recomputed from them on each read.
 */
namespace Platform.UI;

/// <summary>Padding in canvas units.</summary>
public record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    public RectOffset(float all) : this(all, all, all, all) { }
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
