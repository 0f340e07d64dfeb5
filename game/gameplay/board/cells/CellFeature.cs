
/*
 * Runs the cell systems in the order they are added, so a cell's old tile is removed before a new
 * one is attached.
 */
namespace Vantor.Korv;

/// <summary>The cell group of the frame pipeline.</summary>
public sealed class CellFeature : Feature
{
    public CellFeature(Contexts contexts, string name = "CellFeature") : base(name)
    {
        Add(new CellCreateSystem(contexts));
        Add(new CellFillSystem(contexts));
        Add(new CellRemoveTileSystem(contexts));
        Add(new CellAddTileSystem(contexts));
        Add(new CellDestroySystem(contexts));
        Add(new CellLogicSystem(contexts));
    }
}
