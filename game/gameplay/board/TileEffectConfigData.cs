namespace Vantor.Korv;

/// <summary>Effects a tile plays when it is matched, falls or is destroyed.</summary>
public class TileEffectConfigData
{
}
