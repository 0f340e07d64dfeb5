namespace Vantor.Korv;

/// <summary>Colours of a multicolour tile.</summary>
public class TileMulticolorConfigData
{
}
