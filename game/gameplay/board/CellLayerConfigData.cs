using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A named stack of layers a level cell can carry.</summary>
public class CellLayerConfigData : DBData, IEnumeration, ICloneable
{
    /// <summary>Layer row keys in stack order; the first is the top of the stack.</summary>
    public List<string> layersIds = new();


    public object Clone() => new CellLayerConfigData { id = id, layersIds = new List<string>(layersIds) };
}
