/*
 * Pairs a multicolour tile's id with its destroy-on-match flag, which TileConfig looks up by tile
 * id.
 */
using Vantor.Common.Data;

namespace Vantor.Korv;

public class TileMulticolorData : DBData
{
    public bool destroyOnMatch;

    public TileMulticolorData Clone() => new() { id = id, destroyOnMatch = destroyOnMatch };
}
