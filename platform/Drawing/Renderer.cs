using Platform.Core;

namespace Platform.Drawing;

/// <summary>A component that draws its object through each camera. Sorting layers are numbers: lower draws first.</summary>
public abstract class Renderer : Behaviour
{
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;

    internal int RendererSlot = -1;

    /// <summary>Adds this renderer's commands for one camera.</summary>
    public abstract void Draw(DrawList list, Camera camera);
}
