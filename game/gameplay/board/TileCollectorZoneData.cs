using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>The record of a tile-collector zone.</summary>
public class TileCollectorZoneData : DBDataResource
{
    public TileCollectorZoneData Clone() => new() { id = id ?? "", resourcePath = resourcePath ?? "" };
}
