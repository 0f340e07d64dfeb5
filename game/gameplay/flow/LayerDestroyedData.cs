namespace Vantor.Korv;

/// <summary>Count of destroyed layers of one type, for the level statistics.</summary>
public class LayerDestroyedData
{
    public string layerType = "";
    public int amount;
}
