namespace Vantor.Korv;

/// <summary>Sounds of a tile.</summary>
public class TileSoundConfigData
{
}
