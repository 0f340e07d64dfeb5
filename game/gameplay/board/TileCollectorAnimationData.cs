namespace Vantor.Korv;

/// <summary>Animation triggers of a tile collector; all unset by default.</summary>
public class TileCollectorAnimationData
{
    public string? id;
    public string? collectAnimationId;
    public string? doubleCollectAnimationId;

    public TileCollectorAnimationData Clone() =>
        new() { id = id, collectAnimationId = collectAnimationId, doubleCollectAnimationId = doubleCollectAnimationId };
}
