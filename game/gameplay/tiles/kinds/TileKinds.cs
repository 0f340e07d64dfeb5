using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// The special tile kinds, one line each. The order is the order in which their systems run within a slot of the
/// pipeline. A type belongs to at most one kind; the plain types (normal, any, none ...) to none.
/// </summary>
public static class TileKinds
{
    public static readonly IReadOnlyList<TileKind> All = new TileKind[]
    {
        new ExplosiveTileKind(),
        new ButterflyTileKind(),
        new MoreLessTileKind(),
        new DestroySameColorTileKind(),
        new DestroyVerticalLineTileKind(),
        new DestroyDirectionalLineTileKind(),
        new DestroyLineTileKind(),
        new AddMovesTileKind(),
        new ChangeTileKind(),
        new MimeticTileKind(),
        new MimeticV2TileKind(),
        new ChangeColorTileKind(),
        new RangeTileKind(),
        new HiddenColorTileKind(),
        new RescueTileKind(),
        new BlockerTileKind(),
        new DestroyableBlockerTileKind(),
        new BossTileKind(),
    };

    private static readonly IReadOnlyList<TileKind?> ByType = Index();

    /// <summary>The kind of a tile type; null for the plain types.</summary>
    public static TileKind? Of(TileType type) => (uint)type < (uint)ByType.Count ? ByType[(int)type] : null;

    /// <summary>Adds every kind's systems for <paramref name="slot"/> to the group, kind by kind.</summary>
    public static void AddSystems(TileKindSlot slot, Systems group, Contexts contexts)
    {
        foreach (var kind in All)
            kind.AddSystems(slot, group, contexts);
    }

    /// <summary>Clears every kind's flags from a tile.</summary>
    public static void ClearFlags(GameEntity tile)
    {
        foreach (var kind in All)
            kind.ClearFlags(tile);
    }

    private static TileKind?[] Index()
    {
        var byType = new TileKind?[Enum.GetValues<TileType>().Max(t => (int)t) + 1];
        foreach (var kind in All)
            foreach (var type in kind.Types)
            {
                if (byType[(int)type] is { } other)
                    throw new InvalidOperationException($"Tile type {type} belongs to both {other.GetType().Name} and {kind.GetType().Name}.");
                byType[(int)type] = kind;
            }
        return byType;
    }
}
