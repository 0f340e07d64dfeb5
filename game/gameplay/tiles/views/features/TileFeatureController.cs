using Platform.Core;

namespace Vantor.Korv;

/// <summary>A piece of a tile's look that is set up once, after the tile has been configured.</summary>
public abstract class TileFeatureController : Behaviour
{
    public abstract void Init();
}
